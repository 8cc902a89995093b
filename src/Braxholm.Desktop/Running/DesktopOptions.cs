using System.Globalization;
using Braxholm.Platform;

namespace Braxholm.Desktop.Running;

/// <summary>A command line the game cannot make sense of.</summary>
internal sealed class OptionsException(string message) : Exception(message);

/// <summary>What the command line (and BRAXHOLM_DEV) asks of this run.</summary>
internal sealed record DesktopOptions
{
    public const string Usage =
        "usage: braxholm [--scene NAME] [--screenshot-after SECONDS PATH] [--bench-frames N] [--dev] [--seed N] [--window WxH] [--anti-aliasing KIND]\n" +
        "  --scene NAME                       open a scene directly (development)\n" +
        "  --screenshot-after SECONDS PATH    save a PNG of the window after that much game time, then quit\n" +
        "  --bench-frames N                   draw N frames uncapped, then N bare frames, print one timing line, quit\n" +
        "  --dev                              developer shortcuts (also BRAXHOLM_DEV=1)\n" +
        "  --seed N                           seed of the game's random numbers\n" +
        "  --window WxH                       open the window at that size (kept within the screen)\n" +
        "  --anti-aliasing off|fxaa|msaa2|msaa4  smooth edges so for this run, whatever the settings say\n" +
        "  -h, --help                         print this and quit\n" +
        "Progress is kept in $BRAXHOLM_DATA_DIR, else $XDG_DATA_HOME/braxholm, else ~/.local/share/braxholm.";

    /// <summary>The player asked for the usage: print it and start nothing.</summary>
    public bool Help { get; init; }

    /// <summary>Scene to open instead of the game's first one.</summary>
    public string? Scene { get; init; }

    /// <summary>Game seconds after which to save <see cref="ScreenshotPath"/> and quit.</summary>
    public double? ScreenshotAfterSeconds { get; init; }
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to time the scene over, then as many bare frames; quit after printing the result.</summary>
    public int? BenchFrames { get; init; }

    public bool DeveloperMode { get; init; }
    public int? Seed { get; init; }

    /// <summary>The smallest window the pages are laid out for.</summary>
    public const int MinWindowWidth = 320, MinWindowHeight = 180;

    /// <summary>The window size asked for; the window still opens no larger than the screen.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>Edge smoothing for this run only, in place of the player's setting.</summary>
    public AntiAliasing? AntiAliasing { get; init; }

    /// <summary>The command line's names of the kinds of smoothing.</summary>
    public static readonly (string Name, AntiAliasing Kind)[] AntiAliasingNames =
    [
        ("off", Platform.AntiAliasing.Off), ("fxaa", Platform.AntiAliasing.EdgeBlend),
        ("msaa2", Platform.AntiAliasing.Multisample2), ("msaa4", Platform.AntiAliasing.Multisample4),
    ];

    public static string NameOf(AntiAliasing kind) => Array.Find(AntiAliasingNames, n => n.Kind == kind).Name;

    /// <summary>Runs that end by themselves, for scripts and CI: a failing step ends them with an error.</summary>
    public bool IsUnattended => ScreenshotPath is not null || BenchFrames is not null;

    public static DesktopOptions Parse(IReadOnlyList<string> args, string? developerVariable)
    {
        // Asked for anywhere on the line, the usage wins over whatever else is there, mistakes included.
        foreach (var arg in args)
            if (arg is "--help" or "-h") return new DesktopOptions { Help = true };
        var options = new DesktopOptions { DeveloperMode = developerVariable == "1" };
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            options = arg switch
            {
                "--scene" => options with { Scene = Value(args, ref i, arg) },
                "--screenshot-after" => options with
                {
                    ScreenshotAfterSeconds = NonNegative(ParseDouble(Value(args, ref i, arg), arg), arg),
                    ScreenshotPath = Path.GetFullPath(Value(args, ref i, arg)),
                },
                "--bench-frames" => options with { BenchFrames = Positive(ParseInt(Value(args, ref i, arg), arg), arg) },
                "--dev" => options with { DeveloperMode = true },
                "--seed" => options with { Seed = ParseInt(Value(args, ref i, arg), arg) },
                "--window" => options with { Window = ParseSize(Value(args, ref i, arg), arg) },
                "--anti-aliasing" => options with { AntiAliasing = ParseAntiAliasing(Value(args, ref i, arg), arg) },
                _ => throw new OptionsException($"unknown option {arg}"),
            };
        }
        if (options.ScreenshotPath is not null && options.BenchFrames is not null)
            throw new OptionsException("--screenshot-after and --bench-frames do not go together");
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new OptionsException($"{option} needs a value");
        return args[++i];
    }

    private static int ParseInt(string text, string option) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v : throw new OptionsException($"{option} needs a whole number, not \"{text}\"");

    private static (int, int) ParseSize(string text, string option)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= MinWindowWidth and <= 16384 && height is >= MinWindowHeight and <= 16384)
            return (width, height);
        throw new OptionsException(
            $"{option} needs a size such as 1280x720, from {MinWindowWidth}x{MinWindowHeight} up, not \"{text}\"");
    }

    private static AntiAliasing ParseAntiAliasing(string text, string option)
    {
        foreach (var (name, kind) in AntiAliasingNames)
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return kind;
        throw new OptionsException($"{option} needs one of {string.Join(", ", AntiAliasingNames.Select(n => n.Name))}, not \"{text}\"");
    }

    private static double ParseDouble(string text, string option) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)
            ? v : throw new OptionsException($"{option} needs a number of seconds, not \"{text}\"");

    private static int Positive(int value, string option) =>
        value > 0 ? value : throw new OptionsException($"{option} needs a number above 0");

    private static double NonNegative(double value, string option) =>
        value >= 0 ? value : throw new OptionsException($"{option} needs 0 seconds or more");
}
