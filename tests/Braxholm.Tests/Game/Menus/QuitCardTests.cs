/*
 * Drives the menu scene of a MenuSceneFixture with clicks, keys and a pad button, and reads back
 * whether the card is showing, whether the widgets under it still take clicks and whether the host
 * was asked to close. The small helpers hold the lookups and the frames that input needs, so a
 * test reads as a series of presses. Each test opens its page through the fixture before the first
 * press and lets 1.5 s pass wherever one page gives way to another.
 */
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Menus;

/// <summary>
/// Leaving the game from inside it: the main menu's QUIT, or Escape / B on the title and the main menu, opens
/// a card that asks first; STAY (or Escape again) leaves everything as it was, QUIT asks the host to close.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class QuitCardTests
{
    private const string Card = "QuitCard_Panel";

    /// <summary>
    /// A card that Find doesn't return gives null, which compares as not true, so a missing card
    /// and a hidden one both count as down.
    /// </summary>
    private static bool CardUp(HeadlessHost host) => host.Find(Card)?.ActiveInHierarchy == true;

    private static MenuNavigation Navigation(HeadlessHost host) => host.Require("FocusCanvas").GetComponent<MenuNavigation>()!;

    private static void Press(HeadlessHost host, Key key)
    {
        host.PressKey(key);
        // Input is acted on as frames run, so the steps have to come before the caller's asserts.
        host.Step(2);
    }

    private static void Back(HeadlessHost host, bool gamepad)
    {
        if (!gamepad)
        {
            Press(host, Key.Escape);
            return;
        }
        // A held button stays down until it is let go. The release gets a frame of its own, so a
        // second call begins with the button up and counts as a new press.
        host.HoldPad(PadButton.FaceRight);
        host.Step();
        host.HoldPad(PadButton.FaceRight, false);
        host.Step();
    }

    [Fact]
    public void QUIT_asks_first_STAY_leaves_the_menu_working_and_QUIT_on_the_card_asks_the_host_to_close()
    {
        using var menu = new MenuSceneFixture();
        var host = menu.Host;
        menu.Open("MenuPage");

        host.PressWidget("Btn_Quit");
        Assert.True(CardUp(host));
        Assert.Contains(QuitCardBuilder.Question, host.Require("QuitCard_Question").GetComponent<Text>()!.Value);
        // The card covers the page: nothing under it takes a click while the question stands.
        Assert.False(host.CanClick("Btn_QuickMode"));
        Assert.False(host.CanClick("Btn_Quit"));

        host.PressWidget("QuitCard_Btn_Stay");
        Assert.False(CardUp(host));
        Assert.False(host.CloseRequested);
        // Opening the settings after STAY shows that the menu takes input again and that the card
        // left nothing covering it.
        host.PressWidget("Btn_Settings");
        host.RunSeconds(1.5f);
        Assert.Equal(eMENU_STATE.SettingsPage, StaticVaraiables.mMenuState);

        host.PressWidget("Settings_Btn_Back");
        host.RunSeconds(1.5f);
        host.PressWidget("Btn_Quit");
        host.PressWidget("QuitCard_Btn_Quit");
        Assert.True(host.CloseRequested);
        // The log is searched over the whole run, so a warning from any of the presses above fails
        // the test.
        Assert.DoesNotContain(host.Log, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Each page is tried with Escape and with the pad. The named button lies on that page and
    /// serves as the probe: not clickable under the card, clickable again once it has closed.
    /// </summary>
    [Theory]
    [InlineData("TitlePage", "Btn_Start", false)]
    [InlineData("TitlePage", "Btn_Start", true)]
    [InlineData("MenuPage", "Btn_QuickMode", false)]
    [InlineData("MenuPage", "Btn_QuickMode", true)]
    public void Escape_or_B_on_a_page_with_no_way_back_opens_the_card_and_again_closes_it(string page, string pageButton, bool gamepad)
    {
        using var menu = new MenuSceneFixture();
        var host = menu.Host;
        menu.Open(page);

        Back(host, gamepad);
        Assert.True(CardUp(host));
        Assert.False(host.CanClick(pageButton));

        Back(host, gamepad);
        Assert.False(CardUp(host));
        Assert.False(host.CloseRequested);
        Assert.True(host.CanClick(pageButton));
        Assert.Equal(page == "TitlePage" ? eMENU_STATE.TitlePage : eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
    }

    /// <summary>
    /// The first string only labels the case and is discarded by the test; the second is the main
    /// menu button that opens the page.
    /// </summary>
    public static TheoryData<string, string> PagesWithAWayBack() => new()
    {
        { "settings", "Btn_Settings" },
        { "record of bouts", "Btn_Record" },
    };

    [Theory]
    [MemberData(nameof(PagesWithAWayBack))]
    public void Escape_on_a_page_over_the_menu_goes_back_to_the_menu_and_asks_nothing(string _, string opener)
    {
        using var menu = new MenuSceneFixture();
        var host = menu.Host;
        menu.Open("MenuPage");
        host.PressWidget(opener);
        host.RunSeconds(1.5f);
        // Makes sure the menu is out of reach first, so the Escape below acts on the page over it
        // and not on the menu, where it would open the card.
        Assert.False(host.CanClick("Btn_Quit"));

        Press(host, Key.Escape);
        host.RunSeconds(1.5f);
        Assert.False(CardUp(host));
        Assert.True(host.CanClick("Btn_Quit"));
        Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
    }

    [Fact]
    public void Escape_under_the_free_video_offer_leaves_the_offer_standing()
    {
        using var menu = new MenuSceneFixture();
        var host = menu.Host;
        menu.Open("MenuPage");
        host.PressWidget("Btn_FreeVideo");
        host.RunSeconds(0.7f);

        // With the offer up, Escape must do neither of its usual jobs here: no card opens and the
        // popup isn't closed.
        Press(host, Key.Escape);
        Assert.False(CardUp(host));
        Assert.True(host.Require("WatchVideoPopup").ActiveSelf);
    }

    [Fact]
    public void The_keys_walk_to_QUIT_start_the_card_on_STAY_and_go_back_to_QUIT_when_it_closes()
    {
        using var menu = new MenuSceneFixture();
        var host = menu.Host;
        menu.Open("MenuPage");
        var navigation = Navigation(host);
        // Tabs until the focus reaches QUIT. The limit of 20 keeps a broken walk from looping for
        // ever, and the assert after it reports the failure; no focus at all counts as not there
        // yet.
        for (int i = 0; i < 20 && navigation.Focused?.Owner.Name != "Btn_Quit"; i++) Press(host, Key.Tab);
        Assert.Equal("Btn_Quit", navigation.Focused?.Owner.Name);

        Press(host, Key.Enter);
        Assert.True(CardUp(host));
        Assert.Equal("QuitCard_Btn_Stay", navigation.Focused?.Owner.Name);
        // Only the card's two buttons are on the walk while it stands.
        Press(host, Key.Tab);
        Assert.Equal("QuitCard_Btn_Quit", navigation.Focused?.Owner.Name);
        Press(host, Key.Tab);
        Assert.Equal("QuitCard_Btn_Stay", navigation.Focused?.Owner.Name);

        Press(host, Key.Enter);
        Assert.False(CardUp(host));
        // Closing the card hands the focus back to the button that opened it, so the next Enter
        // opens the card again.
        Assert.Equal("Btn_Quit", navigation.Focused?.Owner.Name);
        Assert.True(host.Require("FocusRing").ActiveInHierarchy);

        Press(host, Key.Enter);
        // The reopened card starts on STAY once more, so a single Right lands on its QUIT.
        Press(host, Key.Right);
        Assert.Equal("QuitCard_Btn_Quit", navigation.Focused?.Owner.Name);
        Press(host, Key.Enter);
        Assert.True(host.CloseRequested);
    }

    [Fact]
    public void A_mouse_player_opening_the_card_sees_no_focus_ring()
    {
        using var menu = new MenuSceneFixture();
        var host = menu.Host;
        menu.Open("MenuPage");
        host.PressWidget("Btn_Quit");
        Assert.True(CardUp(host));
        // Opened by a click, the card takes no focus; opened by Enter, as in the test above, it
        // starts with STAY focused.
        Assert.Null(Navigation(host).Focused);
        Assert.False(host.Require("FocusRing").ActiveSelf);
    }
}
