using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;

namespace Braxholm.Game.Match;

// The referee's count over a downed boxer. Each number pops up on the count text; the next one follows when
// that tween completes, so a number is on screen for Delay + 1.5 s. A value outside 1..10 shows nothing,
// which is how the chain is stopped. Under reduced motion each number stands still and fades in and out
// over the same time.
public sealed partial class HUDRoundAnimation
{
    public const float CountSeconds = 1.5f;
    public const int CountOfGetUp = 5;
    public const int CountOut = 10;

    private static readonly string[] CountFaces =
        ["", " 1 ", " 2 ", " 3 ", " 4 ", " 5 ", " 6 ", " 7 ", " 8 ", " 9 ", " KO "];

    private Tween _countTween;

    /// <summary>
    /// How many numbers the count has shown this bout. The referee chops once for each; <see cref="kocount"/>
    /// alone can't tell him, as a new count often starts on the number the last one (or the bout) left there.
    /// </summary>
    public int NumbersShown { get; private set; }

    /// <summary>The player is down: count from 1.</summary>
    public void ShowCount()
    {
        kocount = 1;
        CountDown(1);
    }

    /// <summary>
    /// A boxer got up: the count stops on the number showing, and that number goes away at once. Left to its
    /// tween it would go on growing over the resumed fight for up to a second and a half.
    /// </summary>
    public void HideCount()
    {
        kocount = -1;
        CountDown(-1);
        _countTween.Stop();
        mtKOCount.Owner.LocalScale = Vector3.Zero;
    }

    public void ScaleZero()
    {
        kocount += 1;
        CountDown(kocount);
        mtKOCount.Owner.LocalScale = Vector3.Zero;
    }

    public void CountDown(int cnt)
    {
        var manager = GameManager.Instance;
        var state = manager.Exists() ? manager.Game_State : GameManager.GameStates.Is_Playing;
        if (state == GameManager.GameStates.Paused) return;
        kocount = cnt;
        if (cnt < 1 || cnt > CountOut) return;

        NumbersShown++;
        SpeakNumber(cnt);
        mtKOCount.Value = CountFaces[cnt];

        if (cnt == CountOfGetUp)
        {
            var hud = UI_Handler.Instance;
            // A full meter stands the player up, unless the mini-game's own countdown already did and closed it.
            if (hud.Exists() && hud.KO_Slider.Value == 1f && hud.KO_UI.ActiveSelf)
            {
                RunCountTween();
                if (BoxerControls.Instance.Exists()) BoxerControls.Instance.Player_Getup();
            }
            else if (state == GameManager.GameStates.Player_KO)
            {
                World.Log.Info("SHOW ADD");
                CloseReviveAdd();
            }
            else
            {
                RunCountTween();
            }
            if (hud.Exists()) hud.KO_UI.SetActive(false);
            return;
        }

        RunCountTween();
        if (cnt == CountOut)
        {
            if (state == GameManager.GameStates.AI_KO && AIBoxer.Instance.Exists()) AIBoxer.Instance.Check_AI_KO();
            if (state == GameManager.GameStates.Player_KO && BoxerControls.Instance.Exists()) BoxerControls.Instance.Check_Player_KO();
        }
    }

    /// <summary>The revive offer goes away and the count goes on.</summary>
    public void CloseReviveAdd()
    {
        if (UI_Handler.Instance.Exists() && UI_Handler.Instance.ReviveAdd.Exists()) UI_Handler.Instance.ReviveAdd.SetActive(false);
        RunCountTween();
    }

    /// <summary>The revive offer was taken: the clock runs again and the player gets up.</summary>
    public void ShowReviveAdd()
    {
        if (UI_Handler.Instance.Exists() && UI_Handler.Instance.ReviveAdd.Exists()) UI_Handler.Instance.ReviveAdd.SetActive(false);
        RunCountTween();
        World.Log.Info("ADD FINISHED");
        if (GameTimer.Instance.Exists()) GameTimer.Instance.Start_Timer = true;
        if (BoxerControls.Instance.Exists()) BoxerControls.Instance.Player_Getup();
    }

    private void RunCountTween()
    {
        // One count at a time: a count started while an old tween still runs (a new knockdown soon after a
        // get-up) must not leave the old one to drive a second chain of numbers.
        var count = mtKOCount.Owner;
        _countTween.Stop();
        World.Tweens.StopAll(count);
        if (Accessibility.ReducedMotion(World))
        {
            StillPops.FadeIn(World, count, StillWordScale, Delay);
            StillPops.FadeOut(World, count, Delay + CountSeconds);
            _countTween = World.Tweens.Value(count, 0f, 1f, CountSeconds).Delay(Delay).OnComplete(Owner, nameof(ScaleZero));
            return;
        }
        StillPops.SetAlpha(count, 1f);
        _countTween = World.Tweens.Scale(count, Axes.XY, 2f, CountSeconds)
            .Delay(Delay).Ease(Ease.Linear).OnComplete(Owner, nameof(ScaleZero));
    }

    private static void SpeakNumber(int n)
    {
        var audio = Audio_Manager.Instance;
        if (!audio.Exists()) return;
        switch (n)
        {
            case 1: audio.One(); break;
            case 2: audio.Two(); break;
            case 3: audio.Three(); break;
            case 4: audio.Four(); break;
            case 5: audio.Five(); break;
            case 6: audio.Six(); break;
            case 7: audio.Seven(); break;
            case 8: audio.Eight(); break;
            case 9: audio.Nine(); break;
            case 10: audio.Ten(); break;
        }
    }
}
