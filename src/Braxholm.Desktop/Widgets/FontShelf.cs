using System.Diagnostics;
using Braxholm.Platform;

namespace Braxholm.Desktop.Widgets;

/// <summary>The regular and bold faces texts are drawn in, found through fontconfig when the window opens.</summary>
internal sealed class FontShelf : IDisposable
{
    // Texts are drawn from 12 to about 90 pixels high; a large atlas scaled down looks cleaner than a small one scaled up.
    private const int AtlasSize = 72;

    private FontShelf(GlyphFont regular, GlyphFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public GlyphFont Regular { get; }
    public GlyphFont Bold { get; }

    public GlyphFont For(bool bold) => bold ? Bold : Regular;

    public static FontShelf Load(PlatformLog log)
    {
        var regular = LoadFace("DejaVu Sans", log);
        var bold = LoadFace("DejaVu Sans:bold", log) ?? regular;
        if (regular is null)
        {
            log.Warning("No TrueType font found through fontconfig; texts use the built-in pixel font");
            var builtIn = GlyphFont.BuiltIn();
            return new FontShelf(builtIn, bold ?? builtIn);
        }
        return new FontShelf(regular, bold!);
    }

    private static GlyphFont? LoadFace(string pattern, PlatformLog log)
    {
        var path = FindFile(pattern);
        if (path is null) return null;
        var font = GlyphFont.Load(path, AtlasSize);
        if (font is null) log.Warning($"Font {path} could not be loaded");
        return font;
    }

    /// <summary>Asks fc-match for the file of the best font for the pattern; null without fontconfig.</summary>
    private static string? FindFile(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            return path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        Regular.Dispose();
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
    }
}
