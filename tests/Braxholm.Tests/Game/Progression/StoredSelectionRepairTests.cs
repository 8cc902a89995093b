/*
 * Opens the selection page over settings that hold one bad value among sound ones, and checks what
 * the page makes of it. Each test fills the settings in the callback given to SelectionPage, then
 * reads the page's indices, models, buttons and warnings. An index out of range is read as the
 * nearest valid one, while an odd unlock string is also written back in its repaired form. The
 * neighbouring values, such as coins and the other choices, must come through unchanged.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Progression;

/// <summary>Settings from an older or hand-edited file: the pages read the nearest sound value and keep the rest.</summary>
[Collection(GameCollection.Name)]
public class StoredSelectionRepairTests
{
    public enum Shown { Player, Opponent, Rounds }

    /// <summary>
    /// The expected values show the ranges: 0 to 4 for player boxers, 0 to 14 for opponents and 0
    /// to 3 for the round index. So a stored 9 reads as player 4, and 40 as opponent 14.
    /// </summary>
    [Theory]
    [InlineData(eGAME_MODE.QuickPlayerMode, PrefKeys.Selected_Player, 9, Shown.Player, 4)]
    [InlineData(eGAME_MODE.QuickPlayerMode, PrefKeys.Selected_Player, -2, Shown.Player, 0)]
    [InlineData(eGAME_MODE.QuickPlayerMode, PrefKeys.Selected_AI, 40, Shown.Opponent, 14)]
    [InlineData(eGAME_MODE.CareerMode, PrefKeys.Carrer_Player, 7, Shown.Player, 4)]
    [InlineData(eGAME_MODE.CareerMode, PrefKeys.Carrer_AI, -1, Shown.Opponent, 0)]
    [InlineData(eGAME_MODE.CareerMode, PrefKeys.Carrer_AI, 15, Shown.Opponent, 14)]
    [InlineData(eGAME_MODE.TournamentMode, "Tournament_Player0", 12, Shown.Player, 4)]
    [InlineData(eGAME_MODE.TournamentMode, PrefKeys.Tournament_AI, 99, Shown.Opponent, 14)]
    [InlineData(eGAME_MODE.TournamentMode, PrefKeys.SelectedTrophy, 9, Shown.Player, 3)] // trophy 3's boxer, below
    [InlineData(eGAME_MODE.QuickPlayerMode, PrefKeys.MaxRounds, -4, Shown.Rounds, 0)]
    [InlineData(eGAME_MODE.QuickPlayerMode, PrefKeys.MaxRounds, 1000, Shown.Rounds, 3)]
    public void An_index_outside_its_roster_reads_as_the_nearest_one_with_one_warning(
        eGAME_MODE mode, string key, int stored, Shown what, int expected)
    {
        using var page = new SelectionPage(s =>
        {
            s.SetInt(PrefKeys.Mode, (int)mode);
            // Sound progress around the bad value, which must survive it.
            s.SetInt(PrefKeys.Carrer_Player, 1);
            s.SetInt(PrefKeys.Carrer_AI, 5);
            s.SetInt(PrefKeys.Tournament_Player(0), 1);
            // Trophy 3 has a different boxer from trophy 0, so the row that stores trophy 9 tells
            // them apart: read as trophy 3 it shows boxer 3, not boxer 1.
            s.SetInt(PrefKeys.Tournament_Player(3), 3);
            s.SetInt(PrefKeys.Tournament_AI, 5);
            s.SetInt(PrefKeys.Selected_Player, 1);
            s.SetInt(PrefKeys.Selected_AI, 5);
            s.SetString(PrefKeys.PlayerUnlockFlags, "11010");
            // Written last so that it replaces the sound value when both use the same key, as
            // Carrer_AI does when its 5 becomes 15.
            s.SetInt(key, stored);
        });

        int shown = what switch
        {
            Shown.Player => page.Handler.Player_Index,
            Shown.Opponent => page.Handler.AI_Index,
            _ => page.Handler.Round_Index,
        };
        Assert.Equal(expected, shown);
        Assert.Equal(1, page.Warnings(key));
        if (what == Shown.Player) Assert.Equal("Player" + expected, page.ShownModel(page.Handler.Player));
        if (what == Shown.Opponent) Assert.Equal("AI" + expected, page.ShownModel(page.Handler.AI_Player));
        // Opponent 5 was stored for each of the three modes, so a bad player, trophy or round
        // value must leave it at 5 whichever mode the row uses.
        if (what != Shown.Opponent) Assert.Equal(5, page.Handler.AI_Index);
        Assert.Equal("11010", page.Settings.GetString(PrefKeys.PlayerUnlockFlags));
    }

    /// <summary>
    /// A proper string has five flags, one per boxer. In "1x0" just the first character counts as
    /// unlocked and the rest is filled with zeros, giving "10000".
    /// </summary>
    [Theory]
    [InlineData("1", "10000")]
    [InlineData("", "10000")]
    [InlineData("1x0", "10000")]
    [InlineData("01010", "11010")]     // boxer 0 is always free
    [InlineData("11000111", "11000")]  // flags past the roster go
    [InlineData("1101", "11010")]      // a short string keeps its unlocked boxers
    [InlineData("10100", "10100")]
    public void An_odd_unlock_string_is_read_as_the_nearest_proper_one_keeping_every_unlocked_boxer(string stored, string used)
    {
        using var page = new SelectionPage(s =>
        {
            s.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
            s.SetString(PrefKeys.PlayerUnlockFlags, stored);
            s.SetInt(PrefKeys.newcash, 777);
        });

        Assert.Equal(used, page.Settings.GetString(PrefKeys.PlayerUnlockFlags));
        // A string that is already proper, like "10100", must pass without a warning.
        Assert.Equal(stored == used ? 0 : 1, page.Warnings(PrefKeys.PlayerUnlockFlags));
        Assert.Equal(777, page.Settings.GetInt(PrefKeys.newcash));
        // The page starts at boxer 0, so four steps visit boxers 1 to 4, and "Play" must be shown
        // exactly where the repaired string has a 1.
        for (int boxer = 1; boxer < 5; boxer++)
        {
            page.PlayerNext();
            Assert.Equal(used[boxer] == '1', page.Shown("Play"));
        }
    }

    [Fact]
    public void A_boxer_bought_over_a_short_unlock_string_is_added_to_the_repaired_one()
    {
        using var page = new SelectionPage(s =>
        {
            s.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
            s.SetString(PrefKeys.PlayerUnlockFlags, "11");
            s.SetInt(PrefKeys.newcash, 100_000);
        });
        // Four steps reach boxer 4, still locked once "11" has been read as "11000". Buying him
        // sets the fifth flag, which gives "11001".
        for (int i = 0; i < 4; i++) page.PlayerNext();
        page.Boards.CharacterPurchase();
        Assert.Equal("11001", page.Settings.GetString(PrefKeys.PlayerUnlockFlags));
    }
}
