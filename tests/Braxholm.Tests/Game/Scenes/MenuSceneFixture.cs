/*
 * Loads the menu scene in a headless host and opens its pages for the menu tests. The constructor
 * writes settings first, then loads the scene and lets it settle. Open hides the pages in the
 * Pages table, calls the chosen page's show method on the controller and checks the resulting menu
 * state. LiveButtons then reads what can be pressed, so it belongs after Open.
 */
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>The real menu scene in a headless host, with a way to open any page and wait until its buttons are live.</summary>
public sealed class MenuSceneFixture : IDisposable
{
    private const string Empty = "MenuSceneFixtureEmpty";

    public MenuSceneFixture(Action<StoredSettings>? before = null)
    {
        var game = new TestGame(Empty).With(Empty, _ => { });
        Host = new HeadlessHost(game, new HeadlessOptions { Scene = Empty });
        Host.Settings.SetInt(PrefKeys.TutorialDone, 1);
        // The callback runs after the tutorial flag is set, so it can override it, and before the
        // load, so the scene starts with its values.
        before?.Invoke(Host.Settings);
        Host.World.Scenes.Load(SceneNames.MenuNew);
        Host.Step(2);
        Host.RunSeconds(1f);
    }

    public HeadlessHost Host { get; }
    public UI_Manager Ui => UI_Manager.Instance!;

    /// <summary>
    /// Ties each menu state to its page object and the controller method that shows it. The
    /// page-button theory takes its cases from here, so a new row is tested too.
    /// </summary>
    public static readonly (eMENU_STATE State, string Page, string Show)[] Pages =
    [
        (eMENU_STATE.TitlePage, "TitlePage", nameof(UI_Manager.ShowTitlePage)),
        (eMENU_STATE.MenuPage, "MenuPage", nameof(UI_Manager.ShowMenuPage)),
        (eMENU_STATE.SettingsPage, "SettingsPage", nameof(UI_Manager.ShowSettingsPage)),
        (eMENU_STATE.CreditPage, "CreditPage", nameof(UI_Manager.ShowCreditPage)),
        (eMENU_STATE.PlayerSelectionPage, "PlayerSelectionPage", nameof(UI_Manager.ShowPlayerSelectionPage)),
        (eMENU_STATE.TrophySelectionPage, "TrophySelectionPage", nameof(UI_Manager.ShowTrophyPage)),
        (eMENU_STATE.LevelSelectionPage, "LevelSelectionPage", nameof(UI_Manager.ShowLevelSelectionPage)),
        (eMENU_STATE.GameFixturePage, "GameFixturePage", nameof(UI_Manager.ShowFixturePage)),
        (eMENU_STATE.UpgradePage, "UpgradePage", nameof(UI_Manager.ShowUpgradePage)),
    ];

    /// <summary>Hides whatever page is up and opens the named one, through the controller, until its buttons are live.</summary>
    public SceneObject Open(string page)
    {
        // The page must be in the table: an unknown name yields a default tuple with a null method
        // name, and the reflection call below throws.
        var (state, name, show) = Array.Find(Pages, p => p.Page == page);
        foreach (var (_, other, _) in Pages) Host.Require(other).SetActive(false);
        typeof(UI_Manager).GetMethod(show)!.Invoke(Ui, null);
        Host.RunSeconds(1.2f);
        // The state is static, so this catches a show method that ran but left the menu in another
        // state.
        if (StaticVaraiables.mMenuState != state)
            throw new InvalidOperationException($"{name} opened, but the menu state is {StaticVaraiables.mMenuState}");
        return Host.Require(name);
    }

    /// <summary>The page's buttons that can be pressed now, by object name.</summary>
    public List<string> LiveButtons(SceneObject page)
    {
        var buttons = new List<Button>();
        page.GetComponentsInChildren(buttons);
        var names = new List<string>();
        foreach (var b in buttons) if (b.CanBePressed) names.Add(b.Owner.Name);
        return names;
    }

    /// <summary>
    /// Disposing the fixture ends its host, so objects taken from it should not be used afterwards.
    /// </summary>
    public void Dispose() => Host.Dispose();
}
