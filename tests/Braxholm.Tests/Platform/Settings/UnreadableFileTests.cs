/*
 * Checks how the settings store treats a file on disk, from bytes it must refuse to odd layouts it
 * must accept. A test writes raw contents through the shared `_folder`, opens the store at a fixed
 * time, then inspects the backups, the log and the values the store returns. Most refusal tests
 * then store a value and check that the new file is sound. The log checks rely on `Open` starting
 * with an empty log, so lines from an earlier open are not counted again. xUnit builds a new
 * instance for each test case, so no two cases share a folder.
 */
using System.Text;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Settings;

/// <summary>
/// A settings file the store cannot take is kept, untouched, under a dated name; the game starts from
/// defaults and says so once.
/// </summary>
public sealed class UnreadableFileTests : IDisposable
{
    /// <summary>
    /// `Stamp` is this time written as year, month, day, a dash, then hour, minute, second. The two
    /// must change together, because the expected backup name is built from `Stamp`.
    /// </summary>
    private static readonly DateTime Opened = new(2031, 4, 5, 6, 7, 8);
    private const string Stamp = "20310405-060708";

    private readonly SettingsFolder _folder = new();

    /// <summary>
    /// Many rows hold a well-formed `newcash` entry beside the fault, so a reader that kept what it
    /// had parsed so far would be caught. In "cut off after the entries" only the outermost brace
    /// is missing: `newcash` is complete, yet it must not survive. "An int too big" uses
    /// 3000000000, above the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "empty", "" },
        { "only whitespace", "  \n" },
        { "cut off mid-entry", "{\"version\":1,\"entries\":{\"newcash\":{\"int\":10" },
        { "cut off after the entries", "{\"version\":1,\"entries\":{\"newcash\":{\"int\":1000}}" },
        { "not JSON", "newcash=1000" },
        { "trailing rubbish", "{\"version\":1,\"entries\":{}} x" },
        { "a list, not an object", "[1,2,3]" },
        { "no version", "{\"entries\":{\"newcash\":{\"int\":1000}}}" },
        { "a later version", "{\"version\":2,\"entries\":{\"newcash\":{\"int\":1000}}}" },
        { "no entries", "{\"version\":1}" },
        { "an unknown field", "{\"version\":1,\"entries\":{},\"extra\":0}" },
        { "a bare value", "{\"version\":1,\"entries\":{\"newcash\":1000}}" },
        { "an unknown kind", "{\"version\":1,\"entries\":{\"newcash\":{\"long\":1000}}}" },
        { "two kinds in one entry", "{\"version\":1,\"entries\":{\"newcash\":{\"int\":1,\"string\":\"1\"}}}" },
        { "an entry with no value", "{\"version\":1,\"entries\":{\"newcash\":{}}}" },
        { "a key twice", "{\"version\":1,\"entries\":{\"a\":{\"int\":1},\"a\":{\"int\":2}}}" },
        { "an int written as a string", "{\"version\":1,\"entries\":{\"newcash\":{\"int\":\"1000\"}}}" },
        { "an int with a fraction", "{\"version\":1,\"entries\":{\"newcash\":{\"int\":1000.5}}}" },
        { "an int too big", "{\"version\":1,\"entries\":{\"newcash\":{\"int\":3000000000}}}" },
        { "a string written as a number", "{\"version\":1,\"entries\":{\"10000\":{\"string\":10000}}}" },
        { "a float written as a word", "{\"version\":1,\"entries\":{\"v\":{\"float\":\"loud\"}}}" },
        { "a float written as a bool", "{\"version\":1,\"entries\":{\"v\":{\"float\":true}}}" },
        { "an array with a string in it", "{\"version\":1,\"entries\":{\"a\":{\"ints\":[1,\"2\"]}}}" },
        { "an array that is not a list", "{\"version\":1,\"entries\":{\"a\":{\"ints\":3}}}" },
        { "an escaped half of a character", "{\"version\":1,\"entries\":{\"sentref\":{\"string\":\"a\\uD800b\"}}}" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_backed_up_the_game_starts_from_defaults_and_one_warning_names_the_backup(string what, string contents)
    {
        _folder.WriteFile(contents);

        var settings = _folder.Open(Opened);

        var backup = _folder.FilePath + ".broken-" + Stamp;
        // Comparing the whole list proves both the name and that there is just one backup.
        // `Assert.True` is used because it can carry `what`, which names the failing case.
        Assert.True(_folder.Backups().SequenceEqual([backup]), what);
        Assert.Equal(contents, File.ReadAllText(backup));
        Assert.False(settings.HasKey("newcash"), what);
        // With no default passed, a missing key reads as 0, so this matches the `HasKey` check
        // above.
        Assert.Equal(0, settings.GetInt("newcash"));
        var warning = Assert.Single(_folder.Log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(backup, warning.Text);

        // Writing after a refusal must leave the backup as it was and produce a file the next open
        // accepts. The empty log at the end shows the warning is not repeated on that second
        // start.
        settings.SetInt("newcash", 1000);
        Assert.Equal(contents, File.ReadAllText(backup));
        Assert.Equal(1000, _folder.Open().GetInt("newcash"));
        Assert.Empty(_folder.Log.Lines);
    }

    // A good file with one byte that is no UTF-8 in it, as a disk error or a careless editor leaves it.
    public static TheoryData<string, byte[]> NotUtf8 => new()
    {
        { "0xFF inside a stored string", WithByte("{\"version\":1,\"entries\":{\"newcash\":{\"int\":9},\"sentref\":{\"string\":\"ab", [0xFF], "cd\"}}}") },
        { "0xFF inside a key", WithByte("{\"version\":1,\"entries\":{\"newcash\":{\"int\":9},\"sent", [0xFF], "ref\":{\"string\":\"x\"}}}") },
        { "a character cut after its first byte", WithByte("{\"version\":1,\"entries\":{\"newcash\":{\"int\":9},\"name\":{\"string\":\"Jos", [0xC3], "\"}}}") },
        { "a slash in an over-long form", WithByte("{\"version\":1,\"entries\":{\"newcash\":{\"int\":9},\"path\":{\"string\":\"a", [0xC0, 0xAF], "b\"}}}") },
    };

    /// <summary>
    /// In these rows the good `newcash` entry stands before the bad byte, so `HasKey` being false
    /// shows the whole file is refused rather than read up to the fault. The backup is compared as
    /// bytes because `ReadAllText` turns invalid sequences into replacement characters, which would
    /// hide a copy that had been decoded and written again.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotUtf8))]
    public void A_file_with_a_byte_that_is_no_UTF8_is_backed_up_byte_for_byte_and_the_game_starts_from_defaults(string what, byte[] contents)
    {
        _folder.WriteFile(contents);

        var settings = _folder.Open(Opened);

        var backup = _folder.FilePath + ".broken-" + Stamp;
        Assert.True(_folder.Backups().SequenceEqual([backup]), what);
        Assert.Equal(contents, File.ReadAllBytes(backup));
        Assert.False(settings.HasKey("newcash"), what);
        var warning = Assert.Single(_folder.Log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("UTF-8", warning.Text);

        // The next start finds a good file, not the broken one again.
        settings.SetInt("newcash", 1000);
        Assert.Equal(1000, _folder.Open().GetInt("newcash"));
        Assert.Empty(_folder.Log.Lines);
    }

    /// <summary>
    /// The file is well-formed and in the store's format, so its size is the only ground for
    /// refusing it.
    /// </summary>
    [Fact]
    public void A_file_bigger_than_the_game_ever_writes_is_set_aside_unread()
    {
        var entries = new StringBuilder("{\"version\":1,\"entries\":{\"newcash\":{\"int\":9}");
        // Stops at the first length past 1 << 20 = 1,048,576 characters. The text is all ASCII, so
        // characters and UTF-8 bytes count the same. Numbering the fillers keeps the keys
        // distinct; a repeated key would be refused for another reason.
        for (int i = 0; entries.Length <= (1 << 20); i++) entries.Append(",\"filler").Append(i).Append("\":{\"int\":0}");
        entries.Append("}}");
        _folder.WriteFile(entries.ToString());

        var settings = _folder.Open(Opened);

        Assert.Single(_folder.Backups());
        Assert.False(settings.HasKey("newcash"));
        Assert.Contains("bytes long", Assert.Single(_folder.Warnings()).Text);
        settings.SetInt("newcash", 1000);
        // A small file shows the fillers were not carried over into the new one. `FileInfo.Length`
        // throws if the file is missing, so this also requires the new file to exist once `SetInt`
        // has returned.
        Assert.True(new FileInfo(_folder.FilePath).Length < 1000);
    }

    /// <summary>
    /// Encodes the two halves separately and puts the bad bytes between them untouched. They cannot
    /// be part of the string itself: the encoder would turn the character U+00FF into the valid
    /// pair 0xC3 0xBF.
    /// </summary>
    private static byte[] WithByte(string before, byte[] bad, string after) =>
        [.. Encoding.UTF8.GetBytes(before), .. bad, .. Encoding.UTF8.GetBytes(after)];

    [Fact]
    public void A_file_of_binary_rubbish_is_backed_up_byte_for_byte()
    {
        var rubbish = new byte[] { 0, 0xFF, 0xFE, 0x7B, 0, 0x22, 0xC3 };
        _folder.WriteFile(rubbish);

        _folder.Open(Opened);

        // `Assert.Single` returns the only element, so this line checks the number of backups as
        // well as the content.
        Assert.Equal(rubbish, File.ReadAllBytes(Assert.Single(_folder.Backups())));
        Assert.Single(_folder.Warnings());
    }

    /// <summary>
    /// Three opens at the same `Opened` time want the same backup name. One backup gets the plain
    /// stamped name and the others must get different ones, with no earlier backup overwritten. The
    /// contents are sorted before comparing, so the test does not depend on the order `Backups`
    /// returns.
    /// </summary>
    [Fact]
    public void A_second_unreadable_file_in_the_same_second_gets_its_own_backup()
    {
        _folder.WriteFile("first broken file");
        _folder.Open(Opened);
        _folder.WriteFile("second broken file");
        var second = _folder.Open(Opened);
        _folder.WriteFile("third broken file");
        _folder.Open(Opened);

        var backups = _folder.Backups();
        Assert.Equal(3, backups.Length);
        Assert.Equal(
            ["first broken file", "second broken file", "third broken file"],
            backups.Select(File.ReadAllText).Order(StringComparer.Ordinal));
        Assert.Contains(_folder.FilePath + ".broken-" + Stamp, backups);
        Assert.Single(_folder.Warnings());
    }

    public static TheoryData<string, string, int> Readable => new()
    {
        { "fields in the other order, no spaces", "{\"entries\":{\"newcash\":{\"int\":1000}},\"version\":1}", 1000 },
        { "laid out by hand", "{\n  \"version\": 1,\n  \"entries\": {\n    \"newcash\": { \"int\": -3 }\n  }\n}\n", -3 },
        { "escaped key", "{\"version\":1,\"entries\":{\"new\\u0063ash\":{\"int\":7}}}", 7 },
        { "with a byte order mark", "\uFEFF{\"version\":1,\"entries\":{\"newcash\":{\"int\":8}}}", 8 },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void A_file_in_the_store_format_loads_however_it_is_laid_out(string what, string contents, int newcash)
    {
        _folder.WriteFile(Encoding.UTF8.GetBytes(contents));

        var settings = _folder.Open(Opened);

        // The default `int.MinValue` is in no row, so a key that was lost cannot pass for a stored
        // value.
        Assert.True(newcash == settings.GetInt("newcash", int.MinValue), what);
        Assert.Empty(_folder.Log.Lines);
        Assert.Empty(_folder.Backups());
    }

    public void Dispose() => _folder.Dispose();
}
