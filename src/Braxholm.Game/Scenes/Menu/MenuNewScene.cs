using Braxholm.Game.Rigs.Sounds;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The menu scene "Menu_New": the lit ring and the selection stands, every menu page over them (all hidden
/// until the page controller opens the first), and the components of each page wired to its widgets.
/// </summary>
public static class MenuNewScene
{
    public static void Build(Scene scene)
    {
        var parts = new MenuParts { Audio = SoundRig.AddAudioManager(scene) };
        // Made first, so its instance is there before any page component comes alive.
        parts.Controller = scene.CreateObject("UI_Manager").Add<UI_Manager>();
        parts.Controller.Owner.Add<PaceAtRest>();
        parts.Stage = MenuStage.Build(scene);

        parts.Canvas = Ui.Canvas(scene, "MenuCanvas");
        // The pages take the player's UI scale in full: those laid out for more room hold it for themselves.
        parts.Canvas.MinimumSize = FightHud.FullScaleRoom;
        var root = parts.Canvas.Owner;
        var buttons = parts.Buttons;
        parts.Title = TitlePageBuilder.Build(root, buttons);
        parts.MainMenu = MainMenuPageBuilder.Build(root, buttons);
        parts.Settings = SettingsPageBuilder.Build(root, buttons);
        parts.Credits = CreditsPageBuilder.Build(root, buttons);
        parts.PlayerSelection = PlayerSelectionPageBuilder.Build(root, buttons);
        parts.Trophy = TrophyPageBuilder.Build(root, buttons);
        parts.Level = LevelSelectionPageBuilder.Build(root, buttons);
        parts.Fixture = FixturePageBuilder.Build(root, buttons);
        parts.Upgrade = UpgradePageBuilder.Build(root, buttons);
        parts.Record = RecordPageBuilder.Build(root, buttons);
        parts.Record.Report = ReportPageBuilder.Build(root, "RecordReport", buttons);
        ServicesPopupBuilder.Build(parts);
        var quit = QuitCardBuilder.Build(root, buttons);
        // Over every page: the page swap happens behind its flash.
        parts.FadePanel = Ui.Overlay(root, "FadePanel", Palette.Night.WithAlpha(0f));

        MenuWiring.Wire(parts);
        RecordWiring.Wire(parts.Record, parts.MainMenu.Record);
        MenuButtons.Bind(parts);
        var navigation = FocusRingBuilder.Build(scene, "_Btn_Back", "Btn_Settings_Close", "QuitCard_Btn_Stay");
        QuitCardBuilder.Wire(quit, parts, navigation);
    }
}
