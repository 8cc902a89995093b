/*
 * Checks the 4096-byte limit on keys and texts, and the refusal of text with an unpaired
 * surrogate, on both ways in: loading a file and calling a setter. File cases write raw JSON
 * through SettingsFolder.WriteFile before opening the store, while setter cases store a good value
 * first or start with no file. A refusal must leave other entries usable and add one warning, even
 * when it is repeated.
 */
using System.Text;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Settings;

/// <summary>
/// A key or text too long to keep (or one with half of a character) is refused with one warning, wherever it
/// comes from: a file edited by hand, or a host message the game stores.
/// </summary>
public sealed class StoredTextBoundTests : IDisposable
{
    /// <summary>
    /// Counted in UTF-8 bytes, not characters; the expected warning text below repeats the number.
    /// </summary>
    private const int Bound = 4096;

    private readonly SettingsFolder _folder = new();

    /// <summary>
    /// Each row holds a description, a key and the raw JSON of its entry. The é row has only 2049
    /// characters but 4098 bytes, so it fails a limit on bytes and would pass one on characters.
    /// </summary>
    public static TheoryData<string, string, string> TooLongInTheFile => new()
    {
        { "a text of 50 thousand characters", "sentref", "{\"string\":\"" + new string('x', 50_000) + "\"}" },
        { "a text one byte over the bound", "sentref", "{\"string\":\"" + new string('x', Bound + 1) + "\"}" },
        { "a text over the bound in two-byte letters", "sentref", "{\"string\":\"" + new string('é', Bound / 2 + 1) + "\"}" },
        { "a key of 50 thousand characters", new string('k', 50_000), "{\"int\":1}" },
    };

    [Theory]
    [MemberData(nameof(TooLongInTheFile))]
    public void A_file_with_an_over_long_entry_loads_without_it_keeps_the_rest_and_says_so_once(string what, string key, string entry)
    {
        // The bad entry sits between two good ones, so loading has to carry on past it to find
        // Sound.
        _folder.WriteFile($"{{\"version\":1,\"entries\":{{\"newcash\":{{\"int\":1200}},\"{key}\":{entry},\"Sound\":{{\"int\":0}}}}}}");

        var settings = _folder.Open();

        Assert.False(settings.HasKey(key), what);
        Assert.Equal(1200, settings.GetInt("newcash"));
        Assert.Equal(0, settings.GetInt("Sound", 1));
        var warning = Assert.Single(_folder.Warnings());
        Assert.Contains("longer than the 4096 bytes", warning.Text);
        Assert.True(warning.Text.Length < 600, "the warning quotes the whole key");
        Assert.Empty(_folder.Backups());

        // The next save writes the small file, not the huge one again.
        settings.SetInt("newcash", 1300);
        Assert.True(new FileInfo(_folder.FilePath).Length < 1000, what);
        Assert.Equal(1300, _folder.Open().GetInt("newcash"));
        Assert.Empty(_folder.Warnings());
    }

    [Fact]
    public void A_text_at_the_bound_is_kept_and_read_back()
    {
        // 2048 letters of two bytes each make exactly 4096 bytes, the largest text accepted.
        var atBound = new string('é', Bound / 2);
        Assert.Equal(Bound, Encoding.UTF8.GetByteCount(atBound));

        _folder.Open().SetString("sentref", atBound);

        Assert.Equal(atBound, _folder.Open().GetString("sentref"));
        Assert.Empty(_folder.Warnings());
    }

    // By name: the test runner passes texts through a form that mends halves of characters on the way.
    private static readonly Dictionary<string, string> RefusedTexts = new()
    {
        ["longer than the bound"] = new string('x', Bound + 1),
        ["half of a character"] = "ref\uD800erer",
        ["a character without its first half"] = "\uDC00",
    };

    [Theory]
    [InlineData("longer than the bound")]
    [InlineData("half of a character")]
    [InlineData("a character without its first half")]
    public void A_text_that_cannot_be_kept_is_refused_once_and_the_key_keeps_what_it_held(string what)
    {
        var text = RefusedTexts[what];
        var settings = _folder.Open();
        settings.SetString("sentref", "no");

        settings.SetString("sentref", text);
        settings.SetString("sentref", text);
        // An accepted change after the refusals shows that saving still works and writes the old
        // text, not the refused one.
        settings.SetInt("newcash", 1000);

        Assert.Equal("no", settings.GetString("sentref"));
        Assert.Single(_folder.Warnings());
        var reopened = _folder.Open();
        Assert.True(reopened.GetString("sentref") == "no", what);
        Assert.Equal(1000, reopened.GetInt("newcash"));
    }

    [Fact]
    public void A_key_that_cannot_be_kept_is_refused_for_every_kind_of_value()
    {
        var settings = _folder.Open();
        var longKey = new string('k', Bound + 1);

        settings.SetInt(longKey, 1);
        settings.SetString("a\uD800", "x");
        settings.SetIntArray(longKey, [1, 2]);

        Assert.False(settings.HasKey(longKey));
        Assert.False(settings.HasKey("a\uD800"));
        // Three refused writes give two warnings, because longKey is refused twice but reported
        // once.
        Assert.Equal(2, _folder.Warnings().Length);
        // No change was accepted, so nothing may have been saved.
        Assert.False(File.Exists(_folder.FilePath));
    }

    public void Dispose() => _folder.Dispose();
}
