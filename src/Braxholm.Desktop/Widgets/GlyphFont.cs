using System.Numerics;
using Raylib_cs;

namespace Braxholm.Desktop.Widgets;

/// <summary>
/// A loaded font with its glyphs looked up by code point once, so laying out and drawing text each frame
/// neither searches nor allocates.
/// </summary>
internal sealed unsafe class GlyphFont : IDisposable
{
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly int _fallbackIndex;
    private readonly bool _owned;

    private GlyphFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        for (int i = 0; i < font.GlyphCount; i++) _glyphIndex[font.Glyphs[i].Value] = i;
        _fallbackIndex = _glyphIndex.TryGetValue('?', out var q) ? q : 0;
    }

    public Font Font { get; }

    /// <summary>
    /// The letters the game's texts use: ASCII, Latin-1 and the usual typographic marks. The game's own texts
    /// and names are ASCII with a few marks (× · —); Latin-1 covers what a player may type. Anything else
    /// shows as "?": the wider Latin blocks would double the atlas (each face fits 1024² without them).
    /// </summary>
    private static int[] CodePoints()
    {
        var points = new List<int>();
        for (int c = 32; c < 127; c++) points.Add(c);
        for (int c = 160; c < 256; c++) points.Add(c);
        points.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x00D7]);
        return points.Distinct().ToArray();
    }

    /// <summary>Loads a TrueType file large, with mipmaps, so small sizes stay smooth; null if it cannot be read.</summary>
    public static GlyphFont? Load(string path, int atlasSize)
    {
        if (!File.Exists(path)) return null;
        if (GlyphAtlas.Load(path, atlasSize, CodePoints()) is not { } font) return null;
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GlyphFont(font, owned: true);
    }

    public static GlyphFont BuiltIn() => new(Raylib.GetFontDefault(), owned: false);

    public int IndexOf(int codePoint) => _glyphIndex.TryGetValue(codePoint, out var i) ? i : _fallbackIndex;

    /// <summary>How far the pen moves after the glyph, at a line height of <paramref name="size"/> pixels.</summary>
    public float Advance(int index, float size)
    {
        float scale = size / Font.BaseSize;
        var glyph = Font.Glyphs[index];
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width) * scale;
    }

    /// <summary>Draws one glyph with the top-left of its line box at <paramref name="penTopLeft"/> (Raylib pixels).</summary>
    public void Draw(int index, Vector2 penTopLeft, float size, Color colour)
    {
        float scale = size / Font.BaseSize;
        var glyph = Font.Glyphs[index];
        var rec = Font.Recs[index];
        float pad = Font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var target = new Rectangle(
            penTopLeft.X + (glyph.OffsetX - pad) * scale,
            penTopLeft.Y + (glyph.OffsetY - pad) * scale,
            source.Width * scale,
            source.Height * scale);
        Raylib.DrawTexturePro(Font.Texture, source, target, Vector2.Zero, 0f, colour);
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
