using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;

namespace Braxholm.Tests.Game.Tutorial;

/// <summary>A touch on one of the two pads: a tap, or a swipe one way.</summary>
public enum Gesture
{
    TapLeft, TapRight,
    UpLeft, UpRight,
    DownLeft, DownRight,
    LeftOnLeft, LeftOnRight,
    RightOnLeft, RightOnRight,
}

/// <summary>
/// Someone going through the tutorial in the headless host with real touches on the pads and the buttons of
/// the tutorial's screen, as the fight's scripted player touches them.
/// </summary>
internal sealed class Trainee(HeadlessHost host)
{
    public static readonly Gesture[] Every = Enum.GetValues<Gesture>();

    /// <summary>What each gesture step takes; steps 1, 4 and 5 take either of two.</summary>
    public static Gesture[] AcceptedAt(int step) => step switch
    {
        1 => [Gesture.TapLeft, Gesture.TapRight],
        2 => [Gesture.UpRight],
        3 => [Gesture.UpLeft],
        4 => [Gesture.LeftOnRight, Gesture.RightOnRight],
        5 => [Gesture.LeftOnLeft, Gesture.RightOnLeft],
        6 => [Gesture.DownRight],
        7 => [Gesture.DownLeft],
        _ => [],
    };

    public TutorialHandler Tutorial => TutorialHandler.Instance ?? throw new InvalidOperationException("no tutorial is live");

    public int Step => Tutorial.Step;

    public void Do(Gesture gesture)
    {
        switch (gesture)
        {
            case Gesture.TapLeft: host.Tap(BoutScript.LeftPad); break;
            case Gesture.TapRight: host.Tap(BoutScript.RightPad); break;
            case Gesture.UpLeft: Swipe(BoutScript.LeftPad, Vector2.UnitY); break;
            case Gesture.UpRight: Swipe(BoutScript.RightPad, Vector2.UnitY); break;
            case Gesture.DownLeft: Swipe(BoutScript.LeftPad, -Vector2.UnitY); break;
            case Gesture.DownRight: Swipe(BoutScript.RightPad, -Vector2.UnitY); break;
            case Gesture.LeftOnLeft: Swipe(BoutScript.LeftPad, -Vector2.UnitX); break;
            case Gesture.LeftOnRight: Swipe(BoutScript.RightPad, -Vector2.UnitX); break;
            case Gesture.RightOnLeft: Swipe(BoutScript.LeftPad, Vector2.UnitX); break;
            case Gesture.RightOnRight: Swipe(BoutScript.RightPad, Vector2.UnitX); break;
        }
        host.Step();
    }

    private void Swipe(Vector2 from, Vector2 direction) => host.Swipe(from, from + direction * BoutScript.SwipeReach);

    public void Dodge() => TapAndSettle("Btn_Dodge");

    public void TapBlock() => TapAndSettle("Btn_Block");

    public void HoldBlock() => host.HoldWidget("Btn_Block");

    public void ReleaseBlock()
    {
        host.ReleaseWidget("Btn_Block");
        host.Step();
    }

    public void Ok() => TapAndSettle("ContinueBtn");

    private void TapAndSettle(string widget)
    {
        host.TapWidget(widget);
        host.Step();
    }

    /// <summary>Waits out the welcome, then plays each step's own gesture or button up to <paramref name="step"/>.</summary>
    public void ReachStep(int step)
    {
        if (!host.RunUntil(() => TutorialHandler.Instance.Exists() && TutorialHandler.Instance!.Hand_Img.ActiveInHierarchy, 60 * 5))
            throw new Xunit.Sdk.XunitException("the tutorial never showed its first step");
        while (Step < step)
        {
            int before = Step;
            if (before <= 7) Do(AcceptedAt(before)[0]);
            else if (before == 8) Dodge();
            else if (before == 9)
            {
                HoldBlock();
                host.Step(3);
                ReleaseBlock();
            }
            else Ok();
            if (Step == before) throw new Xunit.Sdk.XunitException($"step {before} did not move on");
        }
    }

    /// <summary>The whole tutorial, to the OK that leaves it.</summary>
    public void PlayThrough()
    {
        ReachStep(TutorialHandler.LastStep);
        Ok();
    }
}
