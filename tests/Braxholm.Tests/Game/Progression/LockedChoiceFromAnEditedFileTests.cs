using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;
using Page = Braxholm.Game.State.eMENU_STATE;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// A settings file edited to choose a trophy or a career rung the player has not opened: the menus take it as
/// the highest one open, so the bout the player walks into is an open one; the unlock state and the rest of
/// the file stay as they were.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LockedChoiceFromAnEditedFileTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-locked-" + Guid.NewGuid().ToString("N"));

    private HeadlessHost Launch(Action<StoredSettings> edit)
    {
        var earlier = new StoredSettings(_dataFolder, new PlatformLog(() => 0));
        earlier.SetInt(PrefKeys.TutorialDone, 1);
        earlier.SetInt(PrefKeys.newcash, 4321);
        earlier.SetString(PrefKeys.PlayerUnlockFlags, "11110");
        edit(earlier);
        return new HeadlessHost(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder });
    }

    private static int Warnings(HeadlessHost host, string key) =>
        host.Log.Count(line => line.Level == LogLevel.Warning && line.Text.Contains("\"" + key + "\""));

    [Theory]
    [InlineData(2, 3, 1, 1)]  // trophies 1 and 2 open, the fourth chosen
    [InlineData(1, 2, 0, 1)]  // only the first open
    [InlineData(2, 1, 1, 0)]  // a sound choice is left alone
    [InlineData(5, 3, 3, 0)]  // every belt won: the last trophy is open
    public void A_chosen_trophy_past_the_open_ones_is_played_as_the_highest_open_one(int unlocked, int stored, int played, int warnings)
    {
        using var host = Launch(s =>
        {
            s.SetInt(PrefKeys.UnlockedTrophysNo, unlocked);
            s.SetInt(PrefKeys.SelectedTrophy, stored);
            // Each trophy's boxer fixed, a different one each, so the fight shows whose bracket it is.
            for (int t = 0; t < StaticVaraiables.TotalTrophyNo; t++) s.SetInt(PrefKeys.Tournament_Player(t), t);
        });
        var player = new Player(host);
        player.WaitForPage(Page.TitlePage);
        player.Open(Page.MenuPage, "start");
        player.Open(Page.TrophySelectionPage, "tournementmode");
        player.Open(Page.PlayerSelectionPage, "play");
        player.Open(Page.GameFixturePage, "play");
        player.Tap("play");
        player.WaitForScene(SceneNames.Boxing);

        var bout = GameManager.ChoiceOf(host.World);
        Assert.Equal(eGAME_MODE.TournamentMode, bout.Mode);
        Assert.Equal(played, bout.Player);
        Assert.Equal(played, host.Settings.GetInt(PrefKeys.SelectedTrophy));
        Assert.Equal(warnings, Warnings(host, PrefKeys.SelectedTrophy));
        Assert.Equal(unlocked, host.Settings.GetInt(PrefKeys.UnlockedTrophysNo));
        Assert.Equal(4321, host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal("11110", host.Settings.GetString(PrefKeys.PlayerUnlockFlags));
    }

    [Theory]
    [InlineData(2, 9, 2, 1)]   // rungs 0 to 2 open, rung 9 written in
    [InlineData(0, 14, 0, 1)]  // a fresh ladder with the last rung written in
    [InlineData(9, 3, 3, 0)]   // a lower rung replayed is the player's own choice
    [InlineData(14, 14, 14, 0)]
    public void A_career_rung_past_the_open_ones_is_fought_as_the_highest_open_one(int open, int stored, int fought, int warnings)
    {
        using var host = Launch(s =>
        {
            s.SetInt(PrefKeys.unlockedLevelStatus, open);
            s.SetInt(PrefKeys.Carrer_AI, stored);
            s.SetInt(PrefKeys.Carrer_Player, 1);
        });
        var player = new Player(host);
        player.WaitForPage(Page.TitlePage);
        player.Open(Page.MenuPage, "start");
        player.Open(Page.LevelSelectionPage, "careermode");
        player.Open(Page.PlayerSelectionPage, "play");
        player.Tap("play");
        player.WaitForScene(SceneNames.Boxing);

        var bout = GameManager.ChoiceOf(host.World);
        Assert.Equal(eGAME_MODE.CareerMode, bout.Mode);
        Assert.Equal(fought, bout.Opponent);
        Assert.Equal(1, bout.Player);
        Assert.Equal(fought, host.Settings.GetInt(PrefKeys.Carrer_AI));
        Assert.Equal(warnings, Warnings(host, PrefKeys.Carrer_AI));
        Assert.Equal(open, host.Settings.GetInt(PrefKeys.unlockedLevelStatus));
        Assert.Equal(4321, host.Settings.GetInt(PrefKeys.newcash));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
