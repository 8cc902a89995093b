/*
 * Checks that BoutHistory keeps its bouts in one JSON file and survives what may have happened to
 * that file between runs. A test plants or saves a file in its own settings folder, calls Open to
 * stand for the next start of the game, then compares the bouts, the warnings and the files left
 * on disk. Open also swaps in a new log, so Warnings tells only of the latest Open and what was
 * done with its history. The damaged files are mostly built by Fixture, which spoils one field of
 * a record that otherwise reads.
 */
using System.Text;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Platform.Settings;

namespace Braxholm.Tests.Game.Report;

/// <summary>The record file beside the settings: kept across runs, bounded, and never lost to a damaged or newer file.</summary>
public class BoutHistoryTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes a backup's name predictable: this moment becomes the stamp
    /// 20261224-213005.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 24, 21, 30, 5);
    /// <summary>
    /// xUnit builds the class anew for each case, so no case sees the record another has written.
    /// </summary>
    private readonly SettingsFolder _folder = new();
    private PlatformLog _log = new(() => 0);

    private string FilePath => Path.Combine(_folder.Path, BoutHistory.FileName);

    /// <summary>
    /// Reads the folder again from disk, as a restart would. An earlier history keeps its own bouts
    /// and log, so a test must read Warnings before the next Open if it cares about the earlier
    /// one.
    /// </summary>
    private BoutHistory Open()
    {
        _log = new PlatformLog(() => 0);
        return new BoutHistory(_folder.Path, _log, () => Now);
    }

    private LogLine[] Warnings => _log.Lines.Where(l => l.Level != LogLevel.Info).ToArray();

    /// <summary>
    /// Directory.GetFiles throws on a missing folder, hence the check first.
    /// </summary>
    private string[] Backups => Directory.Exists(_folder.Path) ? Directory.GetFiles(_folder.Path, BoutHistory.FileName + ".broken-*") : [];

    [Fact]
    public void Bouts_come_back_in_the_next_run_with_every_figure_and_oldest_first()
    {
        // Two rounds, where the player lands 12 + 9 = 21 and the opponent 3 + 4 = 7. The knockdown
        // at 100 seconds falls 20 seconds into round 2, since the first round ends at 80.
        var first = Reports.Bout("Pell Dunmore", won: true, knockout: true, knockdownAt: 100f, (12, 3), (9, 4));
        first.Chart.PlayerHealth = [100f, 80.5f, 61.25f];
        first.Chart.PlayerStamina = [1f, 0.5f, 0.25f];
        first.Chart.OpponentHealth = [100f, 40f, 0f];
        first.Chart.OpponentStamina = [1f, 0.75f, 0.125f];
        first.Chart.RoundEnds = [80f];
        var history = Open();
        history.Add(first);
        history.Add(Reports.Bout("Gus Rackham", won: false, rounds: [(5, 9), (4, 7), (6, 6)]));

        var again = Open();

        Assert.Equal(["Pell Dunmore", "Gus Rackham"], again.Bouts.Select(b => b.Opponent));
        var back = again.Bouts[0];
        Assert.Equal((true, true, 2, 20f), (back.Won, back.Knockout, back.EndRound, back.EndSeconds));
        Assert.Equal(first.Date, back.Date);
        Assert.Equal(21, back.Landed(Corner.Player));
        // The made-up bouts land one punch in two, so 21 landed hooks mean 42 thrown.
        Assert.Equal(42, back.Thrown(Corner.Player, PunchKind.Hook));
        Assert.Equal(7, back.Landed(Corner.Opponent, PunchKind.Jab));
        Assert.Equal(1, back.Knockdowns(Corner.Opponent));
        Assert.Equal(first.Chart.PlayerHealth, back.Chart.PlayerHealth);
        Assert.Equal(first.Chart.OpponentStamina, back.Chart.OpponentStamina);
        Assert.Equal([80f], back.Chart.RoundEnds);
        Assert.Equal(Corner.Opponent, Assert.Single(back.Chart.Knockdowns).Corner);
        Assert.Empty(Warnings);
        // A save goes to a .tmp file first and then takes the record's place, so a finished save
        // leaves no .tmp behind.
        Assert.False(File.Exists(FilePath + ".tmp"), "the file beside it was swapped in");
        Assert.Contains("\"version\":1", File.ReadAllText(FilePath));
    }

    // A hand-edited name in letters of any script, cut where a letter outside the first plane straddles the cut.
    [Theory]
    [InlineData("Łukasz Żółw-Ñáñez 日本語の名前もここに書かれている")]
    [InlineData("🥊")]
    public void A_hand_edited_name_is_cut_whole_letters_at_a_time_and_the_record_saves_again(string tail)
    {
        // The x's stop one short of the limit, so the tail's first letter sits right at the cut.
        // The glove takes two chars, one on each side of it, and a plain cut by length would keep
        // only the first.
        string name = new string('x', HistoryCheck.LongestBoxerName - 1) + tail;
        Open().Add(Reports.Bout(name, won: true));

        var edited = Open();
        var cut = Assert.Single(edited.Bouts).Opponent;
        Assert.True(cut.Length <= HistoryCheck.LongestBoxerName);
        // Ordinal comparison goes char by char, so a letter replaced on the way to disk and back
        // would show.
        Assert.True(name.StartsWith(cut, StringComparison.Ordinal));
        Assert.False(char.IsHighSurrogate(cut[^1]), "no half of a letter is left at the end");
        edited.Add(Reports.Bout("Pell Dunmore", won: false));

        // The third run shows that the cut name is stable: it is written and read again without
        // changing or counting as damage.
        Assert.Equal([cut, "Pell Dunmore"], Open().Bouts.Select(b => b.Opponent));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Past_a_hundred_bouts_the_oldest_are_dropped_on_disk_too()
    {
        var history = Open();
        // Adds 105 bouts to a record that holds 100, so boxers 1 to 5 must go and 6 to 105 stay,
        // both in memory and after a reload.
        for (int i = 1; i <= BoutHistory.Capacity + 5; i++) history.Add(Reports.Bout("Boxer " + i, won: i % 2 == 0));

        Assert.Equal(BoutHistory.Capacity, history.Bouts.Count);
        var again = Open();
        Assert.Equal(BoutHistory.Capacity, again.Bouts.Count);
        Assert.Equal("Boxer 6", again.Bouts[0].Opponent);
        Assert.Equal("Boxer 105", again.Bouts[^1].Opponent);
    }

    /// <summary>
    /// Pairs of a reason, shown when the case fails, and the file's text. The first four are broken
    /// as JSON or in their outer shape; the rest are well-formed JSON with one value that can't be
    /// true, such as an ending round of 3 in a bout of one round.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "not JSON", "this is not a record" },
        { "cut off mid-write", """{"version":1,"bouts":[{"date":"2026-12-01T20:00:00Z","player":"Ras""" },
        { "no version", """{"bouts":[]}""" },
        { "a bout list of the wrong shape", """{"version":1,"bouts":{"a":1}}""" },
        { "a negative punch count", Fixture(thrown: "[1,2,3,-4,0]") },
        { "a breakdown with a kind missing", Fixture(thrown: "[1,2,3,4]") },
        { "an ending round past the rounds fought", Fixture(endRound: 3) },
        { "a number where a name belongs", Fixture(player: "42") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_one_warning_and_the_record_starts_empty(string why, string text)
    {
        // File.WriteAllText doesn't create folders, so the folder has to be there before a file is
        // planted.
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(FilePath, text);

        var history = Open();

        Assert.True(history.Bouts.Count == 0, why);
        var warning = Assert.Single(Warnings);
        var backup = Assert.Single(Backups);
        Assert.EndsWith(BoutHistory.FileName + ".broken-20261224-213005", backup);
        // The backup must hold the text unchanged, so that a player can still rescue a damaged
        // record by hand.
        Assert.Equal(text, File.ReadAllText(backup));
        Assert.Contains(backup, warning.Text);
        Assert.False(File.Exists(FilePath), "the damaged file is out of the way");

        // The game plays on, and the next bout starts a fresh record.
        history.Add(Reports.Bout("Pell Dunmore", won: true));
        Assert.Single(Open().Bouts);
    }

    [Fact]
    public void A_file_far_too_big_to_be_a_record_is_moved_aside_unread()
    {
        Directory.CreateDirectory(_folder.Path);
        // SetLength gives the file its size, one byte past the limit, without writing that much.
        // The stream must be closed before Open can move the file.
        using (var stream = File.Create(FilePath)) stream.SetLength(BoutHistory.MaxFileBytes + 1);

        Assert.Empty(Open().Bouts);
        Assert.Single(Warnings);
        Assert.Single(Backups);
    }

    [Fact]
    public void A_second_damaged_file_the_same_second_keeps_the_first_backup()
    {
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(FilePath, "first");
        // Opening is enough to move the file aside, so the history itself isn't needed. Both opens
        // share the fixed clock, and so the same stamp, which is what makes the two backup names
        // collide.
        Open();
        File.WriteAllText(FilePath, "second");
        Open();

        // Also pins the names' order: the later backup must sort after the first.
        Assert.Equal(["first", "second"], Backups.Order(StringComparer.Ordinal).Select(File.ReadAllText));
    }

    [Fact]
    public void A_file_from_a_newer_version_is_left_as_it_is_and_never_written_over()
    {
        Directory.CreateDirectory(_folder.Path);
        var newer = """{"version":2,"bouts":[{"something":"we do not know yet"}],"streaks":[1,2,3]}""";
        File.WriteAllText(FilePath, newer, Encoding.UTF8);

        var history = Open();
        // The bout is kept in memory only. Saving it would destroy what a newer game wrote, which
        // is why the file is compared to the letter below.
        history.Add(Reports.Bout("Pell Dunmore", won: true));

        Assert.Single(history.Bouts); // this run still shows its own bouts
        var warning = Assert.Single(Warnings);
        Assert.True(warning.Text.Contains("newer version"), warning.Text);
        Assert.Equal(newer, File.ReadAllText(FilePath));
        Assert.Empty(Backups);
        Assert.Empty(Open().Bouts);
    }

    [Fact]
    public void A_save_cut_off_in_an_earlier_run_leaves_the_record_as_it_was()
    {
        var history = Open();
        history.Add(Reports.Bout("Pell Dunmore", won: true));
        // Stands for a game that died halfway through a later save: the record is whole and only
        // the .tmp is cut short. Opening must read the record and clear the leftover away.
        File.WriteAllText(FilePath + ".tmp", """{"version":1,"bou""");

        var again = Open();

        Assert.Equal("Pell Dunmore", Assert.Single(again.Bouts).Opponent);
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Empty(Warnings);
    }

    /// <summary>A stored file of one bout, with one of its fields spoiled.</summary>
    private static string Fixture(string thrown = "[1,2,3,4,0]", int endRound = 1, string player = "\"Rasmo Vell\"") =>
        "{\"version\":1,\"bouts\":[{\"date\":\"2026-12-01T20:00:00Z\",\"mode\":1,\"player\":" + player +
        ",\"opponent\":\"Pell Dunmore\",\"won\":true,\"knockout\":false,\"endRound\":" + endRound +
        ",\"endSeconds\":0,\"rounds\":[{\"player\":{\"thrown\":" + thrown + ",\"landed\":[1,1,1,1,0],\"blocked\":0,\"dodges\":0," +
        "\"knockdowns\":0,\"getUps\":0},\"opponent\":{\"thrown\":[0,0,0,0,3],\"landed\":[0,0,0,0,1],\"blocked\":0,\"dodges\":0," +
        "\"knockdowns\":0,\"getUps\":0}}],\"chart\":{\"seconds\":80,\"playerHealth\":[],\"playerStamina\":[],\"opponentHealth\":[]," +
        "\"opponentStamina\":[],\"roundEnds\":[80],\"knockdowns\":[]}}]}";

    /// <summary>
    /// Guards the damaged cases above: if Fixture itself didn't read, they would pass whatever
    /// field was spoiled.
    /// </summary>
    [Theory]
    [InlineData(false)]
    // Saved again by a text editor that puts a byte order mark in front.
    [InlineData(true)]
    public void The_fixture_file_reads_when_nothing_is_spoiled(bool byteOrderMark)
    {
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(FilePath, Fixture(), new UTF8Encoding(byteOrderMark));

        // The fixture's player lands [1,1,1,1,0], four in all.
        Assert.Equal(4, Assert.Single(Open().Bouts).Landed(Corner.Player));
        Assert.Empty(Warnings);
    }

    public void Dispose() => _folder.Dispose();
}
