/*
 * Walks the menus with simulated keys and pad buttons, and checks where the focus lands, when the
 * ring shows and what a press leads to. The Press helpers send one input and step the host so that
 * it is handled before the next, and TabTo repeats Tab until the wanted button has the focus. The
 * tests begin in the settings fixture, in a page scene loaded over an empty one, or in a fight.
 * After a page change they let some time run before the next input.
 */
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;

namespace Braxholm.Tests.Game.Options;

/// <summary>The menus by keyboard and gamepad, with a focus ring that a mouse player never sees.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuNavigationTests
{
    private static MenuNavigation Navigation(HeadlessHost host) => host.Require("FocusCanvas").GetComponent<MenuNavigation>()!;

    private static void Press(HeadlessHost host, Key key)
    {
        host.PressKey(key);
        host.Step(2);
    }

    /// <summary>
    /// The button is down for one step and up for the next, so two calls in a row count as two
    /// presses and not as one long hold.
    /// </summary>
    private static void Press(HeadlessHost host, PadButton button)
    {
        host.HoldPad(button);
        host.Step();
        host.HoldPad(button, false);
        host.Step();
    }

    /// <summary>Moves the focus with Tab until it is on the button of that name, or the one that sends it.</summary>
    private static void TabTo(HeadlessHost host, string sends)
    {
        // Tab is pressed before the first look, so a button that already has the focus is found
        // only if the walk comes round to it again. Thirty presses are the limit.
        for (int i = 0; i < 30; i++)
        {
            Press(host, Key.Tab);
            // Matches what the click sends or the owner's name, so both "start" and
            // "Btn_Tab_DISPLAY" can be asked for.
            if (Navigation(host).Focused is { } b && (b.Click.Sends(sends, b) || b.Owner.Name == sends)) return;
        }
        // Giving up has to fail the test here, or the caller's next Enter would press whichever
        // button was focused.
        throw new Xunit.Sdk.XunitException($"Tab never reached the button that sends \"{sends}\"");
    }

    [Fact]
    public void Tab_Enter_and_Escape_walk_the_menu_with_a_ring_around_the_focused_button()
    {
        using var game = new SettingsPageFixture();
        var host = game.Host;
        var player = new Player(host);
        player.WaitForPage(eMENU_STATE.TitlePage);
        host.RunSeconds(1f);
        // No key has been pressed yet, so the ring must still be hidden on the title.
        Assert.False(host.Require("FocusRing").ActiveSelf);

        TabTo(host, "start");
        Press(host, Key.Enter);
        player.WaitForPage(eMENU_STATE.MenuPage);
        host.RunSeconds(1f);
        TabTo(host, "settingspage");
        var ring = host.Require("FocusRing").GetComponent<Image>()!;
        Assert.True(ring.Owner.ActiveInHierarchy);
        Assert.True(ring.ScreenRect.Contains(Navigation(host).Focused!.ScreenCenter));
        Press(host, Key.Enter);
        player.WaitForPage(eMENU_STATE.SettingsPage);

        host.RunSeconds(1f);
        Press(host, Key.Escape);
        player.WaitForPage(eMENU_STATE.MenuPage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_or_A_before_any_move_starts_from_the_title_and_only_shows_the_ring_on_a_page_of_many(bool gamepad)
    {
        using var game = new SettingsPageFixture();
        var host = game.Host;
        var player = new Player(host);
        player.WaitForPage(eMENU_STATE.TitlePage);
        host.RunSeconds(1f);
        void Accept() { if (gamepad) Press(host, PadButton.FaceDown); else Press(host, Key.Enter); }

        // Nothing has the focus yet, but on the title this one press is enough to go on.
        Accept();
        player.WaitForPage(eMENU_STATE.MenuPage);
        host.RunSeconds(1f);

        // On the menu page the first press only gives a button the focus and shows the ring; the
        // page must stay as it is.
        Accept();
        host.RunSeconds(0.5f);
        Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
        var focused = Navigation(host).Focused;
        Assert.NotNull(focused);
        Assert.True(host.Require("FocusRing").ActiveInHierarchy);

        // With a button focused the same input now presses it. Which one that is stays open, so
        // the test asks only that the page was left.
        Accept();
        host.RunSeconds(1f);
        Assert.NotEqual(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
    }

    [Fact]
    public void The_gamepad_walks_with_the_d_pad_presses_with_A_and_goes_back_with_B()
    {
        using var game = new SettingsPageFixture();
        var host = game.Host;
        var player = new Player(host);
        player.WaitForPage(eMENU_STATE.TitlePage);
        host.RunSeconds(1f);
        // The first d-pad press gives a button the focus, which the A press after it needs.
        Press(host, PadButton.DpadDown);
        Assert.NotNull(Navigation(host).Focused);
        Press(host, PadButton.FaceDown);
        player.WaitForPage(eMENU_STATE.MenuPage);
        host.RunSeconds(1f);
        player.Open(eMENU_STATE.SettingsPage, "settingspage");
        host.RunSeconds(1f);
        Press(host, PadButton.FaceRight);
        player.WaitForPage(eMENU_STATE.MenuPage);
    }

    [Fact]
    public void The_arrows_move_to_the_neighbour_in_their_direction()
    {
        using var game = new SettingsPageFixture();
        game.OpenSettings();
        game.OpenSection("DISPLAY");
        var host = game.Host;
        // The neighbours depend on where the walk begins, so the focus is first put on a known
        // tab, and its place is kept for the check on Down.
        TabTo(host, "Btn_Tab_DISPLAY");
        var from = Navigation(host).Focused!.ScreenCenter;
        Press(host, Key.Right);
        var to = Navigation(host).Focused!;
        Assert.Equal("Btn_Tab_SOUND", to.Owner.Name);
        Press(host, Key.Left);
        Assert.Equal("Btn_Tab_DISPLAY", Navigation(host).Focused!.Owner.Name);
        Press(host, Key.Down);
        // Y grows upwards on this screen, so a move down must end at a smaller Y. Which control it
        // lands on is not checked.
        Assert.True(Navigation(host).Focused!.ScreenCenter.Y < from.Y);

        TabTo(host, "Btn_Option_Fullscreen");
        Press(host, Key.Enter);
        // Read from the display itself, so the press must have taken effect there and not only in
        // the stored option.
        Assert.True(host.World.Display.Fullscreen);
    }

    [Fact]
    public void A_player_using_only_the_mouse_never_sees_the_ring()
    {
        using var game = new SettingsPageFixture();
        game.OpenSettings();
        game.OpenSection("SOUND");
        game.Click("Btn_Option_MasterVolume_Down");
        Assert.False(game.Host.Require("FocusRing").ActiveSelf);
    }

    /// <summary>A scene of the one-scene-per-page menu, opened as its page's buttons open it.</summary>
    private static HeadlessHost OpenPageScene(string scene)
    {
        // Starting in an empty scene lets the tutorial setting be stored before the page scene
        // loads. The caller owns the returned host and disposes it.
        var host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }), new HeadlessOptions { Scene = "Empty" });
        host.Settings.SetInt(PrefKeys.TutorialDone, 1);
        Assert.True(host.World.Scenes.Load(scene));
        host.RunSeconds(2f);
        return host;
    }

    [Theory]
    [InlineData("ModeSelection", "Btn_ModeBack")]
    [InlineData("PlayerSelection", "PlayerSelection_Btn_Back")]
    [InlineData("TrophySelection", "Trophy_Btn_Back")]
    [InlineData("LevelSelection", "LevelSelection_Btn_Back")]
    public void Every_page_scene_is_walked_by_the_keys_and_the_pad_and_left_by_its_way_back(string scene, string back)
    {
        using var host = OpenPageScene(scene);
        var navigation = Navigation(host);
        Press(host, Key.Tab);
        var focused = navigation.Focused;
        Assert.NotNull(focused);
        Assert.True(host.Require("FocusRing").GetComponent<Image>()!.ScreenRect.Contains(focused!.ScreenCenter));
        // The d-pad walks on from there.
        Press(host, PadButton.DpadRight);
        Press(host, PadButton.DpadDown);
        Assert.NotNull(navigation.Focused);

        bool pressed = false;
        // Listens to the way back's own click, so the test does not depend on where that button
        // leads. The handler is added just before B is pressed, so an earlier press could not set
        // the flag.
        host.Require(back).GetComponent<Button>()!.Click.Raised += _ => pressed = true;
        Press(host, PadButton.FaceRight);
        Assert.True(pressed, $"B did not press {back}");
    }

    [Fact]
    public void The_title_scene_s_settings_page_opens_with_Enter_and_closes_with_Escape()
    {
        using var host = OpenPageScene("Menu");
        TabTo(host, "Btn_Settings");
        Press(host, Key.Enter);
        host.RunSeconds(1f);
        Assert.True(host.Require("SettingsPage").ActiveInHierarchy);
        TabTo(host, "Btn_Sound");
        // A missing value reads as 1, sound on, here and in the check below. Only the flip is
        // compared, so the test holds from either starting state.
        bool sound = host.Settings.GetInt(PrefKeys.Sound, 1) == 1;
        Press(host, Key.Enter);
        Assert.NotEqual(sound, host.Settings.GetInt(PrefKeys.Sound, 1) == 1);

        // Escape closes a page within the same scene, so the title page must be active again, with
        // no scene load to wait for.
        Press(host, Key.Escape);
        host.RunSeconds(1f);
        Assert.False(host.Require("SettingsPage").ActiveInHierarchy);
        Assert.True(host.Require("TitlePage").ActiveInHierarchy);
    }

    [Fact]
    public void The_round_break_s_button_is_pressed_with_Enter()
    {
        using var host = Braxholm.Tests.Game.Scenes.FightScene.Open();
        // The round is cut to 0.1 only once the timer is running, so that it ends through the
        // game's own countdown and brings up the break page.
        Assert.True(host.RunUntil(() => GameTimer.Instance?.Start_Timer == true, 60 * 10));
        GameTimer.Instance!.Round_Time = 0.1f;
        var hud = UI_Handler.Instance!;
        Assert.True(host.RunUntil(() => hud.RoundFinishedPage.ActiveInHierarchy, 60 * 10), "no round break");
        host.RunSeconds(1.5f);
        TabTo(host, ScriptedBoutNext);
        Press(host, Key.Enter);
        Assert.True(host.RunUntil(() => !hud.RoundFinishedPage.ActiveInHierarchy, 60 * 5), "the round break stayed up");
    }

    /// <summary>
    /// Shares the button's name with the scripted bouts, so that both follow one constant.
    /// </summary>
    private const string ScriptedBoutNext = Braxholm.Tests.Game.Bouts.ScriptedBout.NextRoundButton;
}
