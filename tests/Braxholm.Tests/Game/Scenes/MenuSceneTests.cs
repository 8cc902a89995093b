/*
 * Exercises the menu scene through MenuSceneFixture, with a new fixture for each scenario. Two
 * tests inspect how the loaded scene is wired: the controller's pages, and the lists its page
 * components hold against the rosters and content tables. The others drive it by presses and taps,
 * then read the static menu state, the active models, the settings or the log. The last one
 * measures memory allocated while the title page animates.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>
/// The tests read static state such as the menu state and the controller instance. Sharing one
/// collection keeps them from running in parallel with each other and with the other classes in it.
/// </summary>
[Collection(GameCollection.Name)]
public class MenuSceneTests
{
    [Fact]
    public void Opens_on_the_title_page_with_the_controller_holding_every_page()
    {
        using var menu = new MenuSceneFixture();
        Assert.Equal(eMENU_STATE.TitlePage, StaticVaraiables.mMenuState);
        Assert.True(menu.Host.Require("TitlePage").ActiveInHierarchy);

        var ui = menu.Ui;
        // These are the controller's own references, so a page that exists in the scene but was
        // never assigned to its field fails here.
        SceneObject?[] pages = [ui.goTitlePage, ui.goMenuPage, ui.goCreditPage, ui.goPlayerSelectionPage, ui.goTrophyMode,
            ui.goLevelSelectionPage, ui.goSettings, ui._goFixture, ui._goUpgradePage];
        foreach (var page in pages)
        {
            var popup = page!.GetComponent<MenuPopupAnimationEffect>();
            Assert.NotNull(popup);
            Assert.NotNull(popup!.go_BGpanel);
            Assert.NotEmpty(popup.PouUpobjects);
        }
        Assert.NotNull(ui.ObjectsPlayer);
        Assert.NotNull(ui.PLayerobj);
        Assert.NotNull(ui.UpgradeOBJ);
        Assert.NotNull(ui.goFadePanel);
        Assert.NotNull(ui.Btn_FreeCash);
        // The stands stay dark until their pages are shown.
        Assert.False(ui.ObjectsPlayer!.ActiveSelf);
        Assert.False(ui.PLayerobj!.ActiveSelf);
        Assert.False(ui.UpgradeOBJ!.ActiveSelf);
    }

    /// <summary>
    /// Expected sizes come from the rosters and constants instead of literals where such a source
    /// exists, so adding a boxer moves both sides of the comparison together.
    /// </summary>
    [Fact]
    public void The_page_components_get_the_whole_rosters_and_the_parts_their_pages_need()
    {
        using var menu = new MenuSceneFixture();
        var selection = menu.Host.Require("PlayerSelectionPage");
        var handler = selection.GetComponent<PlayerHandler>()!;
        Assert.Equal(Roster.Players.Count, handler.Player.Count);
        Assert.Equal(Roster.Opponents.Count, handler.AI_Player.Count);
        Assert.Equal(RoundChoices.Count, handler.Max_Rounds.Count);
        Assert.Equal(4, handler.Selection_Buttons.Count);
        // The next button must be the very object at index 3 of the selection buttons, not just
        // another button like it.
        Assert.Same(handler.Player_NxtBtn, handler.Selection_Buttons[3]);
        Assert.NotNull(handler.ResetTrnmt_Btn);
        var script = selection.GetComponent<PlayerSelectionScript>()!;
        Assert.Equal(Roster.Players.Count, script.playerDetails.Length);
        Assert.All(script.UpgradePanles, Assert.NotNull);
        Assert.All(script.Text_UpgradeVideoCount, Assert.NotNull);

        var level = menu.Host.Require("LevelSelectionPage").GetComponent<LevelSelection_Handler>()!;
        Assert.Equal(StaticVaraiables.TotallevelNo, level.LevelTiles.Count);
        Assert.Equal(StaticVaraiables.TotallevelNo, level.AI_Player.Count);
        Assert.NotNull(level.StopPos);
        // The lock is the tile's first child.
        Assert.All(level.LevelTiles, tile => Assert.EndsWith("Lock", tile.GetChild(0).Name));
        // A tile says TITLE from the same rung on whose bouts pay as title fights.
        for (int rung = 0; rung < level.LevelTiles.Count; rung++)
            Assert.Equal(rung >= BoutChoice.FirstTitleRung, level.LevelTiles[rung].Children.Any(c => c.Name.EndsWith("Title")));
        // The carousel must list the same tiles in the same order as the level handler, or the two
        // would disagree on which rung an index means.
        Assert.Equal(level.LevelTiles, menu.Host.Require("LevelCarousel").GetComponent<Example3DObjectCharacter1>()!.obj);

        var trophies = menu.Host.Require("TrophySelectionPage").GetComponent<TrophyPageScripts>()!;
        Assert.Equal(StaticVaraiables.TotalTrophyNo, trophies.MyTrophys.Count);
        Assert.All(trophies.MyTrophys, t => Assert.EndsWith("Lock", t.GetChild(TrophyPageScripts.LockChild).Name));

        var fixture = menu.Host.Require("GameFixturePage").GetComponent<Tournament_Handler>()!;
        Assert.Equal(StaticVaraiables.TotalTrophyNo, fixture.Trophy.Count);
        Assert.Equal(StaticVaraiables.TotalTrophyNo, fixture.TrophyList.Count);
        for (int trophy = 0; trophy < fixture.Trophy.Count; trophy++)
        {
            var t = fixture.Trophy[trophy];
            // Seven pairs make up a trophy's bracket: four first-round matches, two in the second
            // and one last, each with two places.
            foreach (var list in new[] { t.F1, t.F2, t.F3, t.F4, t.S1, t.S2, t.T1 }) Assert.Equal(2, list.Count);
            Assert.Null(t.F1[1].GetComponent<Tournament_Index>()); // the player's place
            Assert.Equal(Trophies.FirstOpponent, t.F1[0].GetComponent<Tournament_Index>()!.Index_val);
            // The drawn bracket is the trophy's own draw, as the content table gives it.
            var others = new[] { t.F2, t.F3, t.F4 };
            // F2 to F4 are matches 2 to 4, hence m + 2. For example, m = 1 and e = 0 compares
            // F3[0] with Opponent(trophy, 3, 0). F1 is checked separately above because one of its
            // places is the player's.
            for (int m = 0; m < others.Length; m++)
                for (int e = 0; e < 2; e++)
                    Assert.Equal(Trophies.Opponent(trophy, m + 2, e), others[m][e].GetComponent<Tournament_Index>()!.Index_val);
        }

        var upgrade = menu.Host.Require("UpgradePage").GetComponent<UpgradePage>()!;
        Assert.Equal(Roster.Players.Count, upgrade.m_playerUpgardes.Count);
        foreach (var list in new[] { upgrade.KitButtons, upgrade.BuyButton, upgrade.OwnImages, upgrade.OwnTxt })
            Assert.Equal(GloveKits.PerBoxer, list.Length);
        Assert.Equal(Roster.Players.Count, menu.Host.Require("UpgradeOBJ").GetComponent<UpgradeManager>()!.Player.Count);
    }

    /// <summary>
    /// Builds one case per row of the fixture's page table, so the list of pages is kept in one
    /// place.
    /// </summary>
    public static TheoryData<string> PageNames()
    {
        var data = new TheoryData<string>();
        foreach (var (_, page, _) in MenuSceneFixture.Pages) data.Add(page);
        return data;
    }

    // Every control a page shows is bound to something and is pressed without a complaint in the log; a press
    // that leaves the page (or the scene) is made on a freshly opened copy of it.
    [Theory]
    [MemberData(nameof(PageNames))]
    public void Every_button_on_a_page_is_bound_and_pressed_without_a_complaint(string pageName)
    {
        List<string> names;
        // The cash is set before the scene loads, both here and for each press, so the buttons are
        // listed and pressed under the same conditions. The fixture is disposed once the names are
        // taken.
        using (var menu = new MenuSceneFixture(s => s.SetInt(PrefKeys.newcash, 100000)))
            names = menu.LiveButtons(menu.Open(pageName));
        Assert.NotEmpty(names);

        foreach (var name in names)
        {
            using var menu = new MenuSceneFixture(s => s.SetInt(PrefKeys.newcash, 100000));
            var page = menu.Open(pageName);
            // The handler count is checked before pressing, because a button bound to nothing
            // would also leave the log clean.
            var button = menu.Host.Require(name).GetComponent<Button>()!;
            // A sound on the press and a feedback animation are on every button; something must take the click.
            Assert.True(button.Click.HandlerCount > 0, $"{name} on {pageName} calls nothing when clicked");
            Assert.NotNull(button.Owner.GetComponent<ButtonClickAnimation>());
            menu.Host.PressWidget(name);
            // The extra second lets delayed effects of the press run, so their complaints reach
            // the log before it is read.
            menu.Host.RunSeconds(1f);
            Assert.DoesNotContain(menu.Host.Log, l => l.Level != LogLevel.Info);
        }
    }

    /// <summary>
    /// Walks the path a player takes, by taps from the title page, instead of opening the page
    /// through the fixture. That makes the transitions part of the test.
    /// </summary>
    [Fact]
    public void Start_then_quick_fight_puts_both_boxers_on_their_stands_and_the_arrows_step_through_the_roster()
    {
        using var menu = new MenuSceneFixture();
        menu.Host.TapWidget("Btn_Start");
        // The waits let each page change finish before the next tap, which needs a live button to
        // land on.
        menu.Host.RunSeconds(1.2f);
        Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
        menu.Host.TapWidget("Btn_QuickMode");
        menu.Host.RunSeconds(1.5f);
        Assert.Equal(eMENU_STATE.PlayerSelectionPage, StaticVaraiables.mMenuState);

        // The whole list is compared, so this also fails if a second boxer's model is left active
        // beside the first.
        Assert.Equal(["PS_Player_0"], ActiveModels(menu, "PS_Player_"));
        Assert.Equal(["PS_AI_0"], ActiveModels(menu, "PS_AI_"));
        Assert.Equal(Roster.Players[0].Card.Name, menu.Host.Require("PlayerBoardName").GetComponent<Text>()!.Value);
        // The boxer moves to his stand over time, so the host runs until the positions are exactly
        // equal, giving up at the limit of 150.
        Assert.True(menu.Host.RunUntil(() => menu.Host.Require("PS_Player_0").Position == menu.Host.Require("PlayerStopPos").Position, 150),
            "the player's boxer never reached his stand");

        // Both arrows are tapped before checking, which shows that each moves only its own side:
        // both go from index 0 to 1.
        menu.Host.TapWidget("Btn_PlayerNext");
        menu.Host.TapWidget("Btn_AINext");
        menu.Host.Step(2);
        Assert.Equal(["PS_Player_1"], ActiveModels(menu, "PS_Player_"));
        Assert.Equal(["PS_AI_1"], ActiveModels(menu, "PS_AI_"));
        Assert.Equal(Roster.Opponents[1].Card.Name, menu.Host.Require("AIBoardName").GetComponent<Text>()!.Value);
        // Boxer 1 is locked on a fresh install: his unlock panel takes the place of the fight button.
        Assert.True(menu.Host.Require("UnlockPanel1").ActiveInHierarchy);
        Assert.False(menu.Host.Require("Btn_Play").ActiveInHierarchy);

        menu.Host.TapWidget("Btn_RoundAdd");
        menu.Host.Step(2);
        // One press on the add button must show the sprite at index 1 of the round sprites.
        Assert.Same(MenuSprites.Rounds[1], menu.Host.Require("Round_Img").GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_bought_kit_worn_on_the_upgrade_page_changes_the_boxers_gloves()
    {
        // The cash must be in the settings before the scene loads, to pay for the kit bought
        // below.
        using var menu = new MenuSceneFixture(s => s.SetInt(PrefKeys.newcash, 100000));
        menu.Open("UpgradePage");
        var model = menu.Host.Require("UP_Player_0");
        Assert.True(model.ActiveInHierarchy);
        // Kit lists count from zero while the widgets and the saved setting count from one: index
        // 1 here is Btn_Kit2, KitOwned2 and the stored value 2.
        var kit = GloveKits.ByBoxer[0][1];

        // The order matters: the kit is picked, bought, then picked again once owned. The checks
        // below cover the stored choice, the owned mark and the glove on the model.
        menu.Host.TapWidget("Btn_Kit2");
        menu.Host.TapWidget("Btn_BuyKit2");
        menu.Host.TapWidget("Btn_Kit2");
        menu.Host.Step(2);

        Assert.Equal(2, menu.Host.Settings.GetInt(PrefKeys.GloveDetails(0)));
        Assert.True(menu.Host.Require("KitOwned2").ActiveInHierarchy);
        // The colour is read from the left glove's mesh on the boxer's model, so a kit that was
        // saved but never applied to the figure still fails.
        var glove = model.Find(BoxerBones.GloveL)!.Find(BoxerFigure.GloveMeshName)!.GetComponent<ShapeRenderer>()!;
        Assert.Equal(kit.Leather, glove.Color);
    }

    [Fact]
    public void The_title_page_animating_allocates_nothing_per_frame()
    {
        using var menu = new MenuSceneFixture();
        menu.Host.RunSeconds(6f); // past the first glitches, the light sweeps and every first-time lookup

        // The counter covers the current thread only and includes whatever the host itself
        // allocates while stepping. A single allocation in these five seconds, by the page or the
        // host, makes the result nonzero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        menu.Host.RunSeconds(5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Confirms that the menu was still on the title page after the measured run, so the zero
        // belongs to that page.
        Assert.Equal(eMENU_STATE.TitlePage, StaticVaraiables.mMenuState);
    }

    /// <summary>
    /// Returns the models that are active in the hierarchy, in index order. It tries indices 0 to
    /// 19 and skips names that aren't found, so a model numbered 20 or higher would go unseen.
    /// </summary>
    private static List<string> ActiveModels(MenuSceneFixture menu, string prefix)
    {
        var names = new List<string>();
        for (int i = 0; i < 20; i++)
            if (menu.Host.Find(prefix + i) is { ActiveInHierarchy: true } model) names.Add(model.Name);
        return names;
    }
}
