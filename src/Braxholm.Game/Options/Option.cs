namespace Braxholm.Game;

/// <summary>
/// One player option: its stored key, its value when never set, the values it may take, how far one press of
/// a stepper moves it, and whether stepping past either end goes round (a list of choices) or stops there.
/// </summary>
public sealed record Option(string Key, int Default, int Min, int Max, int Step = 1, bool Wraps = false)
{
    public int Clamp(int value) => Math.Clamp(value, Min, Max);
}

/// <summary>
/// The player's options, each an int under its own key in the settings file. Switches are 0 or 1; loudness,
/// flash and shake strengths are percentages; the frame cap is an index into <see cref="FrameCaps"/>.
/// </summary>
public static class Options
{
    // Display.
    public static readonly Option Fullscreen = new("Option_Fullscreen", 0, 0, 1);
    public static readonly Option WindowWidth = new("Option_WindowWidth", 1280, 640, 7680);
    public static readonly Option WindowHeight = new("Option_WindowHeight", 720, 360, 4320);
    public static readonly Option VSync = new("Option_VSync", 0, 0, 1);
    public static readonly Option FrameCap = new("Option_FrameCap", 1, 0, 3, Wraps: true);
    public static readonly Option UiScale = new("Option_UiScale", 100, 90, 150, 10);
    /// <summary>
    /// Edge smoothing of the 3D picture, an <see cref="AntiAliasing"/> by number (names in <see cref="AntiAliasingNames"/>).
    /// Off to start with: where OpenGL is drawn in software, even the edge blend doubles what a page at rest
    /// costs, and multisampling adds its buffers to the process; a player with a graphics card turns it up.
    /// </summary>
    public static readonly Option AntiAliasing = new("Option_AntiAliasing", (int)Braxholm.Platform.AntiAliasing.Off, 0, 3, Wraps: true);

    // Sound.
    public static readonly Option MasterVolume = new("Option_MasterVolume", 100, 0, 100, 10);
    public static readonly Option EffectsVolume = new("Option_EffectsVolume", 100, 0, 100, 10);
    public static readonly Option VoiceVolume = new("Option_VoiceVolume", 100, 0, 100, 10);
    public static readonly Option CrowdVolume = new("Option_CrowdVolume", 100, 0, 100, 10);

    // Accessibility.
    public static readonly Option FlashStrength = new("Option_FlashStrength", 100, 0, 100, 10);
    public static readonly Option ShakeStrength = new("Option_ShakeStrength", 100, 0, 100, 10);
    public static readonly Option ReducedMotion = new("Option_ReducedMotion", 0, 0, 1);
    public static readonly Option Captions = new("Option_Captions", 0, 0, 1);
    public static readonly Option HighContrastHud = new("Option_HighContrastHud", 0, 0, 1);
    public static readonly Option RunInBackground = new("Option_RunInBackground", 0, 0, 1);
    /// <summary>Slow-motion replays: 0 none, 1 after the deciding knockout, 2 after every knockdown too.</summary>
    public static readonly Option Replays = new("Option_Replays", 1, 0, 2);

    public static readonly Option[] All =
    [
        Fullscreen, WindowWidth, WindowHeight, VSync, FrameCap, UiScale, AntiAliasing,
        MasterVolume, EffectsVolume, VoiceVolume, CrowdVolume,
        FlashStrength, ShakeStrength, ReducedMotion, Captions, HighContrastHud, RunInBackground, Replays,
    ];

    /// <summary>The frame caps offered, in frames per second; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 0];

    /// <summary>What the settings page calls each kind of edge smoothing, in the order of its values.</summary>
    public static readonly string[] AntiAliasingNames = ["OFF", "FXAA", "MSAA 2×", "MSAA 4×"];

    /// <summary>The window sizes offered; any other size comes from dragging the window's edge.</summary>
    public static readonly (int Width, int Height)[] WindowPresets = [(1280, 720), (1600, 900), (1920, 1080)];
}
