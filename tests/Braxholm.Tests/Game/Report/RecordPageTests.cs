/*
 * Opens the record page from the main menu and checks its totals, rows, paging and the report
 * behind a row. The record is put in the menu's settings folder by the callback given to
 * MenuSceneFixture, either copied from a played bout or written through a BoutHistory of the
 * test's own. The page then has to show what was saved on disk. HoldClick and TextOf do the
 * pressing and reading, and the collection keeps these tests apart from others that use the game's
 * static state.
 */
using Braxholm.Game;
using Braxholm.Tests.Game.Bouts;
using Braxholm.Tests.Game.Scenes;
using Braxholm.Tests.Platform.Settings;

namespace Braxholm.Tests.Game.Report;

/// <summary>The record page as a player uses it: after a restart of the game, from the main menu, with held clicks.</summary>
[Collection(GameCollection.Name)]
public class RecordPageTests
{
    [Fact]
    public void A_bout_fought_before_a_restart_is_on_the_record_and_opens_its_report()
    {
        // Declared outside the bout's using, because the record is copied from it after the bout's
        // host is gone.
        using var folder = new SettingsFolder();
        BoutReport fought;
        // The inner using closes the first game before the menu opens, which makes this a restart.
        // The report is taken from the static Last while that game is still up.
        using (var bout = new ReportedBout(BoutScript.Brawler, opponent: 0, seed: 2, folder.Path, kit: 3)) fought = BoutReport.Last!;

        using var menu = new MenuSceneFixture(settings => CopyRecord(folder.Path, settings.Folder));
        menu.Open("MenuPage");
        HoldClick(menu, "Btn_Record");

        Assert.True(menu.Host.Require("RecordPage").ActiveInHierarchy);
        Assert.Equal("1", TextOf(menu, "RecordBouts"));
        Assert.Equal("1", TextOf(menu, "RecordKnockouts"));
        Assert.Equal("Pell Dunmore", TextOf(menu, "RecordRow0Cell2"));
        Assert.Equal("WIN KO", TextOf(menu, "RecordRow0Cell3"));
        Assert.Equal($"{fought.Landed(Corner.Player)} - {fought.Landed(Corner.Opponent)}", TextOf(menu, "RecordRow0Cell5"));
        Assert.False(menu.Host.Require("RecordRow1").ActiveInHierarchy, "one bout, one row");

        HoldClick(menu, "RecordRow0");
        Assert.True(menu.Host.Require("RecordReport").ActiveInHierarchy);
        // The expected line comes from the report in memory and the shown one from the record on
        // disk, so this also checks that nothing was lost in saving.
        Assert.Equal(BoutVerdict.Of(fought), TextOf(menu, "RecordReportVerdict"));
        Assert.Equal(fought.Landed(Corner.Player).ToString(), TextOf(menu, "RecordReportScoreTotalCell1"));

        // The report lies over the record page, so it takes two steps back to reach the menu.
        HoldClick(menu, "RecordReport_Btn_Back");
        HoldClick(menu, "Record_Btn_Back");
        Assert.False(menu.Host.Require("RecordPage").ActiveInHierarchy);
        Assert.True(menu.Host.Require("MenuPage").ActiveInHierarchy, "back on the main menu as it was");
    }

    [Fact]
    public void The_list_goes_newest_first_ten_to_a_page()
    {
        using var menu = new MenuSceneFixture(settings =>
        {
            var history = new BoutHistory(settings.Folder, new Braxholm.Platform.PlatformLog(() => 0), () => DateTime.Now);
            // 23 bouts make pages of 10, 10 and 3. Newest first, the last page holds boxers 3, 2
            // and 1 in rows 0 to 2, and row 3 stays hidden.
            for (int i = 1; i <= 23; i++) history.Add(Reports.Bout("Boxer " + i, won: true));
        });
        menu.Open("MenuPage");
        HoldClick(menu, "Btn_Record");

        Assert.Equal("Boxer 23", TextOf(menu, "RecordRow0Cell2"));
        Assert.Equal("1 / 3", TextOf(menu, "RecordPageNumber"));
        Assert.False(menu.Host.Require("RecordPrevious").GetComponent<Braxholm.Platform.Button>()!.Interactable, "no page before the first");
        HoldClick(menu, "RecordNext");
        HoldClick(menu, "RecordNext");
        Assert.Equal("3 / 3", TextOf(menu, "RecordPageNumber"));
        Assert.Equal("Boxer 3", TextOf(menu, "RecordRow0Cell2"));
        Assert.Equal("Boxer 1", TextOf(menu, "RecordRow2Cell2"));
        Assert.False(menu.Host.Require("RecordRow3").ActiveInHierarchy);
        Assert.Equal("23", TextOf(menu, "RecordBouts"));
        // With no loss among them, all the bouts form one winning streak.
        Assert.Equal("23", TextOf(menu, "RecordStreak"));
    }

