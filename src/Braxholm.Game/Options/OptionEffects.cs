using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>
/// Puts the options into the world: the display's requests (which a desktop host follows) and the loudness
/// of each group of sounds. What the options change inside scenes (flashes, shake, motion, captions, the HUD)
/// is read by those components when they act.
/// </summary>
public static class OptionEffects
{
    /// <summary>Every option at once, as at start.</summary>
    public static void Apply(World world, PlayerOptions options) => Apply(world, options, changed: null);

    /// <summary>
    /// After one option changed. The windowed size is asked for again only when it is the size that changed:
    /// the window may have been given another size since (on the command line, for one run), and switching
    /// fullscreen or the sound must not take that away.
    /// </summary>
    public static void Apply(World world, PlayerOptions options, Option? changed)
    {
        var display = world.Display;
        display.Fullscreen = options.IsOn(Options.Fullscreen);
        if (changed is null || changed == Options.WindowWidth || changed == Options.WindowHeight)
        {
            var (width, height) = options.WindowSize;
            display.RequestWindowedSize(width, height);
        }
        display.VSync = options.IsOn(Options.VSync);
        display.TargetFrameRate = options.FrameRate;
        display.UiScale = options.Fraction(Options.UiScale);
        display.AntiAliasing = options.AntiAliasing;

        var audio = world.Audio;
        audio.MasterLevel = options.Fraction(Options.MasterVolume);
        audio.SetChannelLevel(SoundChannel.Effects, options.Fraction(Options.EffectsVolume));
        audio.SetChannelLevel(SoundChannel.Voice, options.Fraction(Options.VoiceVolume));
        audio.SetChannelLevel(SoundChannel.Crowd, options.Fraction(Options.CrowdVolume));
    }
}
