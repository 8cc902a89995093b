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
        string? regularFile, boldFile;
        using (var fontconfig = FontconfigMatch.Open())
        {
            regularFile = fontconfig?.File("DejaVu Sans");
            boldFile = fontconfig?.File("DejaVu Sans:bold");
        }
        var regular = LoadFace(regularFile, log);
        var bold = LoadFace(boldFile, log) ?? regular;
        if (regular is null)
        {
            log.Warning("No TrueType font found through fontconfig; texts use the built-in pixel font");
            var builtIn = GlyphFont.BuiltIn();
            return new FontShelf(builtIn, bold ?? builtIn);
        }
        return new FontShelf(regular, bold!);
    }

    private static GlyphFont? LoadFace(string? path, PlatformLog log)
    {
        if (path is null) return null;
        var font = GlyphFont.Load(path, AtlasSize);
        if (font is null) log.Warning($"Font {path} could not be loaded");
        return font;
    }

    public void Dispose()
    {
        Regular.Dispose();
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
    }
}
