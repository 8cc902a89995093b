/*
 * Routes a button press in two steps: StaticVaraiables.mMenuState picks the handler of the live
 * page, then the handler matches the lower-cased name. To change page, a handler starts the
 * Alphaval flash, closes the current page and schedules the next Show method by name through
 * Invoke. The handlers never write mMenuState; it moves on through the page's entry, so a second
 * press during the delay reaches the same handler again. To change scene, _SceneToLoad is set
 * first and LoadGame called after it, because the loading scene opens whatever that field holds.
 */
using Braxholm.Platform;
using Braxholm.Game.Progression;
using Braxholm.Game.Services;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

// What a menu button does: chosen by the page whose buttons are live and by the button's name, in any case.
public sealed partial class UI_Manager
{
    /// <summary>
    /// Built with this page controller's command set and the class name, and handed each press by
    /// OnButtonClick.
    /// </summary>
    private readonly UnknownCommands _unknownCommands = new(MenuCommands.PageController, nameof(UI_Manager));

    /// <summary>
    /// Entry point for every menu button. A state without a case here, such as None, leaves the
    /// press noted but without action.
    /// </summary>
    public void OnButtonClick(string ButtonName)
    {
        // Null becomes an empty string, so the handlers compare without a null check. Lower-casing
        // is invariant because a culture such as Turkish turns "I" into a dotless letter that
        // would match no command. The MenuCommands constants must therefore be lower case
        // themselves, or their cases can never be reached.
        string name = (ButtonName ?? "").ToLowerInvariant();
        _unknownCommands.Note(World.Log, name);
        switch (StaticVaraiables.mMenuState)
        {
            case eMENU_STATE.TitlePage: OnTitleButton(name); break;
            case eMENU_STATE.MenuPage: OnMenuButton(name); break;
            case eMENU_STATE.SettingsPage: OnSettingsButton(name); break;
            case eMENU_STATE.CreditPage: OnCreditButton(name); break;
            case eMENU_STATE.PlayerSelectionPage: OnPlayerSelectionButton(name); break;
            case eMENU_STATE.TrophySelectionPage: OnTrophyButton(name); break;
            case eMENU_STATE.LevelSelectionPage: OnLevelSelectionButton(name); break;
            case eMENU_STATE.GameFixturePage: OnFixtureButton(name); break;
            case eMENU_STATE.UpgradePage: OnUpgradeButton(name); break;
        }
    }

    /// <summary>
    /// Only the presence of the TutorialDone key counts, not its value. With the key the main menu
    /// follows after 0.3 s; without it the game leaves for the tutorial at once, with no next page
    /// to schedule.
    /// </summary>
    private void OnTitleButton(string name)
    {
        if (name != MenuCommands.Start) return;
        Alphaval();
        CloseTitlePage();
        if (World.Settings.HasKey(PrefKeys.TutorialDone)) Invoke(nameof(ShowMenuPage), 0.3f);
        else
        {
            StaticVaraiables._SceneToLoad = SceneNames.Tutorial;
            LoadGame();
        }
    }

    private void OnMenuButton(string name)
    {
        switch (name)
        {
            case MenuCommands.QuickMode: ChooseMode(eGAME_MODE.QuickPlayerMode, nameof(ShowPlayerSelectionPage)); break;
            case MenuCommands.CareerMode: ChooseMode(eGAME_MODE.CareerMode, nameof(ShowLevelSelectionPage)); break;
            case MenuCommands.TournamentMode: ChooseMode(eGAME_MODE.TournamentMode, nameof(ShowTrophyPage)); break;
            case MenuCommands.SettingsPage:
                Alphaval();
                CloseMenuPage();
                Invoke(nameof(ShowSettingsPage), 0.3f);
                break;
            case MenuCommands.Watch: WatchVideoFunction(); break;
        }
    }

    /// <summary>
    /// Stores the chosen mode before the next page opens, since Back and Play on the player
    /// selection page read it again through StoredMode. The nextPage argument is a method name for
    /// Invoke, so it must name a method of this controller without parameters; pass it with nameof
    /// so that a rename carries over.
    /// </summary>
    private void ChooseMode(eGAME_MODE mode, string nextPage)
    {
        Alphaval();
        CloseMenuPage();
        if (GameConfigs.mee.Exists()) GameConfigs.mee.ShowAd("levelselection");
        World.Settings.SetInt(StaticVaraiables.Gamemodestring, (int)mode);
        // At full flash strength the fade panel is opaque from 0.1 s to 0.5 s, so a page opened at
        // 0.3 s starts to come in while the panel still covers the swap.
        Invoke(nextPage, 0.3f);
    }

