/*
 * Hosts a small game whose scenes are built in code, so tests can drive the real tournament page,
 * trophy page and fight result code without the full menus. The constructor applies the stored
 * settings and loads the page scene; a test then opens a page, wins or loses a fight, and opens
 * the page again to see the outcome. Progress passes between the scenes through Settings, because
 * loading a scene builds its objects anew. Build lays out both pages, and Match, Slot and Picture
 * make the bracket's parts.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// A fixture page over four small brackets, a trophy page, and a bare fight scene whose controller's real
/// result code records what a won or lost tournament fight leaves behind. Trophy t's first-round opponents
/// are roster boxers 1 + t to 6 + t (entry e of match m is 2m - 3 + e + t); each slot shows its boxer's portrait.
/// </summary>
internal sealed class BracketFixture : IDisposable
{
    public const string PageScene = "FixturePage";
    public const string FightScene = "BareFight";

    /// <summary>
    /// These sprites are shared, so a test can compare what a slot shows with the very picture
    /// Build put there.
    /// </summary>
    public static readonly Sprite Empty = new("Empty", 1, 1);
    public static readonly Sprite Belt = new("Belt", 1, 1);
    public static readonly Sprite PlayerPicture = new("Player", 1, 1);
    public static Sprite Portrait(int opponent) => Portraits.For(Roster.Opponents[opponent].Look, Roster.Opponents[opponent].Card.Name);

    public BracketFixture(Action<StoredSettings>? stored = null, int seed = 1, bool developerMode = false)
    {
        Host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }).With(PageScene, Build).With(FightScene, BuildFight),
            new HeadlessOptions { Seed = seed });
        Host.World.DeveloperMode = developerMode;
        // The caller's settings go in before the page scene loads, so its components start with
        // them in place.
        stored?.Invoke(Host.Settings);
        Host.World.Scenes.Load(PageScene);
    }

    public HeadlessHost Host { get; }
    public StoredSettings Settings => Host.Settings;
    /// <summary>
    /// This and the lookups below search the loaded scene on each read. Use them while the page
    /// scene is loaded, and read them again after a fight instead of keeping an old object.
    /// </summary>
    public SceneObject Page => Host.Require("Fixture");
    public Tournament_Handler Handler => Page.GetComponent<Tournament_Handler>()!;
    public Tournament_Handler.TrophySelection Bracket(int t) => Handler.Trophy[t];
    public SceneObject TrophyPage => Host.Require("TrophyPage");
    public SceneObject Play => Host.Require("Fixture_Play");
    public int TournamentAI => Settings.GetInt(PrefKeys.Tournament_AI);

    /// <summary>Opens the fixture page on the trophy stored as selected.</summary>
    public void OpenFixture()
    {
        if (Host.Scene?.Name != PageScene) Host.World.Scenes.Load(PageScene);
        // Switching off first makes the next call a real change from off to on, even when the page
        // was already open.
        Page.SetActive(false);
        Page.SetActive(true);
    }

    public void OpenTrophyPage()
    {
        if (Host.Scene?.Name != PageScene) Host.World.Scenes.Load(PageScene);
        TrophyPage.SetActive(false);
        TrophyPage.SetActive(true);
    }

    /// <summary>A tournament fight the player wins and leaves by the win page's continue.</summary>
    public void WinFight()
    {
        // The order matters: the result is recorded first, then the page is left, both on the same
        // referee. The AI failing is the player's win.
        var referee = EnterFight();
        referee.AI_FailUI();
        referee.NextLevel();
    }

    /// <summary>A lost fight, left by the fail page.</summary>
    public void LoseFight()
    {
        var referee = EnterFight();
        referee.Player_FailUI();
        referee.LevelFail();
    }

    /// <summary>
    /// Only the mode is written here, before the load, so the controller starts in tournament mode.
    /// The trophy and opponent are whatever the settings already hold.
    /// </summary>
    private GameManager EnterFight()
    {
        Settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.TournamentMode);
        Host.World.Scenes.Load(FightScene);
        Host.Step();
        return Host.Require("Referee").GetComponent<GameManager>()!;
    }

    /// <summary>
    /// Gives null for a missing slot or one without an image, whereas IndexOf needs a slot that was
    /// built with an opponent number.
    /// </summary>
    public static Sprite? Picture(SceneObject? slot) => slot?.GetComponent<Image>()?.Sprite;
    public static int IndexOf(SceneObject slot) => slot.GetComponent<Tournament_Index>()!.Index_val;

    private static void BuildFight(Scene scene) => scene.CreateObject("Referee").Add<GameManager>();

    private static void Build(Scene scene)
    {
        var page = scene.CreateObject("Fixture");
        // The page stays off while it is built, so the handler's lists are complete before it is
        // first shown.
        page.SetActive(false);
        var handler = page.Add<Tournament_Handler>();
        handler.AlphaImg = Picture(scene, "Fixture_Empty", page, Empty);
        handler.FinalBelt = Picture(scene, "Fixture_Belt", page, Belt);
        handler.PlayBtn = scene.CreateObject("Fixture_Play", page);
        handler.PlayBtn.Add<Button>();

        for (int t = 0; t < BoutChoice.TrophyCount; t++)
        {
            var display = scene.CreateObject("Bracket" + t, page);
            // TrophyList and Trophy run in parallel: position t in both must belong to the same
            // trophy. Slot names such as "F1_0" repeat in each bracket, so reach slots through
            // Bracket(t), not by name.
            handler.TrophyList.Add(display);
            var bracket = new Tournament_Handler.TrophySelection { Name = Trophies.Names[t] };
            bracket.F1.Add(Slot(scene, display, "F1_0", Portrait(0), 0));
            // The player's slot carries no opponent number, and neither does the winner's slot.
            bracket.F1.Add(Slot(scene, display, "F1_1", PlayerPicture, null));
            Match(scene, display, bracket.F2, 2, t);
            Match(scene, display, bracket.F3, 3, t);
            Match(scene, display, bracket.F4, 4, t);
            for (int e = 0; e < 2; e++)
            {
                // Later rounds start with the empty picture and index 0. As 0 is also the number
                // of the opponent in F1_0, the index alone does not show that a slot is unfilled;
                // check the picture too.
                bracket.S1.Add(Slot(scene, display, "S1_" + e, Empty, 0));
                bracket.S2.Add(Slot(scene, display, "S2_" + e, Empty, 0));
                bracket.T1.Add(Slot(scene, display, "T1_" + e, Empty, 0));
            }
            bracket.Winner = Slot(scene, display, "Winner", Empty, null);
            handler.Trophy.Add(bracket);
        }

        var trophies = scene.CreateObject("TrophyPage");
        trophies.SetActive(false);
        var script = trophies.Add<TrophyPageScripts>();
        for (int t = 0; t < BoutChoice.TrophyCount; t++)
        {
            var button = scene.CreateObject("Trophy" + t, trophies);
            button.Add<Button>();
            scene.CreateObject("Title", button).Add<Text>().Value = Trophies.Names[t];
            scene.CreateObject("Cup", button).Add<Image>();
            scene.CreateObject("Lock", button).Add<Image>();
            // The position in MyTrophys is the trophy's number, so the buttons are added in that
            // order.
            script.MyTrophys.Add(button);
        }
    }

    private static void Match(Scene scene, SceneObject display, List<SceneObject> slots, int match, int t)
    {
        for (int e = 0; e < 2; e++)
        {
            // Match 2 of trophy 0 gives opponents 1 and 2, and match 4 gives 5 and 6; trophy 3
            // shifts these to 4, 5 and 8, 9. The roster must reach index 6 + t for the last
            // trophy.
            int opponent = 2 * match - 3 + e + t;
            slots.Add(Slot(scene, display, "F" + match + "_" + e, Portrait(opponent), opponent));
        }
    }

    private static SceneObject Slot(Scene scene, SceneObject parent, string name, Sprite picture, int? opponent)
    {
        var slot = Picture(scene, name, parent, picture);
        // The pattern rejects only null, so opponent 0 still gets its index component.
        if (opponent is { } index) slot.Add<Tournament_Index>().Index_val = index;
        return slot;
    }

    private static SceneObject Picture(Scene scene, string name, SceneObject parent, Sprite sprite)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Add<Image>().Sprite = sprite;
        return obj;
    }

    public void Dispose() => Host.Dispose();
}
