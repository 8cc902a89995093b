/*
 * Opens and closes pages through Enter and Close, which look up the page's
 * MenuPopupAnimationEffect and run its entry or exit as a routine; a page without one is switched
 * directly. Opening and closing are independent, so the caller closes the old page and times the
 * new one. The Show methods take no parameters because button handlers schedule them by name
 * through Invoke. The selection methods at the end pass a press to PlayerHandler, and those that
 * change a fighter then refresh the details through PlayerSelectionScript.
 */
using Braxholm.Platform;
using Braxholm.Game.Progression;
using Braxholm.Game.Services;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

// Showing and closing pages. The transitions run as routines of the controller, not of the page, so a page
// that is switched off halfway still finishes its exit and a page switched on still finishes its entry.
public sealed partial class UI_Manager
{
    public void ShowTitlePage() => Show(goTitlePage, eMENU_STATE.TitlePage);

    public void CloseTitlePage() => Close(goTitlePage);

    /// <summary>
    /// Spelled out instead of using Show so that the ads manager's button is requested after the
    /// page is active and before its entry starts.
    /// </summary>
    public void ShowMenuPage()
    {
        Activate(goMenuPage);
        if (AdsManager.myScript.Exists()) AdsManager.myScript.ShowGPlusBtn();
        Enter(goMenuPage, eMENU_STATE.MenuPage);
    }

    public void CloseMenuPage() => Close(goMenuPage);

    public void ShowSettingsPage() => Show(goSettings, eMENU_STATE.SettingsPage);

    public void CloseSettingsnPage() => Close(goSettings);

    public void ShowCreditPage() => Show(goCreditPage, eMENU_STATE.CreditPage);

    public void CloseCreditPage() => Close(goCreditPage);

    public void ShowPlayerSelectionPage()
    {
        Activate(ObjectsPlayer);
        Show(goPlayerSelectionPage, eMENU_STATE.PlayerSelectionPage);
    }

    public void ClosePlayerSelctionPage()
    {
        Close(goPlayerSelectionPage);
        // ObjectsPlayer stays on for 0.3 s while the page plays its exit. The call is not
        // cancelled by reopening, so a caller that shows this page again must wait longer than
        // that.
        Invoke(nameof(DisablePlayer), 0.3f);
    }

    public void ShowTrophyPage() => Show(goTrophyMode, eMENU_STATE.TrophySelectionPage);

    public void CloseTrophyPage() => Close(goTrophyMode);

    public void ShowLevelSelectionPage()
    {
        Activate(goLevelSelectionPage);
        Activate(PLayerobj);
        Enter(goLevelSelectionPage, eMENU_STATE.LevelSelectionPage);
    }

    public void CloseLevelSelectionPage()
    {
        // PLayerobj goes off at once, before the page's exit begins, unlike ObjectsPlayer with its
        // delay.
        Deactivate(PLayerobj);
        Close(goLevelSelectionPage);
    }

    public void ShowFixturePage() => Show(_goFixture, eMENU_STATE.GameFixturePage);

    public void CloseFixturePage() => Close(_goFixture);

    public void ShowUpgradePage()
    {
        Activate(_goUpgradePage);
        Activate(UpgradeOBJ);
        Enter(_goUpgradePage, eMENU_STATE.UpgradePage);
    }

    public void CloseUpgradePage()
    {
        // Hidden at once, ahead of the exit, as on the level selection page.
        Deactivate(UpgradeOBJ);
        Close(_goUpgradePage);
    }

    private void Show(SceneObject? page, eMENU_STATE state)
    {
        Activate(page);
        Enter(page, state);
    }

    /// <summary>Starts the page's entry; the page's buttons go live when it ends.</summary>
    private void Enter(SceneObject? page, eMENU_STATE state)
    {
        var effect = TransitionOf(page);
        if (effect is null)
        {
            // A page set up without its transition goes live at once rather than never.
            if (page.Exists()) StaticVaraiables.mMenuState = state;
            // With no page object either, the state stays as it was, so the previous page's
            // buttons remain live.
            return;
        }
        StartRoutine(effect.OnEntryAnimation(state));
    }

    /// <summary>
    /// Leaves mMenuState alone, so the closing page keeps receiving presses until another page
    /// takes over. The page is switched off here only when it has no transition; otherwise the exit
    /// routine has charge of it.
    /// </summary>
    private void Close(SceneObject? page)
    {
        var effect = TransitionOf(page);
        if (effect is not null) StartRoutine(effect.OnExitAnimation());
        else Deactivate(page);
    }

    private static MenuPopupAnimationEffect? TransitionOf(SceneObject? page) =>
        page.Exists() ? page.GetComponent<MenuPopupAnimationEffect>() : null;

    /// <summary>
    /// A page field left unset is skipped, so a missing object does not stop the rest of a page
    /// change.
    /// </summary>
    private static void Activate(SceneObject? obj)
    {
        if (obj.Exists()) obj.SetActive(true);
    }

    private static void Deactivate(SceneObject? obj)
    {
        if (obj.Exists()) obj.SetActive(false);
    }

    // Player selection: each a fixed sequence of calls into the selection page.

    public void NextPLayerfunction()
    {
        // The selection has to move first, because the details are refreshed for whichever fighter
        // is then selected.
        if (PlayerHandler.Instance.Exists()) PlayerHandler.Instance.PlayerSelectionNext();
        ShowPlayerDetails();
    }

    public void PreviousPLayerFunction()
    {
        if (PlayerHandler.Instance.Exists()) PlayerHandler.Instance.PlayerSelectionPrev();
        ShowPlayerDetails();
    }

    public void AinextFunction()
    {
        if (PlayerHandler.Instance.Exists()) PlayerHandler.Instance.AI_SelectionNext();
        // Only the details are refreshed for the opponent; the lock status is updated for the
        // player's side alone.
        if (PlayerSelectionScript.Instance.Exists()) PlayerSelectionScript.Instance.SetAIDetails();
    }

    public void AiPreviousFunction()
    {
        if (PlayerHandler.Instance.Exists()) PlayerHandler.Instance.AI_SelectionPrev();
        if (PlayerSelectionScript.Instance.Exists()) PlayerSelectionScript.Instance.SetAIDetails();
    }

    public void AddRound()
    {
        if (PlayerHandler.Instance.Exists()) PlayerHandler.Instance.RoundNext();
    }

    public void MinuRound()
    {
        if (PlayerHandler.Instance.Exists()) PlayerHandler.Instance.RoundPrev();
    }

    private static void ShowPlayerDetails()
    {
        // One check covers both calls below, and without the script the selection made in
        // PlayerHandler still stands.
        if (!PlayerSelectionScript.Instance.Exists()) return;
        PlayerSelectionScript.Instance.SetPlayerDetails();
        PlayerSelectionScript.Instance.PlayerLockStatus();
    }
}
