/*
 * Checks that BoutChoice.Read copes with stored indices outside the rosters: it returns the
 * nearest valid boxer, logs a warning for each corrected value, and leaves the settings untouched.
 * The tests write raw numbers into the settings of an empty scene, so no menu or bout code takes
 * part.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.State;

[Collection(GameCollection.Name)]
public sealed class StoredChoiceRangeTests
{
    /// <summary>
    /// Players are held to 0 to 4 and opponents to 0 to 14, so a stored 7 reads as 4 and 99 as 14.
    /// The last row stores no trophy, and the player is then read from the key of trophy 0.
    /// </summary>
    public static TheoryData<int, string, int, string, int, int, int> OutOfRange => new()
    {
        // mode, player key, stored player, opponent key, stored opponent, player read, opponent read
        { 1, PrefKeys.Selected_Player, 7, PrefKeys.Selected_AI, 3, 4, 3 },
        { 1, PrefKeys.Selected_Player, -2, PrefKeys.Selected_AI, 99, 0, 14 },
        { 3, PrefKeys.Carrer_Player, 2, PrefKeys.Carrer_AI, 15, 2, 14 },
        { 3, PrefKeys.Carrer_Player, int.MaxValue, PrefKeys.Carrer_AI, int.MinValue, 4, 0 },
        { 2, PrefKeys.Tournament_Player(0), 5, PrefKeys.Tournament_AI, -1, 4, 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Indices_past_a_roster_read_as_the_nearest_boxer_with_one_warning_each(
        int mode, string playerKey, int storedPlayer, string opponentKey, int storedOpponent, int player, int opponent)
    {
        using var host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }));
        var settings = host.Settings;
        settings.SetInt(PrefKeys.Mode, mode);
        settings.SetInt(playerKey, storedPlayer);
        settings.SetInt(opponentKey, storedOpponent);

        var choice = BoutChoice.Read(settings, host.World.Log);

        Assert.Equal(new BoutChoice((eGAME_MODE)mode, player, opponent), choice);
        Assert.Equal(storedPlayer, settings.GetInt(playerKey)); // what is stored stays as it was
        int warnings = host.Log.Count(l => l.Level == LogLevel.Warning);
        // One warning is due for each value that changed: the row with 7 and 3 expects one, the
        // row with -2 and 99 two.
        Assert.Equal((player != storedPlayer ? 1 : 0) + (opponent != storedOpponent ? 1 : 0), warnings);
    }

    [Fact]
    public void A_trophy_past_the_four_picks_the_last_trophys_boxer()
    {
        using var host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }));
        host.Settings.SetInt(PrefKeys.Mode, 2);
        host.Settings.SetInt(PrefKeys.SelectedTrophy, 9);
        // Trophy 9 is read as 3, the last of the four, so the player must come from this key. The
        // stored 2 differs from the 0 of an unset one.
        host.Settings.SetInt(PrefKeys.Tournament_Player(3), 2);

        Assert.Equal(2, BoutChoice.Read(host.Settings, host.World.Log).Player);
        Assert.Contains(host.Log, l => l.Text.Contains("\"SelectedTrophy\" is 9"));
    }
}
