/*
 * Checks what UI_Manager makes of a command name on each menu page: the page that follows, the
 * values stored, the scene loaded and the flash of the fade panel. MenuControllerFixture builds
 * the menu, and its callback writes settings before the menu starts, which matters because the
 * start fills in missing keys. A test then opens a page, presses a name and, where a page has to
 * close first, calls Settle before looking. The menu state lives in static fields of
 * StaticVaraiables, so tests that prepare one do it after the fixture is built.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

[Collection(GameCollection.Name)]
public class UI_ManagerDispatchTests
{
    /// <summary>
    /// Array.Find returns a default tuple for a state that isn't listed, so its Page is null and
    /// the comparison with the active pages fails instead of throwing here.
    /// </summary>
    private static string PageOf(eMENU_STATE state) => Array.Find(MenuControllerFixture.Pages, p => p.State == state).Page;

    /// <summary>
    /// Each row gives the open page, the stored mode, the name pressed and the page expected. Rows
    /// that end where they began check names that change no page there, such as start on the trophy
    /// page. Back from the player selection depends on the mode: 1 and 2 lead to the main menu, 3
    /// to the level selection.
    /// </summary>
    public static TheoryData<eMENU_STATE, int, string, eMENU_STATE> PageChanges => new()
    {
        { eMENU_STATE.TitlePage, 0, "start", eMENU_STATE.MenuPage },
        { eMENU_STATE.MenuPage, 0, "quickmode", eMENU_STATE.PlayerSelectionPage },
        { eMENU_STATE.MenuPage, 0, "careermode", eMENU_STATE.LevelSelectionPage },
        { eMENU_STATE.MenuPage, 0, "tournementmode", eMENU_STATE.TrophySelectionPage },
        { eMENU_STATE.MenuPage, 0, "settingspage", eMENU_STATE.SettingsPage },
        { eMENU_STATE.MenuPage, 0, "back", eMENU_STATE.MenuPage },
        { eMENU_STATE.SettingsPage, 0, "back", eMENU_STATE.MenuPage },
        { eMENU_STATE.SettingsPage, 0, "credit", eMENU_STATE.CreditPage },
        { eMENU_STATE.CreditPage, 0, "back", eMENU_STATE.SettingsPage },
        { eMENU_STATE.CreditPage, 0, "credit", eMENU_STATE.CreditPage },
        { eMENU_STATE.PlayerSelectionPage, 1, "back", eMENU_STATE.MenuPage },
        { eMENU_STATE.PlayerSelectionPage, 2, "back", eMENU_STATE.MenuPage },
        { eMENU_STATE.PlayerSelectionPage, 3, "back", eMENU_STATE.LevelSelectionPage },
        { eMENU_STATE.PlayerSelectionPage, 1, "upgrade", eMENU_STATE.UpgradePage },
        { eMENU_STATE.PlayerSelectionPage, 2, "trnmnt", eMENU_STATE.PlayerSelectionPage },
        { eMENU_STATE.PlayerSelectionPage, 2, "play", eMENU_STATE.GameFixturePage },
        { eMENU_STATE.TrophySelectionPage, 2, "back", eMENU_STATE.MenuPage },
        { eMENU_STATE.TrophySelectionPage, 2, "play", eMENU_STATE.PlayerSelectionPage },
        { eMENU_STATE.TrophySelectionPage, 2, "start", eMENU_STATE.TrophySelectionPage },
        { eMENU_STATE.LevelSelectionPage, 3, "back", eMENU_STATE.MenuPage },
        { eMENU_STATE.LevelSelectionPage, 3, "play", eMENU_STATE.PlayerSelectionPage },
        { eMENU_STATE.GameFixturePage, 2, "back", eMENU_STATE.TrophySelectionPage },
        { eMENU_STATE.UpgradePage, 1, "back", eMENU_STATE.PlayerSelectionPage },
    };

    [Theory]
    [MemberData(nameof(PageChanges))]
    public void A_press_leads_to_the_page_of_the_table(eMENU_STATE from, int mode, string name, eMENU_STATE expected)
    {
        using var menu = new MenuControllerFixture(before: s =>
        {
            // Without this, start on the title would leave for the tutorial scene and the first
            // row could never reach the main menu.
            s.SetInt(PrefKeys.TutorialDone, 1);
            // Mode 0 in the table means the key is not written at all, so the menu starts as it
            // would before any choice.
            if (mode != 0) s.SetInt(PrefKeys.Mode, mode);
        });
        menu.Host.Step();
        menu.Open(from);
        // Taken after the page has opened; the same count at the end shows that the press changed
        // pages inside the scene and loaded nothing.
        int loads = menu.Host.World.Scenes.LoadCount;

        menu.Press(name);
        menu.Settle();

        Assert.Equal(expected, StaticVaraiables.mMenuState);
        Assert.Equal([PageOf(expected)], menu.ActivePages());
        // These three objects go with one page each. Comparing with the expected page checks both
        // directions, so one left on after its page has closed fails as well.
        Assert.Equal(expected == eMENU_STATE.PlayerSelectionPage, menu.Host.Require("ObjectsPlayer").ActiveSelf);
        Assert.Equal(expected == eMENU_STATE.LevelSelectionPage, menu.Host.Require("PLayerobj").ActiveSelf);
        Assert.Equal(expected == eMENU_STATE.UpgradePage, menu.Host.Require("UpgradeOBJ").ActiveSelf);
        Assert.Equal(loads, menu.Host.World.Scenes.LoadCount);
    }

    /// <summary>
    /// Trophy names count from 1 but are stored from 0, so trophy3 is kept as 2. The upgrade row
    /// stores the boxer's number, which the test sets to 3.
    /// </summary>
    public static TheoryData<eMENU_STATE, string, string, int> StoredChoices => new()
    {
        { eMENU_STATE.MenuPage, "quickmode", PrefKeys.Mode, 1 },
        { eMENU_STATE.MenuPage, "tournementmode", PrefKeys.Mode, 2 },
        { eMENU_STATE.MenuPage, "careermode", PrefKeys.Mode, 3 },
        { eMENU_STATE.TrophySelectionPage, "trophy1", PrefKeys.SelectedTrophy, 0 },
        { eMENU_STATE.TrophySelectionPage, "trophy2", PrefKeys.SelectedTrophy, 1 },
        { eMENU_STATE.TrophySelectionPage, "trophy3", PrefKeys.SelectedTrophy, 2 },
        { eMENU_STATE.TrophySelectionPage, "trophy4", PrefKeys.SelectedTrophy, 3 },
        { eMENU_STATE.PlayerSelectionPage, "upgrade", PrefKeys.UpgradePlayer, 3 },
    };

    [Theory]
    [MemberData(nameof(StoredChoices))]
    public void A_choice_is_stored_under_its_key(eMENU_STATE from, string name, string key, int value)
    {
        using var menu = new MenuControllerFixture(before: s => s.SetInt(PrefKeys.Mode, 1));
        menu.Host.Step();
        menu.Open(from);
        // Set once the page is open, so nothing that opening does can replace the 3 before the
        // press stores it.
        StaticVaraiables.PlayerNo = 3;

        menu.Press(name);

        // The fallback of -1 tells a stored 0, as for trophy1, from a key that was never written.
        Assert.Equal(value, menu.Host.Settings.GetInt(key, -1));
    }

    [Theory]
    [InlineData("trophy1")]
    [InlineData("trophy3")]
    public void Choosing_a_trophy_leaves_the_trophy_page_open(string name)
    {
        using var menu = new MenuControllerFixture();
        menu.Host.Step();
        menu.Open(eMENU_STATE.TrophySelectionPage);

        menu.Press(name);
        menu.Settle();

        // Settle gives a page change time to finish, so a trophy press that wrongly closed the
        // page would show here.
        Assert.Equal(eMENU_STATE.TrophySelectionPage, StaticVaraiables.mMenuState);
        Assert.Equal(["TrophyPage"], menu.ActivePages());
    }

    [Theory]
    [InlineData("start")]
    [InlineData("START")]
    [InlineData("Start")]
    [InlineData("sTaRt")]
    public void Names_are_matched_in_any_case(string name)
    {
        using var menu = new MenuControllerFixture(before: s => s.SetInt(PrefKeys.TutorialDone, 1));
        menu.Host.Step();
        menu.Open(eMENU_STATE.TitlePage);

        menu.Press(name);
        menu.Settle();

        Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
        // The previous state is filled in once a page has finished closing, so it also shows that
        // the title really closed.
        Assert.Equal(eMENU_STATE.TitlePage, StaticVaraiables.mPreviousMenuState);
    }

    [Fact]
    public void Start_before_the_tutorial_leaves_for_it_at_once_and_never_shows_the_main_menu()
    {
        using var menu = new MenuControllerFixture();
        menu.Host.Step();
        menu.Open(eMENU_STATE.TitlePage);
        int loads = menu.Host.World.Scenes.LoadCount;

        // No frame is stepped between the press and the asserts: the scene changes within the
        // press itself.
        menu.Press("start");

        Assert.Equal(SceneNames.Loading, menu.Host.Scene!.Name);
        Assert.Equal(SceneNames.Tutorial, StaticVaraiables._SceneToLoad);
        Assert.Equal(loads + 1, menu.Host.World.Scenes.LoadCount);
        // The title's close was dropped with the scene: no page has finished closing.
        Assert.Equal(eMENU_STATE.None, StaticVaraiables.mPreviousMenuState);
        Assert.Equal(eMENU_STATE.TitlePage, StaticVaraiables.mMenuState);
    }

    [Fact]
    public void Start_after_the_tutorial_opens_the_main_menu_after_the_close()
    {
        using var menu = new MenuControllerFixture(before: s => s.SetInt(PrefKeys.TutorialDone, 1));
        menu.Host.Step();
        menu.Open(eMENU_STATE.TitlePage);

        menu.Press("start");
        // The main menu waits for the title to close: still off at 0.25 s, on by 0.35 s.
        menu.Host.RunSeconds(0.25f);
        Assert.False(menu.Page("MenuPage").ActiveSelf);
        menu.Host.RunSeconds(0.1f);

        Assert.True(menu.Page("MenuPage").ActiveSelf);
        Assert.Equal(MenuControllerFixture.SceneName, menu.Host.Scene!.Name);
    }

    /// <summary>
    /// Quick play (1) and career (3) start the fight from the player selection; a tournament (2)
    /// goes through the fixture page, so its fight starts there.
    /// </summary>
    public static TheoryData<eMENU_STATE, int, string> FightStarts => new()
    {
        { eMENU_STATE.PlayerSelectionPage, 1, "play" },
        { eMENU_STATE.PlayerSelectionPage, 3, "play" },
        { eMENU_STATE.GameFixturePage, 2, "play" },
    };

    [Theory]
    [MemberData(nameof(FightStarts))]
    public void Play_leaves_for_the_fight_through_the_loading_scene_with_one_scene_change(eMENU_STATE from, int mode, string name)
    {
        using var menu = new MenuControllerFixture(before: s => s.SetInt(PrefKeys.Mode, mode));
        menu.Host.Step();
        menu.Open(from);
        int loads = menu.Host.World.Scenes.LoadCount;

        menu.Press(name);
        menu.Host.Step();

        Assert.Equal(SceneNames.Loading, menu.Host.Scene!.Name);
        Assert.Equal(SceneNames.Boxing, StaticVaraiables._SceneToLoad);
        // Exactly one more load, so a press that asked for the scene twice would fail even though
        // the right scene ends up open.
        Assert.Equal(loads + 1, menu.Host.World.Scenes.LoadCount);
    }

    [Fact]
    public void Play_in_a_tournament_stores_the_boxer_and_opens_the_fixture_without_a_scene_change()
    {
        using var menu = new MenuControllerFixture(before: s =>
        {
            s.SetInt(PrefKeys.Mode, 2);
            s.SetInt(PrefKeys.UnlockedTrophysNo, 2); // the second trophy won open, as choosing it needs
            s.SetInt(PrefKeys.SelectedTrophy, 1);
        });
        menu.Host.Step();
        menu.Open(eMENU_STATE.PlayerSelectionPage);
        int loads = menu.Host.World.Scenes.LoadCount;

        menu.Press("play");
        menu.Settle();

        Assert.Equal(loads, menu.Host.World.Scenes.LoadCount);
        Assert.Equal(eMENU_STATE.GameFixturePage, StaticVaraiables.mMenuState);
        // The boxer is stored per trophy, and SelectedTrophy is 1 here, hence the key for 1.
        Assert.True(menu.Host.Settings.HasKey(PrefKeys.Tournament_Player(1)));
        Assert.False(menu.Host.Require("ObjectsPlayer").ActiveSelf);
    }

    public static TheoryData<eMENU_STATE> PagesWithWatch => new()
    {
        eMENU_STATE.MenuPage, eMENU_STATE.SettingsPage, eMENU_STATE.PlayerSelectionPage, eMENU_STATE.TrophySelectionPage,
        eMENU_STATE.LevelSelectionPage, eMENU_STATE.GameFixturePage, eMENU_STATE.UpgradePage,
    };

    [Theory]
    [MemberData(nameof(PagesWithWatch))]
    public void Watch_pays_500_coins_a_press_and_leaves_the_page_as_it_is(eMENU_STATE state)
    {
        using var menu = new MenuControllerFixture(before: s => s.SetInt(PrefKeys.Mode, 1));
        menu.Host.Step();
        menu.Open(state);
        // Read after the menu has started, as starting it may write the coins' first value; the
        // payment is measured from there.
        int coins = menu.Host.Settings.GetInt(PrefKeys.newcash);

        menu.Press("watch");
        // The second press is in capitals and pays too, so two presses of 500 make the 1000
        // expected below.
        menu.Press("WATCH");
        menu.Host.RunSeconds(0.2f);

        Assert.Equal(coins + 1000, menu.Host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal(state, StaticVaraiables.mMenuState);
        Assert.Equal([PageOf(state)], menu.ActivePages());
        // Alpha 0 means no flash began. The next test finds a flash at full strength by 0.3 s, so
        // one under way would be visible at 0.2 s.
        Assert.Equal(0f, menu.FadePanel.Colour.A);
    }

    /// <summary>
    /// One name per page, each without any effect there beyond the flash: the page has to be the
    /// same after it.
    /// </summary>
    public static TheoryData<eMENU_STATE, string> FlashesThatDoNothingElse => new()
    {
        { eMENU_STATE.LevelSelectionPage, "buy" },
        { eMENU_STATE.GameFixturePage, "upgrade" },
        { eMENU_STATE.UpgradePage, "play" },
        { eMENU_STATE.CreditPage, "sound" },
    };

    [Theory]
    [MemberData(nameof(FlashesThatDoNothingElse))]
    public void Any_name_flashes_on_the_pages_that_flash_for_every_press(eMENU_STATE state, string name)
    {
        using var menu = new MenuControllerFixture();
        menu.Host.Step();
        menu.Open(state);

        menu.Press(name);
        menu.Host.RunSeconds(0.3f);

        // Checked at the height of the flash, before Settle lets it run out and the page is
        // compared.
        Assert.Equal(1f, menu.FadePanel.Colour.A, 3);
        menu.Settle();
        Assert.Equal(state, StaticVaraiables.mMenuState);
        Assert.Equal([PageOf(state)], menu.ActivePages());
    }

    [Fact]
    public void First_page_is_the_title_on_a_fresh_start_and_the_main_menu_after_the_tutorial()
    {
        using (var fresh = new MenuControllerFixture())
        {
            fresh.Settle();
            Assert.Equal(["TitlePage"], fresh.ActivePages());
            Assert.Equal(eMENU_STATE.TitlePage, StaticVaraiables.mMenuState);
        }
        using (var afterTutorial = new MenuControllerFixture())
        {
            // Has to be set before Settle, during which the first page is chosen; a page number of
            // 1 makes that the main menu instead of the title.
            StaticVaraiables.TutotialPageNo = 1;
            afterTutorial.Settle();
            Assert.Equal(["MenuPage"], afterTutorial.ActivePages());
        }
    }

    [Theory]
    [InlineData(1, eMENU_STATE.MenuPage)]
    [InlineData(2, eMENU_STATE.GameFixturePage)]
    [InlineData(3, eMENU_STATE.LevelSelectionPage)]
    public void Back_from_a_bout_the_menu_opens_on_the_page_of_the_mode(int mode, eMENU_STATE expected)
    {
        using var menu = new MenuControllerFixture(before: s => s.SetInt(PrefKeys.TutorialDone, 1));
        menu.Settle();
        // Goes through the title first, so the run has a page behind it when the scene loads
        // again; a run without one would open on the title.
        menu.Press("start");
        menu.Settle();
        // Written straight to the settings, since pressing a mode button would also open that
        // mode's page.
        menu.Host.Settings.SetInt(PrefKeys.Mode, mode);

        // The way back from the fight, as far as the menu can tell: the scene opens again in the same run.
        menu.Host.World.Scenes.Load(MenuControllerFixture.SceneName);
        menu.Host.Step();
        // Checked after a single frame, so the title must not even flash up before the page of the
        // mode opens.
        Assert.False(menu.Page("TitlePage").ActiveSelf);
        menu.Settle();

        Assert.Equal(expected, StaticVaraiables.mMenuState);
        Assert.Equal([PageOf(expected)], menu.ActivePages());
    }

    [Fact]
    public void Back_from_a_bout_with_an_odd_stored_mode_opens_the_nearest_mode_page()
    {
        using var menu = new MenuControllerFixture(before: s => s.SetInt(PrefKeys.Mode, 9));
        // A previous page other than None makes the start count as a return to the menu, without a
        // bout having to be played.
        StaticVaraiables.mPreviousMenuState = eMENU_STATE.PlayerSelectionPage;
        menu.Settle();

        // The stored 9 lies above the highest mode, 3, so the career's level page opens. The
        // warning names the key, and the 9 itself stays stored.
        Assert.Equal(eMENU_STATE.LevelSelectionPage, StaticVaraiables.mMenuState);
        Assert.Contains(menu.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Mode\""));
        Assert.Equal(9, menu.Host.Settings.GetInt(PrefKeys.Mode));
    }

    /// <summary>
    /// The test starts from boxer 1, opponent 1 and round index 0, and a press moves one of the
    /// three by one step. The last row shows the floor: minus at 0 stays at 0.
    /// </summary>
    [Theory]
    [InlineData("playernext", 2, 1, 0)]
    [InlineData("playerprevious", 0, 1, 0)]
    [InlineData("ainext", 1, 2, 0)]
    [InlineData("aiprevious", 1, 0, 0)]
    [InlineData("add", 1, 1, 1)]
    [InlineData("minus", 1, 1, 0)]
    public void Selection_arrows_step_the_shown_boxer_opponent_and_rounds(string name, int player, int opponent, int rounds)
    {
        using var menu = new MenuControllerFixture(before: s =>
        {
            s.SetInt(PrefKeys.Mode, 1);
            s.SetInt(PrefKeys.Selected_Player, 1);
            s.SetInt(PrefKeys.Selected_AI, 1);
        });
        menu.Host.Step();
        menu.Open(eMENU_STATE.PlayerSelectionPage);
        // Holds the live selection, so the indices compared after the press are the ones the menu
        // itself works with.
        var selection = PlayerHandler.Instance!;

        menu.Press(name);

        Assert.Equal((player, opponent, rounds), (selection.Player_Index, selection.AI_Index, selection.Round_Index));
        Assert.Equal(eMENU_STATE.PlayerSelectionPage, StaticVaraiables.mMenuState);
    }

    [Fact]
    public void Without_an_ads_manager_the_free_cash_button_stays()
    {
        using var menu = new MenuControllerFixture();
        menu.Settle();
        // Asks for the check directly, in a menu that has no ads manager, and the button must come
        // through it still active.
        menu.Ui.Check_InAppButtons();
        Assert.True(menu.Host.Require("Btn_FreeCash").ActiveSelf);
    }

    [Fact]
    public void Missing_keys_get_their_starting_values_and_present_ones_are_kept()
    {
        // Any value other than a starting one would do; finding 42 again shows that filling in
        // missing keys leaves this one alone.
        using var menu = new MenuControllerFixture(before: s => s.SetInt(PrefKeys.newcash, 42));
        menu.Host.Step();
        var settings = menu.Host.Settings;

        Assert.Equal(42, settings.GetInt(PrefKeys.newcash));
        // Here too -1 is the fallback, so a 0 was really written and isn't just the reading of a
        // missing key.
        Assert.Equal(0, settings.GetInt(PrefKeys.unlockedLevelStatus, -1));
        Assert.Equal(0, settings.GetInt(PrefKeys.Carrer_AI, -1)); // the first rung, the one open tile
        Assert.Equal(1, settings.GetInt(PrefKeys.Sound));
        // The static Instance has to be the very component in the scene, since other code reaches
        // the manager through it.
        Assert.Same(menu.Host.Component<UI_Manager>(), UI_Manager.Instance);
    }

    [Fact]
    public void An_unknown_command_is_warned_about_once_and_a_known_one_idle_on_the_page_not_at_all()
    {
        using var menu = new MenuControllerFixture(before: s => s.SetInt(PrefKeys.TutorialDone, 1));
        menu.Host.Step();
        menu.Open(eMENU_STATE.MenuPage);

        menu.Press("quikmode");
        // Names are matched in any case, so both spellings are one unknown command and only one
        // warning may appear.
        menu.Press("QUIKMODE");
        menu.Press(MenuCommands.Play); // known, but nothing on the main menu plays

        Assert.Single(menu.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"quikmode\""));
        Assert.DoesNotContain(menu.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"play\""));
        Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
    }
}
