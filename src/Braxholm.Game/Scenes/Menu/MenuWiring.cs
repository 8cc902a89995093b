/*
 * Connects a fully built menu to its behaviour in one pass. Wire first gives the page controller
 * the root objects of the pages and of the three boxer stands, then runs PageWiring over the same
 * parts to add the components. Pages that show boxers are wired together with their stand.
 */
using Braxholm.Game.Menus;
namespace Braxholm.Game.Scenes;

/// <summary>Hands the page controller its pages and puts every page's components in place.</summary>
public static class MenuWiring
{
    public static void Wire(MenuParts parts)
    {
        var ui = parts.Controller;
        ui.goTitlePage = parts.Title.Page;
        ui.goMenuPage = parts.MainMenu.Page;
        ui.goCreditPage = parts.Credits.Page;
        ui.goPlayerSelectionPage = parts.PlayerSelection.Page;
        ui.ObjectsPlayer = parts.Stage.Selection.Root;
        ui.goTrophyMode = parts.Trophy.Page;
        ui.goLevelSelectionPage = parts.Level.Page;
        ui.PLayerobj = parts.Stage.Career.Root;
        ui.goSettings = parts.Settings.Page;
        ui._goFixture = parts.Fixture.Page;
        ui._goUpgradePage = parts.Upgrade.Page;
        ui.UpgradeOBJ = parts.Stage.Upgrade.Root;
        ui.goFadePanel = parts.FadePanel;
        ui.Btn_FreeCash = parts.MainMenu.Watch;

        // A page missing from parts.Pages gets no entrance, coin display or header slide, since
        // the calls below add only what is particular to one page.
        foreach (var page in parts.Pages) PageWiring.Common(page);
        PageWiring.Title(parts.Title);
        var pulse = parts.MainMenu.Page.Add<MenuButtonAnimation>();
        pulse._popUpobjects.AddRange(parts.MainMenu.ModeRow);
        PageWiring.Settings(parts.Settings);
        PageWiring.PlayerSelection(parts.PlayerSelection, parts.Stage.Selection);
        PageWiring.Level(parts.Level, parts.Stage.Career);
        PageWiring.Trophy(parts.Trophy);
        PageWiring.Fixture(parts.Fixture);
        PageWiring.Upgrade(parts.Upgrade, parts.Stage.Upgrade);
        PageWiring.Stage(parts.Stage);
    }
}
