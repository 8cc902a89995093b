using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;
using Braxholm.Tests.Game.Scenes;
using Page = Braxholm.Game.State.eMENU_STATE;

namespace Braxholm.Tests.Game.Playthrough;

/// <summary>
/// From the menu into a career or tournament bout and out again by the result page's MENU: the player lands
/// on the main menu, not on that mode's page, whichever way the bout went.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ResultPageMenuTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-menu-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(eGAME_MODE.CareerMode, true)]
    [InlineData(eGAME_MODE.CareerMode, false)]
    [InlineData(eGAME_MODE.TournamentMode, true)]
    [InlineData(eGAME_MODE.TournamentMode, false)]
    public void Menu_on_a_result_page_leads_to_the_main_menu(eGAME_MODE mode, bool won)
    {
        using var host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder, Seed = 2 });
        var player = new Player(host);
        player.WaitForPage(Page.TitlePage);
        player.Stored.SetInt(PrefKeys.TutorialDone, 1); // trained in an earlier session
        player.Tap("start");
        player.WaitForPage(Page.MenuPage);

        if (mode == eGAME_MODE.CareerMode)
        {
            player.Open(Page.LevelSelectionPage, "careermode");
            player.Open(Page.PlayerSelectionPage, "play");
        }
        else
        {
            player.Open(Page.TrophySelectionPage, "tournementmode");
            player.Tap("trophy1");
            player.Open(Page.PlayerSelectionPage, "play");
            player.Open(Page.GameFixturePage, "play");
        }
        player.Tap("play");
        player.WaitForScene(SceneNames.Boxing);
        Assert.Equal((int)mode, player.Stored.GetInt(PrefKeys.Mode));
        ResultPageControlsTests.EndTheBout(host, won);

        host.ClickHeld((won ? "ShowLevelComplete" : "ShowLevelFail") + "_Btn_Menu");
        player.WaitForScene(SceneNames.MenuNew);
        player.WaitForPage(Page.MenuPage);
        host.RunSeconds(1f);
        Assert.Equal(Page.MenuPage, StaticVaraiables.mMenuState); // and it stays there
        Assert.Equal((int)eGAME_MODE.QuickPlayerMode, player.Stored.GetInt(PrefKeys.Mode));
        // The bout counted all the same: a career win moved the ladder on.
        if (mode == eGAME_MODE.CareerMode) Assert.Equal(won ? 1 : 0, player.Stored.GetInt(PrefKeys.unlockedLevelStatus));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
