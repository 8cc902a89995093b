using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

/// <summary>
/// The fight scene's pages without the fight: the page controller with the pause page's buttons, the win
/// and fail pages (hidden until shown) with their figures and buttons, the purse, the round clock and the
/// referee's bout state. The scene opens over settings the test writes first.
/// </summary>
public sealed class InGameUI_manangerScene : IDisposable
{
    public readonly HeadlessHost Host;
    public InGameUI_mananger Pages = null!;
    public RewardManager Rewards = null!;
    public GameManager Referee = null!;
    public GameTimer Clock = null!;
    public SceneObject PausePage = null!;
    public LevelWinPage Win = null!;
    public LevelFailedPage Fail = null!;
    public Image FadePanel = null!;
    public Image HudBackground = null!;
    public Text SoundLabel = null!;
    public Image SoundButton = null!;
    public readonly Sprite SoundOn = new("sound-on", 8, 8);
    public readonly Sprite SoundOff = new("sound-off", 8, 8);

    public InGameUI_manangerScene(Action<StoredSettings>? settings = null)
    {
        Host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }).With(SceneNames.Boxing, Build));
        settings?.Invoke(Host.Settings);
        Host.World.Scenes.Load(SceneNames.Boxing);
        Host.Step();
    }

    private void Build(Scene scene)
    {
        Rewards = scene.CreateObject("RewardManager").Add<RewardManager>();
        // Only its bout state is wanted: disabled, it neither starts the bout nor steps it.
        Referee = scene.CreateObject("GameManager").Add(new GameManager { Enabled = false });
        Clock = scene.CreateObject("GameTimer").Add<GameTimer>();

        var canvas = Ui.Canvas(scene).Owner;
        FadePanel = Ui.Stretch(Ui.Image(canvas, "FadePanel", new Rgba(1f, 1f, 1f, 0f)));
        FadePanel.RaycastTarget = false;
        HudBackground = Ui.Image(canvas, "HUD_BG", new Rgba(0.2f, 0.1f, 0.05f, 0f));
        HudBackground.RaycastTarget = false;

        var controller = scene.CreateObject("InGameUI", canvas);
        Pages = controller.Add<InGameUI_mananger>();
        Pages.goFadePanel = FadePanel;
        Pages.HUD_BG = HudBackground;
        Pages.imSoundOn = SoundOn;
        Pages.ImSoundOff = SoundOff;

        PausePage = scene.CreateObject("PausePage", canvas);
        Button(PausePage, "Menu", new Vector2(0, 100));
        Button(PausePage, "Restart", new Vector2(0, 0));
        SoundButton = Button(PausePage, "Sound", new Vector2(0, -100)).Owner.GetComponent<Image>()!;
        SoundLabel = Ui.Text(SoundButton.Owner, "SoundLabel", "", 20, Rgba.White);
        Pages._goSoundButton = SoundButton;
        Pages.mtSoundTxt = SoundLabel;
        PausePage.SetActive(false);

        Win = ResultPage<LevelWinPage>(scene, canvas, "WinPage");
        Fail = ResultPage<LevelFailedPage>(scene, canvas, "FailPage");
        Pages.goLevelFailedPage = Fail.Owner;
    }

    private T ResultPage<T>(Scene scene, SceneObject canvas, string name) where T : ResultPage, new()
    {
        var background = Ui.Stretch(Ui.Image(canvas, name + "_Bg", Rgba.Black)).Owner;
        background.SetActive(false);
        var page = scene.CreateObject(name, canvas);
        page.SetActive(false);
        var p = page.Add<T>();
        p._goBg = background;
        p._goBeltImage = scene.CreateObject(name + "_Belt", page);
        p._Rewardobj = scene.CreateObject(name + "_Reward", page);
        p.mtCash = Ui.Text(p._Rewardobj, name + "_Cash", "", 20, Rgba.White);
        p.mtTotalPunch = Ui.Text(page, name + "_Punches", "", 20, Rgba.White);
        p.mtHitsTaken = Ui.Text(page, name + "_Taken", "", 20, Rgba.White);
        p.mtRounds = Ui.Text(page, name + "_Rounds", "", 20, Rgba.White);
        var doubler = Button(page, name + "_2X", new Vector2(200, -200));
        doubler.Click.Bind(p, nameof(global::Braxholm.Game.Menus.ResultPage.DoubleReward));
        p.Btn_2XReward = doubler.Owner;
        // The page's own buttons report their names to the page controller, as the scene wires them. The win
        // page has a restart button too, to show that the controller ignores it there.
        Button(page, "Menu", new Vector2(-200, -200));
        Button(page, "Watch", new Vector2(0, -200));
        var restartButton = Button(page, "Restart", new Vector2(-400, -200));
        if (p is LevelFailedPage fail) fail._goRestartButton = restartButton.Owner;
        return p;
    }

    private Button Button(SceneObject parent, string name, Vector2 at)
    {
        var image = Ui.Place(Ui.Image(parent, name, Rgba.Grey), Ui.Centre, at, new Vector2(120, 60));
        var button = image.Owner.Add<Button>();
        button.TargetGraphic = image;
        if (!name.EndsWith("_2X", StringComparison.Ordinal)) button.Click.Bind(Pages, nameof(InGameUI_mananger.OnButtonClick));
        return button;
    }

    /// <summary>Ends the bout as the referee would before a result page: the loser down, the page up.</summary>
    public void ShowResult(bool won)
    {
        Referee.Game_State = won ? GameManager.GameStates.AI_KO : GameManager.GameStates.Player_KO;
        (won ? Win.Owner : Fail.Owner).SetActive(true);
    }

    public void Dispose() => Host.Dispose();
}
