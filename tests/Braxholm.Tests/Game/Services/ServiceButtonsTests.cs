/*
 * Presses the menu's service buttons in two settings: after a full start through the first scene,
 * where the services exist, and in a menu opened directly, where they don't. The log tells whether
 * the store page was asked for, and the stored coins tell whether the free video paid.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Services;

/// <summary>The menu's service buttons with the services of the first scene behind them.</summary>
[Collection(GameCollection.Name)]
public class ServiceButtonsTests
{
    [Fact]
    public void More_games_opens_the_store_page_of_our_games()
    {
        using var run = new ServicesRun(DevicePlatform.Desktop, stored: s => s.SetInt(PrefKeys.TutorialDone, 1));
        run.Host.Step(60); // the title has come in
        run.Host.PressWidget("Btn_Start");
        run.Host.Step(90);
        run.Host.PressWidget("Btn_MoreGames");

        Assert.Contains(run.Host.Log, l => l.Text == "store page: " + ServiceSettings.DefaultStoreAddress);
        run.Host.Step();
        Assert.Equal(LoggedStorePage.DesktopMessage, run.Host.LastToast); // the desktop says why nothing opened
    }

    [Fact]
    public void Without_the_services_more_games_does_nothing_and_the_free_video_still_pays()
    {
        // Starting right at the menu skips the start scene that creates the services, which is
        // what this test needs.
        using var host = TestGame.Host(SceneNames.MenuNew);
        StaticVaraiables.TutotialPageNo = 1;
        host.Step(90);
        int coins = host.Settings.GetInt(PrefKeys.newcash);
        host.PressWidget("Btn_MoreGames");
        host.PressWidget("Btn_FreeVideo");
        // The popup's buttons grow in from zero scale, so Watch can be pressed only after this
        // wait.
        host.Step(40);
        host.PressWidget("WatchVideo_Btn_Watch");
        host.Step();

        Assert.DoesNotContain(host.Log, l => l.Text.StartsWith("store page", StringComparison.Ordinal));
        Assert.Equal(coins + UI_Manager.WatchReward, host.Settings.GetInt(PrefKeys.newcash));
    }
}