    private void OnSettingsButton(string name)
    {
        switch (name)
        {
            case MenuCommands.Back:
                Alphaval();
                CloseSettingsnPage();
                Invoke(nameof(ShowMenuPage), 0.2f);
                break;
            case MenuCommands.Sound:
                if (Settingspage.Instance.Exists()) Settingspage.Instance.SoundButtonFunctionality();
                break;
            case MenuCommands.Credit:
                Alphaval();
                CloseSettingsnPage();
                // Opened in the same call, without a delay, so the settings page's exit and the
                // credit page's entry run side by side.
                ShowCreditPage();
                break;
            case MenuCommands.Watch: WatchVideoFunction(); break;
        }
    }

    private void OnCreditButton(string name)
    {
        // The flash comes before the name check, so any press on this page flashes, even one that
        // is then ignored.
        Alphaval();
        if (name != MenuCommands.Back) return;
        CloseCreditPage();
        Invoke(nameof(ShowSettingsPage), 0.3f);
    }

    private void OnPlayerSelectionButton(string name)
    {
        switch (name)
        {
            case MenuCommands.Back:
                if (GameConfigs.mee.Exists()) GameConfigs.mee.ShowVideoAd();
                Alphaval();
                ClosePlayerSelctionPage();
                // Career mode comes here from the level selection page and goes back to it; every
                // other stored mode goes back to the main menu.
                Invoke(StoredMode() == (int)eGAME_MODE.CareerMode ? nameof(ShowLevelSelectionPage) : nameof(ShowMenuPage), 0.3f);
                break;
            case MenuCommands.PlayerNext:
                // The selection moves and its details are refreshed before the left board
                // glitches, so the effect plays over the new fighter.
                NextPLayerfunction();
                GlitchLeftBoard();
                break;
            case MenuCommands.PlayerPrevious:
                PreviousPLayerFunction();
                GlitchLeftBoard();
                break;
            case MenuCommands.AINext:
                AinextFunction();
                GlitchRightBoard();
                break;
            case MenuCommands.AIPrevious:
                AiPreviousFunction();
                GlitchRightBoard();
                break;
            case MenuCommands.AddRound: AddRound(); break;
            case MenuCommands.RemoveRound: MinuRound(); break;
            case MenuCommands.Watch: WatchVideoFunction(); break;
            case MenuCommands.ResetTournament:
                ClosePlayerSelctionPage();
                Alphaval();
                if (PlayerHandler.Instance.Exists() && PlayerHandler.Instance.ResetTrnmt_Btn.Exists())
                    PlayerHandler.Instance.ResetTrnmt_Btn.SetActive(false);
                // Closing the page schedules DisablePlayer for 0.3 s later, which hides
                // ObjectsPlayer. Reopening at 0.5 s comes after that and switches the object on
                // again; a delay under 0.3 s would let the late hide blank the reopened page.
                Invoke(nameof(ShowPlayerSelectionPage), 0.5f);
                break;
            case MenuCommands.Upgrade:
                // Saved before the page change is scheduled, so the key already holds the current
                // PlayerNo when the upgrade page opens.
                World.Settings.SetInt(PrefKeys.UpgradePlayer, StaticVaraiables.PlayerNo);
                Alphaval();
                ClosePlayerSelctionPage();
                Invoke(nameof(ShowUpgradePage), 0.3f);
                break;
            case MenuCommands.Buy:
                if (PlayerSelectionScript.Instance.Exists()) PlayerSelectionScript.Instance.CharacterPurchase();
                break;
            case MenuCommands.Play: Play(); break;
        }
    }

