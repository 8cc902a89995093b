using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// The freeze of a landed punch: the picture holds for a few frames, longer the heavier the punch. Only the
/// picture: the world steps on, so every clock, timer and clip of the fight runs exactly as without it.
/// Under reduced motion the picture never stutters.
/// </summary>
public sealed class HitStop : Component
{
    /// <summary>Off, punches land without a freeze (a test switch, and a setting's if one wants it).</summary>
    public bool On = true;

    public const int BlockFrames = 2;
    public const int KnockdownFrames = 4;

    public static int FramesFor(ImpactKind kind) => kind switch
    {
        ImpactKind.Straight => 2,
        ImpactKind.Hook => 3,
        _ => 4,
    };

    public void Punch(in PunchImpact impact)
    {
        if (Holds) World.Picture.Hold(impact.Knockdown ? KnockdownFrames : FramesFor(impact.Kind));
    }

    public void Block()
    {
        if (Holds) World.Picture.Hold(BlockFrames);
    }

    private bool Holds => On && !Accessibility.ReducedMotion(World);
}
