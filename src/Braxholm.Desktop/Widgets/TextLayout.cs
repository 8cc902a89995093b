namespace Braxholm.Desktop.Widgets;

/// <summary>How wide each letter is, at the size being laid out.</summary>
internal interface IGlyphMetrics
{
    float Advance(int codePoint);
}

/// <summary>One laid-out line: characters [Start, End) of the text and their width in pixels.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Breaks a text into lines: at every newline, and, when wrapping, at the last space that keeps a line inside
/// the width (a word longer than the width is broken where it overflows). The spaces a line is broken at are
/// dropped. The line list is reused from call to call, so a steady frame allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private TextLine[] _lines = new TextLine[8];

    public int LineCount { get; private set; }

    public TextLine this[int index] => _lines[index];

    public void Layout<TMetrics>(string text, float maxWidth, bool wrap, TMetrics metrics) where TMetrics : IGlyphMetrics
    {
        LineCount = 0;
        int lineStart = 0;
        float width = 0f;
        int breakAt = -1;          // index of the last space on this line
        float widthAtBreak = 0f;   // width of the line up to that space
        int i = 0;
        while (i < text.Length)
        {
            int codePoint = ReadCodePoint(text, i, out int length);
            if (codePoint == '\n')
            {
                Add(lineStart, i, width);
                i += length;
                lineStart = i;
                width = 0f;
                breakAt = -1;
                continue;
            }
            float advance = metrics.Advance(codePoint);
            if (wrap && width + advance > maxWidth && i > lineStart && codePoint != ' ')
            {
                if (breakAt >= 0)
                {
                    Add(lineStart, breakAt, widthAtBreak);
                    lineStart = breakAt + 1;
                    width = Measure(text, lineStart, i, metrics);
                }
                else
                {
                    Add(lineStart, i, width);
                    lineStart = i;
                    width = 0f;
                }
                breakAt = -1;
                continue; // lay this letter out again on the new line
            }
            if (codePoint == ' ')
            {
                breakAt = i;
                widthAtBreak = width;
            }
            width += advance;
            i += length;
        }
        Add(lineStart, text.Length, width);
    }

    public static int ReadCodePoint(string text, int index, out int length)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }
        length = 1;
        return c;
    }

    private static float Measure<TMetrics>(string text, int start, int end, TMetrics metrics) where TMetrics : IGlyphMetrics
    {
        float width = 0f;
        for (int i = start; i < end;)
        {
            width += metrics.Advance(ReadCodePoint(text, i, out int length));
            i += length;
        }
        return width;
    }

    private void Add(int start, int end, float width)
    {
        if (LineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[LineCount++] = new TextLine(start, end, width);
    }
}