    [Fact]
    public void A_hand_edited_record_of_huge_counts_still_shows_its_true_accuracy()
    {
        // A hundred six-round bouts at the largest counts a record may hold: the sums pass what an int holds.
        using var menu = new MenuSceneFixture(settings =>
        {
            var history = new BoutHistory(settings.Folder, new Braxholm.Platform.PlatformLog(() => 0), () => DateTime.Now);
            for (int i = 0; i < BoutHistory.Capacity; i++)
            {
                // The zeros only set up six rounds; the loop below fills in the counts.
                var bout = Reports.Bout("Pell Dunmore", won: true, rounds: [(0, 0), (0, 0), (0, 0), (0, 0), (0, 0), (0, 0)]);
                foreach (var round in bout.Rounds)
                    for (int kind = 0; kind < PunchKinds.Count; kind++)
                    {
                        // Over 100 bouts, 6 rounds and 5 kinds this comes to 3,000,000,000 thrown,
                        // past the int limit of 2,147,483,647. Half of it landed, so anything but
                        // 50% means a sum overflowed.
                        round.Player.Thrown[kind] = 1_000_000;
                        round.Player.Landed[kind] = 500_000;
                    }
                history.Add(bout);
            }
        });
        menu.Open("MenuPage");
        HoldClick(menu, "Btn_Record");

        Assert.Equal(BoutHistory.Capacity.ToString(), TextOf(menu, "RecordBouts"));
        Assert.Equal("50%", TextOf(menu, "RecordAccuracy"));
    }

    [Fact]
    public void A_hand_edited_name_longer_than_any_boxer_s_is_cut_to_fit_and_the_bout_kept()
    {
        // The longest name in the game's own rosters sets the length that must still show in full.
        string longest = Roster.Opponents.Select(o => o.Card.Name).Concat(Roster.Players.Select(p => p.Card.Name)).MaxBy(n => n.Length)!;
        using var menu = new MenuSceneFixture(settings =>
        {
            var history = new BoutHistory(settings.Folder, new Braxholm.Platform.PlatformLog(() => 0), () => DateTime.Now);
            // Added first, so it is the older bout and lands in row 1, below the roster name.
            history.Add(Reports.Bout(new string('W', 64), won: true, rounds: [(3, 2)]));
            history.Add(Reports.Bout(longest, won: true, rounds: [(3, 2)]));
        });
        menu.Open("MenuPage");
        HoldClick(menu, "Btn_Record");

        Assert.Equal("2", TextOf(menu, "RecordBouts"));
        Assert.Equal(longest, TextOf(menu, "RecordRow0Cell2")); // our own names stand as they are
        Assert.Equal(new string('W', longest.Length), TextOf(menu, "RecordRow1Cell2"));
    }

    private static void CopyRecord(string from, string to)
    {
        // File.Copy needs the target folder to exist, and without the overwrite flag it throws if
        // a record is already there.
        Directory.CreateDirectory(to);
        File.Copy(Path.Combine(from, BoutHistory.FileName), Path.Combine(to, BoutHistory.FileName));
    }

    /// <summary>
    /// Presses at the widget's place on the screen, holds for four steps so the press lasts over
    /// several frames, then lets go and gives the page 0.3 seconds to respond.
    /// </summary>
    private static void HoldClick(MenuSceneFixture menu, string widget)
    {
        var at = menu.Host.ScreenPoint(widget);
        menu.Host.PointerDown(at);
        menu.Host.Step(4);
        menu.Host.PointerUp();
        menu.Host.RunSeconds(0.3f);
    }

    private static string TextOf(MenuSceneFixture menu, string name) => menu.Host.Require(name).GetComponent<Braxholm.Platform.Text>()!.Value;
}
