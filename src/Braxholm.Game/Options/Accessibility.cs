using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>What the accessibility options ask of the components that flash, shake, move and speak.</summary>
public static class Accessibility
{
    /// <summary>How strong flashes are, 0 (none at all) to 1 (as designed).</summary>
    public static float FlashStrength(World world) => PlayerOptions.Of(world).Fraction(Options.FlashStrength);

    /// <summary>How far the camera shakes, 0 (not at all) to 1 (as designed); not at all under reduced motion.</summary>
    public static float ShakeStrength(World world) =>
        ReducedMotion(world) ? 0f : PlayerOptions.Of(world).Fraction(Options.ShakeStrength);

    /// <summary>Slides, glitches and pops give way to short fades, or to no motion at all.</summary>
    public static bool ReducedMotion(World world) => PlayerOptions.Of(world).IsOn(Options.ReducedMotion);

    public static bool Captions(World world) => PlayerOptions.Of(world).IsOn(Options.Captions);

    public static bool HighContrastHud(World world) => PlayerOptions.Of(world).IsOn(Options.HighContrastHud);

    /// <summary>The short fade that stands in for a slide or a pop under reduced motion, in seconds.</summary>
    public const float ShortFade = 0.15f;
}
