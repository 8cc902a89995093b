using Raylib_cs;

namespace Braxholm.Desktop.Widgets;

/// <summary>
/// A TrueType face rendered once into one texture of glyphs, as Raylib's own font loader does, but kept lean:
/// the atlas holds one byte a pixel where the driver can swizzle it (see <see cref="CoverageSwizzle"/>), and
/// the per-glyph bitmaps the loader would keep beside it (nothing reads them) are freed at once.
/// </summary>
internal static unsafe class GlyphAtlas
{
    // Room around each glyph so filtering and mipmaps never bleed one glyph into the next.
    private const int Padding = 4;

    /// <summary>The face at <paramref name="size"/> pixels, its atlas uploaded; null if the file gives no glyphs.</summary>
    public static Font? Load(string path, int size, int[] codePoints)
    {
        int dataSize = 0;
        byte* data = Raylib.LoadFileData(path, ref dataSize);
        if (data is null) return null;
        GlyphInfo* glyphs;
        fixed (int* points = codePoints) glyphs = Raylib.LoadFontData(data, dataSize, size, points, codePoints.Length, FontType.Default);
        Raylib.UnloadFileData(data);
        if (glyphs is null) return null;

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, size, Padding, 0);
        for (int i = 0; i < codePoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var texture = Upload(atlas);
        Raylib.UnloadImage(atlas);
        return new Font
        {
            BaseSize = size,
            GlyphCount = codePoints.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    /// <summary>
    /// Raylib lays the atlas out as gray and alpha with the gray all white; only the alpha (the glyphs'
    /// coverage) goes up when the swizzle takes, and the atlas as it is when it does not.
    /// </summary>
    private static Texture2D Upload(Image atlas)
    {
        if (atlas.Format == PixelFormat.UncompressedGrayAlpha)
        {
            int pixels = atlas.Width * atlas.Height;
            var grayAlpha = (byte*)atlas.Data;
            var coverage = (byte*)Raylib.MemAlloc((uint)pixels);
            for (int i = 0; i < pixels; i++) coverage[i] = grayAlpha[2 * i + 1];
            uint id = Rlgl.LoadTexture(coverage, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayscale, 1);
            Raylib.MemFree(coverage);
            if (id != 0 && CoverageSwizzle.Apply(id))
                return new Texture2D { Id = id, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            if (id != 0) Rlgl.UnloadTexture(id);
        }
        return Raylib.LoadTextureFromImage(atlas);
    }
}
