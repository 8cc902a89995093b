using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Boxers;

// The hand pointer: where each step puts it and how it moves there. Positions are units of the tutorial's
// canvas from its middle; turns are counter-clockwise degrees on screen. Under reduced motion the hand holds
// still where the motion would start, turned the way it would move.
public partial class TutorialHandler
{
    /// <summary>Stands for "pulse" where a step names a slide length.</summary>
    private const float Pulse = float.NaN;

    public const float PulseSeconds = 1f, SlideSeconds = 2f;

    // Our dodge button sits under the right thumb, so the dodge step points at it from the right: the block
    // step's pointer mirrored.
    public static readonly Vector2 DodgePointer = new(333, -202);
    public const float DodgePointerTurn = 33f;

    /// <summary>
    /// Puts the pointer at <paramref name="at"/>, turned to <paramref name="turn"/> (null keeps the turn it had),
    /// and starts its motion: a pulse, or a slide of <paramref name="slide"/> units along its own up.
    /// </summary>
    private void Show(string line, Vector2 at, float? turn, float slide)
    {
        TutorialTxt.Value = line;
        if (!Hand_Img.Exists()) return;
        World.Tweens.StopAll(Hand_Img); // a new motion replaces the last, from a clean start
        Hand_Img.LocalScale = Vector3.One;
        Hand_Img.LocalPosition = new Vector3(at, 0f);
        if (turn is { } degrees) Hand_Img.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
        Hand_Img.SetActive(true);

        if (Accessibility.ReducedMotion(World)) return;
        if (float.IsNaN(slide))
            World.Tweens.PunchScale(Hand_Img, new Vector3(-1f, -1f, 0f), PulseSeconds).Loop(LoopType.Loop);
        else
            World.Tweens.MoveBy(Hand_Img, new Vector3(0f, slide, 0f), SlideSeconds).Ease(Ease.Linear).Loop(LoopType.Loop);
    }

    private void HidePointer()
    {
        if (!Hand_Img.Exists()) return;
        World.Tweens.StopAll(Hand_Img);
        Hand_Img.SetActive(false);
    }
}
