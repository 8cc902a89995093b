using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.Menus;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Scenes;

/// <summary>
/// What each button of the menu calls. Almost every press goes to the page controller by name, which decides
/// from the page on show what it means; the upgrade page's kits, the unlock videos and the boxer resets go to
/// their page's own component.
/// </summary>
public static class MenuButtons
{
    private const string OnButtonClick = nameof(UI_Manager.OnButtonClick);

    public static void Bind(MenuParts parts)
    {
        var ui = parts.Controller;
        parts.Title.Start.Click.Bind(ui, OnButtonClick, MenuCommands.Start);

        var menu = parts.MainMenu;
        menu.Quick.Click.Bind(ui, OnButtonClick, MenuCommands.QuickMode);
        menu.Career.Click.Bind(ui, OnButtonClick, MenuCommands.CareerMode);
        menu.Tournament.Click.Bind(ui, OnButtonClick, MenuCommands.TournamentMode);
        menu.Settings.Click.Bind(ui, OnButtonClick, MenuCommands.SettingsPage);
        menu.Training.Click.Bind(menu.Page.Add<GymDoor>(), nameof(GymDoor.Open));

        var settings = parts.Settings;
        settings.Sound.Click.Bind(ui, OnButtonClick, MenuCommands.Sound);
        settings.Credits.Click.Bind(ui, OnButtonClick, MenuCommands.Credit);

        var selection = parts.PlayerSelection;
        var handler = selection.Page.GetComponent<PlayerHandler>()!;
        var script = selection.Page.GetComponent<PlayerSelectionScript>()!;
        selection.PlayerNext.Click.Bind(ui, OnButtonClick, MenuCommands.PlayerNext);
        selection.PlayerPrev.Click.Bind(ui, OnButtonClick, MenuCommands.PlayerPrevious);
        selection.AINext.Click.Bind(ui, OnButtonClick, MenuCommands.AINext);
        selection.AIPrev.Click.Bind(ui, OnButtonClick, MenuCommands.AIPrevious);
        selection.RoundAdd.Click.Bind(ui, OnButtonClick, MenuCommands.AddRound);
        selection.RoundMinus.Click.Bind(ui, OnButtonClick, MenuCommands.RemoveRound);
        selection.Upgrade.Click.Bind(ui, OnButtonClick, MenuCommands.Upgrade);
        selection.Play.Click.Bind(ui, OnButtonClick, MenuCommands.Play);
        // Forget the boxer kept for this trophy first, so the page reopens with the choice free again.
        selection.ResetTournament.Click.Bind(handler, nameof(PlayerHandler.ChangeTournamentPlayer));
        selection.ResetTournament.Click.Bind(ui, OnButtonClick, MenuCommands.ResetTournament);
        foreach (var buy in selection.PanelBuys) buy.Click.Bind(ui, OnButtonClick, MenuCommands.Buy);
        foreach (var watch in selection.PanelWatches) watch.Click.Bind(script, nameof(PlayerSelectionScript.WatchSuccess));

        var trophy = parts.Trophy;
        for (int t = 0; t < trophy.Trophies.Count; t++)
            trophy.Trophies[t].Click.Bind(ui, OnButtonClick, MenuCommands.Trophies[t]);
        trophy.Play.Click.Bind(ui, OnButtonClick, MenuCommands.Play);

        var level = parts.Level;
        level.Play.Click.Bind(ui, OnButtonClick, MenuCommands.Play);
        level.ChangeBoxer.Click.Bind(handler, nameof(PlayerHandler.ChangeCarrerPlayer));
        // After the keys are gone: the page shows the opponent the next fight is now against.
        if (level.Page.GetComponent<LevelSelection_Handler>() is { } ladder)
            level.ChangeBoxer.Click.Bind(ladder, nameof(LevelSelection_Handler.ShowNextRung));
        if (level.Page.GetComponent<CareerChampionBoard>() is { } title)
            level.ChangeBoxer.Click.Bind(title, nameof(CareerChampionBoard.Refresh));

        parts.Fixture.Play.Click.Bind(ui, OnButtonClick, MenuCommands.Play);

        var upgrade = parts.Upgrade;
        var shop = upgrade.Page.GetComponent<UpgradePage>()!;
        for (int k = 0; k < upgrade.Kits.Length; k++)
            upgrade.Kits[k].Click.Bind(shop, nameof(UpgradePage.OnButtonClick), MenuCommands.Kits[k]);
        foreach (var buy in upgrade.Buys) buy.Click.Bind(shop, nameof(UpgradePage.OnButtonClick), MenuCommands.Buy);

        foreach (var page in parts.Pages)
        {
            page.Back?.Click.Bind(ui, OnButtonClick, MenuCommands.Back);
            page.Watch?.Click.Bind(ui, OnButtonClick, MenuCommands.Watch);
        }
        Feedback(parts.Canvas.Owner, parts.Buttons, parts.Audio);
    }

    /// <summary>Every button clicks when pressed and gives way under the finger.</summary>
    public static void Feedback(SceneObject canvas, List<Button> buttons, Audio_Manager audio)
    {
        foreach (var button in buttons) button.Press.Bind(audio, nameof(Audio_Manager.ButtonClickSound));
        ButtonClickAnimation.AttachToAll(canvas);
    }
}
