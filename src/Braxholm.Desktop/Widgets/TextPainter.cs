using System.Numerics;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Widgets;

/// <summary>Draws a text widget: laid out in its rectangle, aligned nine ways, with an optional outline.</summary>
internal sealed class TextPainter
{
    // Space between the tops of two lines, as a share of the font size.
    private const float LineSpacing = 1.15f;

    // Four diagonal copies draw the outline: each shifts every stroke both across and along, so together they
    // ring the letters as the eight compass copies would, at half the pixels blended.
    private static readonly Vector2[] OutlineDirections = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    private readonly FontShelf _fonts;
    private readonly TextLayout _layout = new();

    public TextPainter(FontShelf fonts) => _fonts = fonts;

    private readonly struct Metrics(GlyphFont font, float size) : IGlyphMetrics
    {
        public float Advance(int codePoint) => font.Advance(font.IndexOf(codePoint), size);
    }

    public void Draw(Text text, Screen screen)
    {
        var value = text.Value;
        if (string.IsNullOrEmpty(value)) return;
        var rect = text.ScreenRect;
        float size = text.FontSize * PixelsPerCanvasUnit(text);
        if (size < 1f) return;
        var font = _fonts.For(text.Bold);

        _layout.Layout(value, rect.Width, text.Wrap, new Metrics(font, size));
        float lineStep = size * LineSpacing;
        float blockHeight = (_layout.LineCount - 1) * lineStep + size;
        var (column, row) = Split(text.Alignment);
        // Top of the block, y up.
        float top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height + blockHeight) * 0.5f,
            _ => rect.Y + blockHeight,
        };

        screen.BeginTurn(text.ScreenPivot, text.ScreenRotationDegrees);
        if (text.Outline is { } outline)
        {
            var outlineColour = Rendering.RaylibMath.ToColor(outline, text.Colour.A);
            float thickness = MathF.Max(1f, size / 22f);
            foreach (var direction in OutlineDirections)
                DrawLines(value, font, size, rect, column, top, lineStep, direction * thickness, outlineColour, screen);
        }
        DrawLines(value, font, size, rect, column, top, lineStep, Vector2.Zero, Rendering.RaylibMath.ToColor(text.Colour), screen);
        Screen.EndTurn();
    }

    private void DrawLines(string value, GlyphFont font, float size, Rect rect, int column, float top, float lineStep,
        Vector2 offset, Color colour, Screen screen)
    {
        for (int l = 0; l < _layout.LineCount; l++)
        {
            var line = _layout[l];
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) * 0.5f,
                _ => rect.X + rect.Width - line.Width,
            };
            var pen = new Vector2(MathF.Round(x + offset.X), MathF.Round(screen.ToRaylibY(top - l * lineStep) + offset.Y));
            for (int i = line.Start; i < line.End;)
            {
                int codePoint = TextLayout.ReadCodePoint(value, i, out int length);
                i += length;
                int index = font.IndexOf(codePoint);
                if (codePoint != ' ' && codePoint != '\t') font.Draw(index, pen, size, colour);
                pen.X += font.Advance(index, size);
            }
        }
    }

    /// <summary>Column (0 left, 1 centre, 2 right) and row (0 upper, 1 middle, 2 lower) of an alignment.</summary>
    private static (int Column, int Row) Split(TextAlign alignment) => ((int)alignment % 3, (int)alignment / 3);

    /// <summary>Window pixels per canvas unit at the text: the canvas scale times the scales of the objects between.</summary>
    private static float PixelsPerCanvasUnit(Widget widget)
    {
        float scale = 1f;
        for (var obj = widget.Owner; obj is not null; obj = obj.Parent)
        {
            if (obj.GetComponent<Canvas>() is { } canvas) return scale * canvas.ScaleFactor;
            scale *= MathF.Abs(obj.LocalScale.Y);
        }
        return scale;
    }
}