    /// <summary>
    /// The selection page stores the choices; a tournament goes on to its fixture, any other bout leaves for
    /// the fight through the loading scene. The selection page does not change scene itself while this
    /// controller is live, so the press makes exactly one scene change.
    /// </summary>
    private void Play()
    {
        Alphaval();
        // Must run before the branch below: once LoadGame is called the scene is on its way out,
        // and the choices have to be stored by then.
        if (PlayerHandler.Instance.Exists()) PlayerHandler.Instance.ContinuBtn_Pressed();
        if (StoredMode() != (int)eGAME_MODE.TournamentMode)
        {
            StaticVaraiables._SceneToLoad = SceneNames.Boxing;
            LoadGame();
        }
        else
        {
            ClosePlayerSelctionPage();
            Invoke(nameof(ShowFixturePage), 0.3f);
        }
    }

    private void OnTrophyButton(string name)
    {
        switch (name)
        {
            case MenuCommands.Back:
                Alphaval();
                CloseTrophyPage();
                Invoke(nameof(ShowMenuPage), 0.3f);
                break;
            // The four trophy buttons store an index from 0 to 3 and stay on the page. Play does
            // not check that one was pressed, so without a press the index stored earlier remains
            // in force.
            case MenuCommands.Trophy1: World.Settings.SetInt(PrefKeys.SelectedTrophy, 0); break;
            case MenuCommands.Trophy2: World.Settings.SetInt(PrefKeys.SelectedTrophy, 1); break;
            case MenuCommands.Trophy3: World.Settings.SetInt(PrefKeys.SelectedTrophy, 2); break;
            case MenuCommands.Trophy4: World.Settings.SetInt(PrefKeys.SelectedTrophy, 3); break;
            case MenuCommands.Play:
                Alphaval();
                CloseTrophyPage();
                Invoke(nameof(ShowPlayerSelectionPage), 0.2f);
                break;
            case MenuCommands.Watch: WatchVideoFunction(); break;
        }
    }

    // On the level selection, fixture and upgrade pages every name but "watch" flashes, even one that does
    // nothing more.

    private void OnLevelSelectionButton(string name)
    {
        if (name == MenuCommands.Watch)
        {
            WatchVideoFunction();
            return;
        }
        Alphaval();
        if (name == MenuCommands.Back)
        {
            CloseLevelSelectionPage();
            Invoke(nameof(ShowMenuPage), 0.2f);
        }
        else if (name == MenuCommands.Play)
        {
            CloseLevelSelectionPage();
            // A career level does not start the fight from here; it goes on to player selection,
            // whose Play button loads the bout.
            Invoke(nameof(ShowPlayerSelectionPage), 0.2f);
        }
    }

    private void OnFixtureButton(string name)
    {
        if (name == MenuCommands.Watch)
        {
            WatchVideoFunction();
            return;
        }
        Alphaval();
        if (name == MenuCommands.Back)
        {
            CloseFixturePage();
            // Goes back to the trophy page, not to the player selection page that Play() came
            // from.
            Invoke(nameof(ShowTrophyPage), 0.2f);
        }
        else if (name == MenuCommands.Play)
        {
            // Play() and ShowFirstPage open this page only for a tournament, so the fight loads
            // without a look at the stored mode.
            StaticVaraiables._SceneToLoad = SceneNames.Boxing;
            LoadGame();
        }
    }

    private void OnUpgradeButton(string name)
    {
        if (name == MenuCommands.Watch)
        {
            WatchVideoFunction();
            return;
        }
        Alphaval();
        if (name == MenuCommands.Back)
        {
            CloseUpgradePage();
            // ShowPlayerSelectionPage also switches ObjectsPlayer back on, which was hidden when
            // the player left for the upgrade page.
            Invoke(nameof(ShowPlayerSelectionPage), 0.3f);
        }
    }

    /// <summary>
    /// Read from the settings at each call, not cached, so it reflects the latest ChooseMode. It
    /// stays a plain int, which is why callers cast the enum value to compare.
    /// </summary>
    private int StoredMode() => World.Settings.GetInt(StaticVaraiables.Gamemodestring);

    /// <summary>
    /// Cosmetic only: without a live PlayerDetailsAnimation the selection still changes, just with
    /// no effect.
    /// </summary>
    private static void GlitchLeftBoard()
    {
        if (PlayerDetailsAnimation.Instance.Exists()) PlayerDetailsAnimation.Instance.GlitchingEffect();
    }

    private static void GlitchRightBoard()
    {
        if (PlayerDetailsAnimation.Instance.Exists()) PlayerDetailsAnimation.Instance.GlitchingRightEffect();
    }
}
