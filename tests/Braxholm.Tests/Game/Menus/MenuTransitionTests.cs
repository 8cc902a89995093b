/*
 * Checks the timing of page changes in the menu, using MenuControllerFixture for a bare scene with
 * a chosen number of pop-in parts per page. A test steps the host once to start the controller,
 * opens a page and lets it settle, then triggers a change and counts steps of 1/60 s. Two things
 * are watched apart from each other: whether a page's object is switched on, and mMenuState, which
 * changes only when the page's buttons go live.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

[Collection(GameCollection.Name)]
public class MenuTransitionTests
{
    [Fact]
    public void A_page_of_five_pop_ins_goes_live_055_s_after_it_shows_and_presses_before_belong_to_the_page_that_left()
    {
        // A page goes live 0.05 s after it shows plus 0.1 s for each pop-in: five parts give 0.55
        // s, or 33 steps.
        using var menu = new MenuControllerFixture(popInsOf: new() { ["SettingsPage"] = 5 });
        menu.Host.Step();
        menu.Open(eMENU_STATE.MenuPage);

        menu.Press("settingspage");
        Assert.True(menu.Host.RunUntil(() => menu.Page("SettingsPage").ActiveSelf, 60));
        // Counting starts when the page appears and not at the press, because the pressed button
        // brings the page up only some steps later.
        long shown = menu.Host.Frame;

        menu.Host.Step(32); // 0.533 s: the settings page is up but its buttons are not live yet
        Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
        // Presses are judged by mMenuState, which is still MenuPage, so the menu's quick mode
        // button works although the settings page is already visible.
        menu.Press("quickmode");
        Assert.Equal(1, menu.Host.Settings.GetInt(PrefKeys.Mode));

        Assert.True(menu.Host.RunUntil(() => StaticVaraiables.mMenuState != eMENU_STATE.MenuPage, 60));
        Assert.Equal(eMENU_STATE.SettingsPage, StaticVaraiables.mMenuState);
        Assert.Equal(33, menu.Host.Frame - shown);
    }

    [Fact]
    public void A_page_without_pop_ins_goes_live_005_s_after_it_shows()
    {
        using var menu = new MenuControllerFixture(popIns: 0);
        menu.Host.Step();
        menu.Open(eMENU_STATE.MenuPage);

        menu.Ui.ShowSettingsPage();
        // Calling the controller directly shows the page at once, so the 0.05 s are exactly three
        // steps: two are too few and the third switches the state.
        menu.Host.Step(2);
        Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
        menu.Host.Step();
        Assert.Equal(eMENU_STATE.SettingsPage, StaticVaraiables.mMenuState);
    }

    [Theory]
    [InlineData(1, eMENU_STATE.CreditPage)]   // credits are live at 0.15 s, before the settings close ends at 0.3 s
    [InlineData(4, eMENU_STATE.SettingsPage)] // credits are live at 0.45 s, after it
    public void Credit_shows_at_once_while_the_settings_page_is_still_closing(int creditPopIns, eMENU_STATE previous)
    {
        using var menu = new MenuControllerFixture(popInsOf: new() { ["CreditPage"] = creditPopIns });
        menu.Host.Step();
        menu.Open(eMENU_STATE.SettingsPage);

        menu.Press("credit");
        Assert.True(menu.Page("CreditPage").ActiveSelf);
        Assert.True(menu.Page("SettingsPage").ActiveSelf);
        menu.Settle();

        Assert.Equal(eMENU_STATE.CreditPage, StaticVaraiables.mMenuState);
        // The close reads the live page when it ends, not when it begins. Credits that went live
        // at 0.15 s are therefore recorded as the previous page themselves; at 0.45 s they are too
        // late and the settings page is recorded.
        Assert.Equal(previous, StaticVaraiables.mPreviousMenuState);
        Assert.Equal(["CreditPage"], menu.ActivePages());
    }

    [Fact]
    public void A_page_switched_off_during_its_entry_still_hands_over_its_buttons()
    {
        // The transitions are the controller's routines, not the page's, so they run to the end regardless.
        using var menu = new MenuControllerFixture(popIns: 3);
        menu.Host.Step();
        menu.Open(eMENU_STATE.MenuPage);

        menu.Ui.ShowTrophyPage();
        menu.Host.Step(5);
        // With three pop-ins the page would go live at 0.35 s, step 21, so switching it off after
        // step 5 falls well inside its entry.
        menu.Page("TrophyPage").SetActive(false);
        menu.Settle();

        Assert.Equal(eMENU_STATE.TrophySelectionPage, StaticVaraiables.mMenuState);
    }

    [Fact]
    public void The_close_records_the_live_page_and_switches_the_page_off_after_03_s()
    {
        using var menu = new MenuControllerFixture();
        menu.Host.Step();
        menu.Open(eMENU_STATE.TrophySelectionPage);

        menu.Ui.CloseTrophyPage();
        menu.Host.Step(17);
        Assert.True(menu.Page("TrophyPage").ActiveSelf);
        // Still None because Open switches the other pages off directly instead of closing them,
        // so no close has recorded anything before step 18, which is 0.3 s.
        Assert.Equal(eMENU_STATE.None, StaticVaraiables.mPreviousMenuState);
        menu.Host.Step();

        Assert.False(menu.Page("TrophyPage").ActiveSelf);
        Assert.Equal(eMENU_STATE.TrophySelectionPage, StaticVaraiables.mPreviousMenuState);
    }

    [Fact]
    public void Pop_ins_start_from_nothing_and_bounce_to_full_size_one_after_another()
    {
        using var menu = new MenuControllerFixture(popIns: 3);
        menu.Host.Step();
        menu.Open(eMENU_STATE.MenuPage);
        var page = menu.Page("TrophyPage");
        var parts = page.GetComponent<MenuPopupAnimationEffect>()!.PouUpobjects;
        var panel = menu.Host.World.CreateObject("TrophyBackground", page).Add<Image>();
        panel.Colour = Rgba.Red;
        page.GetComponent<MenuPopupAnimationEffect>()!.go_BGpanel = panel;
        // The parts start at double size and the panel in red so that the checks below prove the
        // effect resets both, rather than finding them already at zero and white.
        foreach (var part in parts) part.LocalScale = new Vector3(2f);

        menu.Ui.ShowTrophyPage();
        Assert.All(parts, p => Assert.Equal(Vector3.Zero, p.LocalScale));
        Assert.Equal(Rgba.White.WithAlpha(0f), panel.Colour);

        menu.Host.Step(5); // 0.083 s: the first has started, the others wait their turn
        Assert.NotEqual(Vector3.Zero, parts[0].LocalScale);
        Assert.Equal(Vector3.Zero, parts[2].LocalScale);
        Assert.Equal(new Vector3(1f, 1f, 1f), page.LocalPosition);

        menu.Settle();
        Assert.All(parts, p => Assert.Equal(1f, p.LocalScale.X, 4));
        Assert.Equal(Rgba.White, panel.Colour);
    }

    [Fact]
    public void The_flash_keeps_the_panel_colour_and_runs_opaque_from_01_s_to_05_s_then_clears_by_07_s()
    {
        using var menu = new MenuControllerFixture();
        menu.Host.Step();
        var rgb = MenuControllerFixture.PanelColour;

        menu.Ui.Alphaval();
        // The entry at index i is frame i + 1. Index 5 is frame 6 at 0.1 s, the 25 entries from
        // there end with frame 30 at 0.5 s, and index 42 is frame 43, just past 0.7 s.
        var seen = new List<(int Frame, Rgba Colour)>();
        for (int frame = 1; frame <= 60; frame++)
        {
            menu.Host.Step();
            seen.Add((frame, menu.FadePanel.Colour));
        }

        Assert.All(seen, s => Assert.Equal((rgb.R, rgb.G, rgb.B), (s.Colour.R, s.Colour.G, s.Colour.B)));
        Assert.True(seen[2].Colour.A is > 0f and < 1f);                     // rising
        Assert.All(seen.GetRange(5, 25), s => Assert.Equal(1f, s.Colour.A, 4)); // 0.1 s .. 0.5 s
        Assert.True(seen[35].Colour.A is > 0f and < 1f);                    // clearing
        Assert.All(seen.GetRange(42, 18), s => Assert.Equal(0f, s.Colour.A, 4));
    }
}
