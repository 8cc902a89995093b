using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>
/// Puts the options into the world: the display's requests (which a desktop host follows) and the loudness
/// of each group of sounds. What the options change inside scenes (flashes, shake, motion, captions, the HUD)
/// is read by those components when they act.
/// </summary>
public static class OptionEffects
{
    public static void Apply(World world, PlayerOptions options)
    {
        var display = world.Display;
        display.Fullscreen = options.IsOn(Options.Fullscreen);
        var (width, height) = options.WindowSize;
        display.RequestWindowedSize(width, height);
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
