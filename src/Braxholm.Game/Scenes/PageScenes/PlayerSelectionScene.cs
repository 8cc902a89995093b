/*
 * Puts the player-selection page and its stand into a scene of their own and connects the buttons.
 * The page and stand must exist before PageWiring can join them, and the wiring returns the two
 * components that the clicks are bound to. PlayerHandler takes the steps, rounds and ways out,
 * while PlayerSelectionScript takes the details, lock status, purchases and video rewards. The
 * page is shown last, once its clicks are bound.
 */
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Scenes;

/// <summary>
/// "PlayerSelection" of the one-scene-per-page menu: the menu's player-selection page and stands, with its
/// buttons calling the page's components straight away. Fight goes to the bout, back to the mode choice.
/// </summary>
public static class PlayerSelectionScene
{
    public static void Build(Scene scene)
    {
        var (audio, root) = PageSceneKit.Begin(scene);
        var stand = MenuStage.SelectionStand<PlayerselcnAnims>(scene, MenuStage.SelectionAt);
        // The page builder receives this list and PageSceneKit.Finish takes it at the end with the
        // audio, so Finish has to come after the build.
        var buttons = new List<Button>();
        var page = PlayerSelectionPageBuilder.Build(root, buttons);
        var (handler, script) = PageWiring.PlayerSelection(page, stand);

        page.PlayerNext.Click.Bind(handler, nameof(PlayerHandler.PlayerSelectionNext));
        page.PlayerPrev.Click.Bind(handler, nameof(PlayerHandler.PlayerSelectionPrev));
        // A player arrow ends up with three calls: the handler's step, then the details and the
        // lock status. Keep the step first, or the refresh could describe the boxer just left. The
        // opponent's arrows get no lock check.
        foreach (var arrow in new[] { page.PlayerNext, page.PlayerPrev })
        {
            arrow.Click.Bind(script, nameof(PlayerSelectionScript.SetPlayerDetails));
            arrow.Click.Bind(script, nameof(PlayerSelectionScript.PlayerLockStatus));
        }
        page.AINext.Click.Bind(handler, nameof(PlayerHandler.AI_SelectionNext));
        page.AIPrev.Click.Bind(handler, nameof(PlayerHandler.AI_SelectionPrev));
        foreach (var arrow in new[] { page.AINext, page.AIPrev }) arrow.Click.Bind(script, nameof(PlayerSelectionScript.SetAIDetails));
        page.RoundAdd.Click.Bind(handler, nameof(PlayerHandler.RoundNext));
        page.RoundMinus.Click.Bind(handler, nameof(PlayerHandler.RoundPrev));
        page.Play.Click.Bind(handler, nameof(PlayerHandler.ContinuBtn_Pressed));
        page.Back!.Click.Bind(handler, nameof(PlayerHandler.BackBtn_pressed));
        page.ResetTournament.Click.Bind(handler, nameof(PlayerHandler.ChangeTournamentPlayer));
        // The buy buttons share one method and pass it nothing, so the click itself does not say
        // which panel it came from; the watch buttons work the same way.
        foreach (var buy in page.PanelBuys) buy.Click.Bind(script, nameof(PlayerSelectionScript.CharacterPurchase));
        foreach (var watch in page.PanelWatches) watch.Click.Bind(script, nameof(PlayerSelectionScript.WatchSuccess));
        // The glove shop lives in the menu scene only.
        page.Upgrade.Owner.SetActive(false);

        PageSceneKit.Show(page, PageSceneKit.PlayerPage);
        stand.Root.SetActive(true);
        PageSceneKit.Finish(root, buttons, audio);
    }
}
