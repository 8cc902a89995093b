/*
 * Builds the boxer-selection page in a headless host so that tests can press its choices and read
 * back what it shows. The constructor starts in an empty scene, lets the caller write settings,
 * then loads the page and runs one step. Build wires one handler, which moves the choices and
 * models, to one set of boards, which shows details, locks and prices; both sit on the same page
 * object. The press methods move the choice first and refresh the boards afterwards, and the
 * lookup methods find objects by the names given in Build.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// The player-selection page on its own: both stands with one model per boxer of the rosters, the round
/// picture, the choice controls (opponent arrows, round buttons, then the player's own arrows, last), the
/// detail boards, play and buy buttons, the four unlock panels and a coin display. The page opens over
/// settings the test writes first; "Boxing" is an empty stand-in, so a fight request shows as a scene change.
/// </summary>
public sealed class SelectionPage : IDisposable
{
    public readonly HeadlessHost Host;
    public PlayerHandler Handler = null!;
    public PlayerSelectionScript Boards = null!;
    public SceneObject Page = null!;
    /// <summary>
    /// The same sprites, in the same order, as Handler.Max_Rounds, so index k is the picture for k
    /// + RoundChoices.Fewest rounds.
    /// </summary>
    public readonly List<Sprite> RoundPictures = new();
    public Text Coins = null!;

    /// <summary>
    /// The settings callback runs before the page is loaded. The tune callback runs inside Build,
    /// after the boards are filled from the roster but before labels, buttons and unlock panels are
    /// attached, so it can change roster data but not those.
    /// </summary>
    public SelectionPage(Action<StoredSettings>? settings = null, Action<PlayerSelectionScript>? tune = null, bool withMenuController = false)
    {
        Host = new HeadlessHost(new TestGame("Empty")
            .With("Empty", _ => { })
            .With(SceneNames.Boxing, _ => { })
            .With("Page", scene => Build(scene, tune, withMenuController)));
        // Must stay ahead of the load, because the page reads its stored choices and locks as it
        // opens.
        settings?.Invoke(Host.Settings);
        Host.World.Scenes.Load("Page");
        Host.Step();
    }

    public StoredSettings Settings => Host.Settings;

    public SceneObject Object(string name) => Host.Require(name);

    /// <summary>
    /// Takes the parents into account, so a button inside a hidden panel counts as not shown.
    /// </summary>
    public bool Shown(string name) => Host.Require(name).ActiveInHierarchy;

    /// <summary>
    /// The named object itself must carry the Text; pointing this at a button or a panel without
    /// one throws.
    /// </summary>
    public string TextOf(string name) => Host.Require(name).GetComponent<Text>()!.Value;

    /// <summary>The one player model on show, by name.</summary>
    public string ShownModel(List<SceneObject> models)
    {
        // Joins the names of all active models, so a mistake is visible in the result: two left on
        // give "Player0,Player1" and none gives an empty string.
        string shown = "";
        foreach (var m in models)
            if (m.ActiveSelf) shown += (shown.Length > 0 ? "," : "") + m.Name;
        return shown;
    }

    /// <summary>Opens the page again, as the menu does each time it shows it.</summary>
    public void Reopen()
    {
        // Switched off first so that the next call is a real change to active, which is what makes
        // the page run its opening work again.
        Page.SetActive(false);
        Page.SetActive(true);
    }

    // The presses as the menu controller makes them.
    public void PlayerNext() { Handler.PlayerSelectionNext(); Boards.SetPlayerDetails(); Boards.PlayerLockStatus(); }
    public void PlayerPrevious() { Handler.PlayerSelectionPrev(); Boards.SetPlayerDetails(); Boards.PlayerLockStatus(); }
    /// <summary>
    /// Unlike the player's presses there is no lock refresh, since the unlock panels belong to the
    /// player's boxers.
    /// </summary>
    public void AINext() { Handler.AI_SelectionNext(); Boards.SetAIDetails(); }
    public void AIPrevious() { Handler.AI_SelectionPrev(); Boards.SetAIDetails(); }

    public int Warnings(string key)
    {
        int n = 0;
        // The key is matched with its quotes, so a search for "abc" does not count a warning about
        // "abcd". A line counts once however often it names the key.
        foreach (var line in Host.Log)
            if (line.Level == LogLevel.Warning && line.Text.Contains("\"" + key + "\"")) n++;
        return n;
    }

    private void Build(Scene scene, Action<PlayerSelectionScript>? tune, bool withMenuController)
    {
        if (withMenuController) scene.CreateObject("UI_Manager").Add<UI_Manager>();

        var canvas = Ui.Canvas(scene).Owner;
        Page = scene.CreateObject("PlayerPage", canvas);
        Handler = Page.Add<PlayerHandler>();
        Boards = Page.Add<PlayerSelectionScript>();
        // Comes before tune, which would otherwise have its changes overwritten by the roster.
        Boards.FillFromRoster();
        tune?.Invoke(Boards);

        Handler.PlayerSpawnPos = scene.CreateObject("PlayerStand");
        Handler.PlayerSpawnPos.Position = new Vector3(-1, 0, 2);
        Handler.AI_SpawnPos = scene.CreateObject("AIStand");
        Handler.AI_SpawnPos.Position = new Vector3(1, 0, 2);
        // One model for each roster entry, added in roster order, so a boxer's index also picks
        // his model and his name: index 2 is "Player2".
        for (int i = 0; i < Roster.Players.Count; i++) Handler.Player.Add(scene.CreateObject("Player" + i));
        for (int i = 0; i < Roster.Opponents.Count; i++) Handler.AI_Player.Add(scene.CreateObject("AI" + i));

        Handler.Round_Img = Ui.Image(Page, "Rounds", Rgba.White);
        for (int k = 0; k < RoundChoices.Count; k++)
        {
            var picture = new Sprite("rounds" + (k + RoundChoices.Fewest), 8, 8);
            RoundPictures.Add(picture);
            Handler.Max_Rounds.Add(picture);
        }

        // Group appends to Handler.Selection_Buttons, so the order of these calls fixes the
        // indices: 0 opponent, 1 rounds, 2 the player's previous arrow, 3 his next arrow. Moving a
        // call changes which controls the handler shows or hides.
        var aiChoice = Group("AIChoice");
        Handler.AI_PrevBtn = Arrow(aiChoice, "AI_Prev");
        Handler.AI_NxtBtn = Arrow(aiChoice, "AI_Next");
        var roundChoice = Group("RoundChoice");
        Arrow(roundChoice, "Minus");
        Arrow(roundChoice, "Add");
        Handler.Player_PrevBtn = Arrow(Group("PlayerChoicePrev"), "Player_Prev");
        Handler.Player_NxtBtn = Arrow(Group("PlayerChoiceNext"), "Player_Next");
        // Placed straight on the page and not through Group, which keeps it out of
        // Selection_Buttons.
        Handler.ResetTrnmt_Btn = Arrow(Page, "ResetTournament");

        Boards.mtPlayerName = Label("PlayerName");
        Boards.mtplayerRank = Label("PlayerRank");
        Boards.mtStamina = Label("PlayerStamina");
        Boards.mtStrength = Label("PlayerStrength");
        Boards.mtSpeed = Label("PlayerSpeed");
        Boards.mtReflex = Label("PlayerReflex");
        Boards.mtAIName = Label("AIName");
        Boards.mtAIRank = Label("AIRank");
        Boards.mtAIStamina = Label("AIStamina");
        Boards.mtAIStrength = Label("AIStrength");
        Boards.mtAISpeed = Label("AISpeed");
        Boards.mtAIReflex = Label("AIReflex");
        Boards._playButton = Arrow(Page, "Play");
        Boards._goBuyButton = Arrow(Page, "GoBuy");
        for (int i = 0; i < PlayerSelectionScript.LockableBoxers; i++)
        {
            // Names count from 1 while the slots count from 0: i = 0 fills slot 0 with
            // "UnlockPanel1", holding "Buy1" and "Videos1".
            var panel = Ui.Group(Page, "UnlockPanel" + (i + 1));
            Arrow(panel, "Buy" + (i + 1));
            Boards.UpgradePanles[i] = panel;
            Boards.Text_UpgradeVideoCount[i] = Ui.Text(panel, "Videos" + (i + 1), "", 12f, Rgba.White);
        }
        Boards.AmountTxt = Label("Price");

        // A child of the canvas and not of the page, so Reopen leaves the coin display running.
        var coins = scene.CreateObject("Coins", canvas);
        Coins = Ui.Text(coins, "CoinsText", "", 12f, Rgba.White);
        // The text is on a child object here, so it is handed to the display explicitly.
        coins.Add<CoinsStatus>().txt = Coins;
    }

    private SceneObject Group(string name)
    {
        var group = Ui.Group(Page, name);
        // Registering the group is the reason to use this helper; a plain Ui.Group would leave the
        // handler unaware of it.
        Handler.Selection_Buttons.Add(group);
        return group;
    }

    /// <summary>
    /// Returns the owning object and not the button component, as the handler and boards hold scene
    /// objects. All of these buttons share one spot and size, so they are told apart by name and
    /// not by position.
    /// </summary>
    private static SceneObject Arrow(SceneObject parent, string name) =>
        Ui.Button(parent, name, "", Ui.Centre, Vector2.Zero, new Vector2(40, 40), Rgba.White).Owner;

    /// <summary>
    /// Starts empty, so any text a test reads was written by the page.
    /// </summary>
    private Text Label(string name) => Ui.Text(Page, name, "", 12f, Rgba.White);

    public void Dispose() => Host.Dispose();
}
