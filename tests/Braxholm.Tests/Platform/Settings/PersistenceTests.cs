/*
 * Checks when StoredSettings touches the disk and what survives a reopening, a deleted folder, a
 * stray temp file and a failed save. Each test works in its own SettingsFolder and compares the
 * store it changed with another one opened on the same path. SettingsFolder.Open starts a new log
 * each time, so Warnings covers only the latest Open; tests that must keep the first log build the
 * second store directly.
 */
using System.Globalization;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Settings;

/// <summary>Every change is on disk when the call returns; a new run sees exactly what the last one left.</summary>
public sealed class PersistenceTests : IDisposable
{
    /// <summary>
    /// Snapshot looks at these keys alone, so a change made to another key would go unchecked until
    /// it is added here.
    /// </summary>
    private static readonly string[] Keys = ["newcash", "Carrer_AI", "10000", "objCollectedCount"];

    private readonly SettingsFolder _folder = new();

    [Fact]
    public void After_every_change_a_store_opened_beside_it_sees_the_same_values()
    {
        var settings = _folder.Open();
        // The order matters, as each change acts on what the earlier ones left: the float replaces
        // an int, the second delete finds no key, and the last set starts from an empty store.
        var changes = new (string What, Action<StoredSettings> Change)[]
        {
            ("set an int", s => s.SetInt("newcash", 1000)),
            ("set another int", s => s.SetInt("Carrer_AI", 0)),
            ("raise it", s => s.SetInt("newcash", 1010)),
            ("set a string", s => s.SetString("10000", "10000")),
            ("set an array", s => s.SetIntArray("objCollectedCount", [0, 0, 0])),
            ("set a float over an int", s => s.SetFloat("Carrer_AI", 0.5f)),
            ("delete a key", s => s.DeleteKey("newcash")),
            ("delete a key that is not there", s => s.DeleteKey("newcash")),
            ("change the string", s => s.SetString("10000", "11000")),
            ("delete everything", s => s.DeleteAll()),
            ("set an int after deleting everything", s => s.SetInt("newcash", 5)),
        };

        foreach (var (what, change) in changes)
        {
            change(settings);
            // The first store stays open: what a new one reads came from the file, not from a shutdown.
            var other = new StoredSettings(_folder.Path, new PlatformLog(() => 0));
            Assert.True(Snapshot(settings) == Snapshot(other), $"after \"{what}\": {Snapshot(settings)} vs {Snapshot(other)}");
        }
    }

    [Fact]
    public void Values_survive_many_reopenings()
    {
        for (int run = 1; run <= 5; run++)
        {
            var settings = _folder.Open();
            // Run 1 finds no key and reads 0; run 5 must read the 4 that run 4 saved.
            Assert.Equal(run - 1, settings.GetInt("gameOpenCount"));
            settings.SetInt("gameOpenCount", settings.GetInt("gameOpenCount") + 1);
            settings.SetString("run" + run, "was here");
        }

        var last = _folder.Open();
        for (int run = 1; run <= 5; run++) Assert.Equal("was here", last.GetString("run" + run));
        Assert.Empty(_folder.Warnings());
    }

    [Fact]
    public void The_folder_is_made_at_the_first_change_and_holds_only_the_settings_file()
    {
        var settings = _folder.Open();
        // Reading a missing key must not create the folder.
        settings.GetInt("Sound");
        Assert.False(Directory.Exists(_folder.Path));

        settings.SetInt("Sound", 1);
        settings.SetInt("Sound", 0);

        // After two saves the settings file stands alone, with no temp file beside it.
        Assert.Equal([_folder.FilePath], Directory.GetFiles(_folder.Path));
        // The default of -1 tells a stored 0 from a lost key.
        Assert.Equal(0, _folder.Open().GetInt("Sound", -1));
    }

    [Fact]
    public void A_folder_removed_while_the_game_runs_is_made_again_at_the_next_change()
    {
        var settings = _folder.Open();
        settings.SetInt("newcash", 1000);
        Directory.Delete(_folder.Path, recursive: true);

        settings.SetInt("newcash", 1010);

        Assert.Equal(1010, _folder.Open().GetInt("newcash"));
    }

    [Fact]
    public void A_temp_file_left_by_a_killed_save_is_ignored_and_removed()
    {
        _folder.Open().SetInt("newcash", 1200);
        var stray = _folder.FilePath + ".tmp";
        // The text breaks off inside a number, so a store that took it up would show a value other
        // than 1200, a warning or a backup.
        File.WriteAllText(stray, "{\"version\":1,\"entries\":{\"newcash\":{\"int\":99");

        var reopened = _folder.Open();

        Assert.Equal(1200, reopened.GetInt("newcash"));
        Assert.False(File.Exists(stray));
        Assert.Empty(_folder.Warnings());
        Assert.Empty(_folder.Backups());
    }

    [Fact]
    public void A_failed_save_warns_once_keeps_the_value_in_memory_and_is_made_good_by_the_next_change()
    {
        var settings = _folder.Open();
        settings.SetInt("newcash", 1000);
        // A folder where the temp file goes makes every save fail, as a full or broken disk would.
        var blocker = _folder.FilePath + ".tmp";
        Directory.CreateDirectory(blocker);

        // Both saves fail, yet only one warning may follow.
        settings.SetInt("newcash", 1010);
        settings.SetInt("newcash", 1020);

        Assert.Equal(1020, settings.GetInt("newcash"));
        var warning = Assert.Single(_folder.Warnings());
        Assert.Contains(_folder.FilePath, warning.Text);
        // The file still holds the last value saved before the blocker, while memory is already at
        // 1020.
        Assert.Equal(1000, new StoredSettings(_folder.Path, new PlatformLog(() => 0)).GetInt("newcash"));

        Directory.Delete(blocker);
        // Rewriting a value already held must still save while the file is behind.
        settings.SetInt("newcash", 1020);

        Assert.Equal(1020, new StoredSettings(_folder.Path, new PlatformLog(() => 0)).GetInt("newcash"));
    }

    /// <summary>
    /// Reads each present key through all four getters, so a difference in kind shows as well as
    /// one in value: newcash holding the int 1000 gives newcash=(1000,-1,'?',[]). Absent keys are
    /// left out, which keeps a deleted key apart from one that holds a default.
    /// </summary>
    private static string Snapshot(StoredSettings s)
    {
        var parts = new List<string>();
        foreach (var key in Keys)
        {
            if (!s.HasKey(key)) continue;
            parts.Add(string.Create(CultureInfo.InvariantCulture,
                $"{key}=({s.GetInt(key, -1)},{s.GetFloat(key, -1f)},'{s.GetString(key, "?")}',[{string.Join(',', s.GetIntArray(key))}])"));
        }
        return string.Join(' ', parts);
    }

    public void Dispose() => _folder.Dispose();
}
