/*
 * Starts a host on one menu scene per test, lets the scene's page open by itself, taps widgets by
 * name and reads back the active pages, the loaded scene and the stored settings. Timing carries
 * the tests: the first tap comes only once the page has had time to open, and a swap of pages
 * inside a scene gets another second, while a change of scene is checked straight after the tap.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

// The title and mode scenes of the one-scene-per-page menu, tapped as a player would.
[Collection(GameCollection.Name)]
public class PerPageSceneTests
{
    [Fact]
    public void The_title_scene_opens_its_page_and_play_goes_to_the_mode_choice()
    {
        using var host = TestGame.Host(SceneNames.Menu);
        // Twenty frames are a third of a second, too early for the page; it opens within the
        // second that follows.
        host.Step(20);
        Assert.False(host.Require("TitlePage").ActiveSelf);
        host.RunSeconds(1f);
        Assert.True(host.Require("TitlePage").ActiveSelf);

        host.TapWidget("Btn_Play");

        Assert.Equal(SceneNames.ModeSelection, host.Scene!.Name);
    }

    [Theory]
    [InlineData(SceneNames.Menu, "TitlePage")]
    [InlineData(SceneNames.ModeSelection, "ModePage")]
    public void Settings_open_over_the_page_and_back_returns_to_it(string scene, string page)
    {
        using var host = TestGame.Host(scene);
        // Stored as 1 before the tap, so the 0 read afterwards is the work of the sound button.
        host.Settings.SetInt(PrefKeys.Sound, 1);
        host.RunSeconds(1.5f);

        host.TapWidget("Btn_Settings");
        host.RunSeconds(1f);
        Assert.True(host.Require("SettingsPage").ActiveSelf);
        Assert.False(host.Require(page).ActiveSelf);
        host.TapWidget("Btn_Sound");
        Assert.Equal(0, host.Settings.GetInt(PrefKeys.Sound));

        host.TapWidget("Btn_Back");
        host.RunSeconds(1f);
        Assert.True(host.Require(page).ActiveSelf);
        Assert.False(host.Require("SettingsPage").ActiveSelf);
    }

    /// <summary>
    /// The three modes are stored as 1 to 3. Going back to the title scene expects 0, so leaving
    /// without a choice must not read as one of them.
    /// </summary>
    [Theory]
    [InlineData("Btn_Quick", 1, SceneNames.PlayerSelection)]
    [InlineData("Btn_Tournament", 2, SceneNames.TrophySelection)]
    [InlineData("Btn_Career", 3, SceneNames.LevelSelection)]
    [InlineData("Btn_ModeBack", 0, SceneNames.Menu)]
    public void Each_mode_is_stored_and_opens_its_selection_scene(string button, int mode, string next)
    {
        using var host = TestGame.Host(SceneNames.ModeSelection);
        host.RunSeconds(1.5f);

        host.TapWidget(button);

        Assert.Equal(next, host.Scene!.Name);
        Assert.Equal(mode, host.Settings.GetInt(PrefKeys.Mode));
    }

    [Fact]
    public void The_rate_page_opens_from_the_title_and_closes_back_to_it()
    {
        using var host = TestGame.Host(SceneNames.Menu);
        host.RunSeconds(1.5f);

        host.TapWidget("Btn_Rate");
        host.RunSeconds(1f);
        Assert.True(host.Require("RatePage").ActiveSelf);
        host.TapWidget("Btn_Back");
        host.RunSeconds(1f);

        Assert.True(host.Require("TitlePage").ActiveSelf);
    }
}
