using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

/// <summary>
/// A bare menu scene: the controller, every page it knows (each with its transition and a few parts that pop
/// in), the companion objects, a fade panel and a player selection page with its handler.
/// </summary>
public sealed class MenuControllerFixture : IDisposable
{
    public const string SceneName = "MenuControllerFixture";
    private const string Empty = "Empty";
    public static readonly Rgba PanelColour = new(0.2f, 0.4f, 0.6f, 0f);

    public static readonly (eMENU_STATE State, string Page)[] Pages =
    [
        (eMENU_STATE.TitlePage, "TitlePage"),
        (eMENU_STATE.MenuPage, "MenuPage"),
        (eMENU_STATE.SettingsPage, "SettingsPage"),
        (eMENU_STATE.CreditPage, "CreditPage"),
        (eMENU_STATE.PlayerSelectionPage, "PlayerSelectionPage"),
        (eMENU_STATE.TrophySelectionPage, "TrophyPage"),
        (eMENU_STATE.LevelSelectionPage, "LevelSelectionPage"),
        (eMENU_STATE.GameFixturePage, "FixturePage"),
        (eMENU_STATE.UpgradePage, "UpgradePage"),
    ];

    /// <summary>The statics start afresh with the host; set any before the first step, when the controller starts.</summary>
    /// <param name="popIns">Pop-in parts per page; a page named in <paramref name="popInsOf"/> gets its own count.</param>
    public MenuControllerFixture(int popIns = 1, Dictionary<string, int>? popInsOf = null, Action<StoredSettings>? before = null)
    {
        var game = new TestGame(SceneName).With(SceneName, scene => Build(scene, popIns, popInsOf)).With(Empty, _ => { });
        Host = new HeadlessHost(game, new HeadlessOptions { Scene = Empty });
        before?.Invoke(Host.Settings);
        Host.World.Scenes.Load(SceneName);
    }

    public HeadlessHost Host { get; }
    public UI_Manager Ui => UI_Manager.Instance!;
    public Image FadePanel => Host.Require("FadePanel").GetComponent<Image>()!;

    public SceneObject Page(string name) => Host.Require(name);

    /// <summary>The names of the pages that are switched on.</summary>
    public List<string> ActivePages()
    {
        var active = new List<string>();
        foreach (var (_, page) in Pages)
            if (Host.Require(page).ActiveSelf) active.Add(page);
        return active;
    }

    public void Press(string name) => Ui.OnButtonClick(name);

    /// <summary>Long enough for any page change of the table to finish.</summary>
    public void Settle() => Host.RunSeconds(1.5f);

    /// <summary>Opens the page of the state and waits until its buttons are live.</summary>
    public void Open(eMENU_STATE state)
    {
        Settle(); // the first page is in
        switch (state)
        {
            case eMENU_STATE.TitlePage: Ui.ShowTitlePage(); break;
            case eMENU_STATE.MenuPage: Ui.ShowMenuPage(); break;
            case eMENU_STATE.SettingsPage: Ui.ShowSettingsPage(); break;
            case eMENU_STATE.CreditPage: Ui.ShowCreditPage(); break;
            case eMENU_STATE.PlayerSelectionPage: Ui.ShowPlayerSelectionPage(); break;
            case eMENU_STATE.TrophySelectionPage: Ui.ShowTrophyPage(); break;
            case eMENU_STATE.LevelSelectionPage: Ui.ShowLevelSelectionPage(); break;
            case eMENU_STATE.GameFixturePage: Ui.ShowFixturePage(); break;
            case eMENU_STATE.UpgradePage: Ui.ShowUpgradePage(); break;
        }
        // Only the opened page is up, as if the player had come this way.
        foreach (var (s, page) in Pages)
            if (s != state) Host.Require(page).SetActive(false);
        Settle();
        Assert.Equal(state, StaticVaraiables.mMenuState);
    }

    private static void Build(Scene scene, int popIns, Dictionary<string, int>? popInsOf)
    {
        var controller = scene.CreateObject("UI_Manager").Add<UI_Manager>();
        var fade = scene.CreateObject("FadePanel").Add<Image>();
        fade.Colour = PanelColour;
        controller.goFadePanel = fade;
        controller.Btn_FreeCash = scene.CreateObject("Btn_FreeCash").Add<Button>();

        SceneObject MakePage(string name)
        {
            var page = scene.CreateObject(name);
            var effect = page.Add<MenuPopupAnimationEffect>();
            int count = popInsOf is not null && popInsOf.TryGetValue(name, out int own) ? own : popIns;
            for (int i = 0; i < count; i++) effect.PouUpobjects.Add(scene.CreateObject(name + "Part" + i, page));
            page.SetActive(false);
            return page;
        }

        SceneObject Companion(string name)
        {
            var obj = scene.CreateObject(name);
            obj.SetActive(false);
            return obj;
        }

        controller.goTitlePage = MakePage("TitlePage");
        controller.goMenuPage = MakePage("MenuPage");
        controller.goSettings = MakePage("SettingsPage");
        controller.goCreditPage = MakePage("CreditPage");
        controller.goPlayerSelectionPage = MakePage("PlayerSelectionPage");
        var selection = controller.goPlayerSelectionPage.Add<PlayerHandler>();
        for (int i = 0; i < 5; i++) selection.Player.Add(Companion("Boxer" + i));
        for (int i = 0; i < 15; i++) selection.AI_Player.Add(Companion("Opponent" + i));
        for (int i = 0; i < 4; i++) selection.Max_Rounds.Add(null);
        controller.goTrophyMode = MakePage("TrophyPage");
        controller.goLevelSelectionPage = MakePage("LevelSelectionPage");
        controller._goFixture = MakePage("FixturePage");
        controller._goUpgradePage = MakePage("UpgradePage");
        controller.ObjectsPlayer = Companion("ObjectsPlayer");
        controller.PLayerobj = Companion("PLayerobj");
        controller.UpgradeOBJ = Companion("UpgradeOBJ");
    }

    public void Dispose() => Host.Dispose();
}
