using Braxholm.Desktop.Widgets;

namespace Braxholm.Tests.Platform.Desktop;

public class TextLayoutTests
{
    /// <summary>Every letter 10 pixels wide, so widths are easy to read.</summary>
    private readonly struct Monospace : IGlyphMetrics
    {
        public float Advance(int codePoint) => 10f;
    }

    private static string[] Lines(string text, float width, bool wrap = true)
    {
        var layout = new TextLayout();
        layout.Layout(text, width, wrap, new Monospace());
        var lines = new string[layout.LineCount];
        for (int i = 0; i < lines.Length; i++) lines[i] = text[layout[i].Start..layout[i].End];
        return lines;
    }

    [Theory]
    [InlineData("one two three", 1000f, new[] { "one two three" })]
    [InlineData("one two three", 75f, new[] { "one two", "three" })]        // breaks at the last space that fits
    [InlineData("one two three", 50f, new[] { "one", "two", "three" })]     // a word exactly as wide as the box stays whole
    [InlineData("knockout", 30f, new[] { "kno", "cko", "ut" })]            // a word wider than the box is cut
    [InlineData("round\none", 1000f, new[] { "round", "one" })]
    [InlineData("a\n\nb", 1000f, new[] { "a", "", "b" })]
    [InlineData("", 100f, new[] { "" })]
    public void Lines_break_at_newlines_and_at_spaces_that_keep_them_inside(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        Assert.Equal(new[] { "one two three", "four" }, Lines("one two three\nfour", 20f, wrap: false));
    }

    [Fact]
    public void Line_widths_leave_out_the_space_broken_at()
    {
        var layout = new TextLayout();
        layout.Layout("ab cd", 35f, wrap: true, new Monospace());

        Assert.Equal(2, layout.LineCount);
        Assert.Equal(20f, layout[0].Width);
        Assert.Equal(20f, layout[1].Width);
    }

    [Fact]
    public void A_letter_outside_the_basic_plane_is_one_code_point()
    {
        var text = "a\U0001F94Ab";

        Assert.Equal(0x1F94A, TextLayout.ReadCodePoint(text, 1, out int length));
        Assert.Equal(2, length);
        Assert.Equal(new[] { "a\U0001F94A", "b" }, Lines(text, 25f)); // a glove is one letter wide, not two
    }
}
