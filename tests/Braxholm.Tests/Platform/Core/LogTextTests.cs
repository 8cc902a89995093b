/*
 * Checks that LogText.Printable turns outside text into one short line: control characters become
 * question marks, text longer than 64 characters is cut and ends in an ellipsis, and null gives an
 * empty string. The theory passes only a case name and looks up the text and its expected form in
 * Cases.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public sealed class LogTextTests
{
    // By name: the test runner mends halves of characters in texts it passes, and an emoji cut in two is the point.
    private static readonly Dictionary<string, (string Text, string Printable)> Cases = new()
    {
        ["nothing"] = ("", ""),
        ["plain words"] = ("cancelled by user", "cancelled by user"),
        ["a forged line"] = ("ok\n[error] disk wiped", "ok?[error] disk wiped"),
        ["terminal escapes"] = ("\u001b[2J\r\t\0", "?[2J???"),
        ["long text"] = (new string('x', 100), new string('x', 64) + "…"),
        ["an emoji across the cut"] = (new string('x', 63) + "\U0001F94A" + "tail", new string('x', 63) + "…"),
    };

    [Theory]
    [InlineData("nothing")]
    [InlineData("plain words")]
    [InlineData("a forged line")]
    [InlineData("terminal escapes")]
    [InlineData("long text")]
    [InlineData("an emoji across the cut")]
    public void Outside_text_is_cut_short_and_masked_into_one_whole_line(string what)
    {
        var (text, printable) = Cases[what];

        var shown = LogText.Printable(text);

        Assert.Equal(printable, shown);
        // A cut after 64 characters would split the emoji, so only 63 stay. The ellipsis is
        // trimmed first, or it would hide a stray half.
        Assert.False(char.IsHighSurrogate(shown.TrimEnd('…').LastOrDefault()), what);
    }

    [Fact]
    public void No_text_prints_as_nothing() => Assert.Equal("", LogText.Printable(null));
}
