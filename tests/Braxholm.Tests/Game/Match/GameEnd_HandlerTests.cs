/*
 * Checks how GameEnd_Handler stages the two boxers of a finished bout as dummies beside the result
 * page. Each test builds a Stage and calls Open, which stores the mode and boxer choices, loads
 * the scene, shows the win or fail page and runs OnGameEnd. The tests then read which dummies are
 * active, where they stand, which pose number they were given and what was logged. Handler and Hud
 * are filled in by the scene's build, so they are usable only after Open.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public class GameEnd_HandlerTests
{
    private static readonly Vector3 PlayerSpot = new(-1f, 0f, 2f);
    private static readonly Vector3 OpponentSpot = new(1f, 0f, 2f);

    /// <summary>The staging corner of a fight scene: two spots, five player dummies, fifteen opponent dummies, and the result pages.</summary>
    private sealed class Stage : IDisposable
    {
        public readonly HeadlessHost Host;
        public GameEnd_Handler Handler = null!;
        public UI_Handler Hud = null!;

        public Stage()
        {
            // "Empty" comes first so that a test can write its settings before "Stage" is loaded.
            Host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }).With("Stage", Build));
        }

        private void Build(Scene scene)
        {
            var hudObject = scene.CreateObject("HUD");
            Hud = hudObject.Add(new UI_Handler { Enabled = false }); // only its page references are wanted here
            Hud.ShowLevelComplete = scene.CreateObject("WinPage");
            Hud.ShowLevelFail = scene.CreateObject("FailPage");
            Hud.ShowLevelComplete.SetActive(false);
            Hud.ShowLevelFail.SetActive(false);

            Handler = scene.CreateObject("GameEnd").Add<GameEnd_Handler>();
            Handler.PlayerSpawnPos = Spot(scene, "PlayerSpot", PlayerSpot, 180f);
            Handler.AISpawnPos = Spot(scene, "AISpot", OpponentSpot, 150f);
            // One state and no transitions: the GameState integer moves nothing here, so it can be
            // read back as the handler left it.
            var poses = new AnimatorDefinition("Dummy").Integer(AnimatorNames.GameState).State("Idle", new AnimationClip("Idle", 1f, loop: true));
            // No dummy is switched off here, so a test that finds one shown proves that the
            // handler hid the rest.
            for (int i = 0; i < 5; i++) Handler.Dummy_Player_List.Add(Dummy(scene, "Dummy_Player_" + i, poses));
            for (int i = 0; i < 15; i++) Handler.Dummy_AI_Player_List.Add(Dummy(scene, "Dummy_AI_" + i, poses));
        }

        private static SceneObject Spot(Scene scene, string name, Vector3 at, float turn)
        {
            var spot = scene.CreateObject(name);
            spot.Position = at;
            spot.EulerAngles = new Vector3(0f, turn, 0f);
            return spot;
        }

        private static SceneObject Dummy(Scene scene, string name, AnimatorDefinition poses)
        {
            var dummy = scene.CreateObject(name);
            dummy.Add(new AnimationController(poses));
            return dummy;
        }

        /// <summary>
        /// The order matters. Settings go in before the load, arrange runs once the lists exist but
        /// before OnGameEnd uses them, and the page is shown first because won reaches the handler
        /// only through which page is active.
        /// </summary>
        public void Open(Action<StoredSettings> settings, bool won, Action<GameEnd_Handler>? arrange = null)
        {
            settings(Host.Settings);
            Host.World.Scenes.Load("Stage");
            Host.Step();
            arrange?.Invoke(Handler);
            (won ? Hud.ShowLevelComplete : Hud.ShowLevelFail).SetActive(true);
            Handler.OnGameEnd();
        }

        public IEnumerable<int> Shown(List<SceneObject> dummies) =>
            Enumerable.Range(0, dummies.Count).Where(i => dummies[i].ActiveSelf);

        public static int Pose(SceneObject dummy) => dummy.GetComponent<AnimationController>()!.GetInteger(AnimatorNames.GameState);

        public void Dispose() => Host.Dispose();
    }

    public static TheoryData<int, int, int> ModeChoices => new()
    {
        // mode, player's dummy, opponent's dummy, with the keys written below
        { 1, 2, 7 },
        { 2, 4, 11 },
        { 3, 1, 6 },
    };

    /// <summary>
    /// Gives each mode its own pair of numbers, so a boxer read from the wrong key shows up. Mode 1
    /// uses the Selected keys (2 and 7) and mode 3 the Carrer keys (1 and 6). Mode 2 goes through
    /// SelectedTrophy: 3 leads to Tournament_Player(3), which is 4, against Tournament_AI, 11.
    /// </summary>
    private static void WriteChoices(StoredSettings s, int mode)
    {
        s.SetInt(PrefKeys.Mode, mode);
        s.SetInt(PrefKeys.Selected_Player, 2);
        s.SetInt(PrefKeys.Selected_AI, 7);
        s.SetInt(PrefKeys.Carrer_Player, 1);
        s.SetInt(PrefKeys.Carrer_AI, 6);
        s.SetInt(PrefKeys.SelectedTrophy, 3);
        s.SetInt(PrefKeys.Tournament_Player(3), 4);
        s.SetInt(PrefKeys.Tournament_Player(0), 0); // another trophy's boxer, which must not be picked
        s.SetInt(PrefKeys.Tournament_AI, 11);
    }

    [Theory]
    [MemberData(nameof(ModeChoices))]
    public void The_bouts_two_boxers_are_staged_alone_on_their_spots(int mode, int player, int opponent)
    {
        using var stage = new Stage();
        stage.Open(s => WriteChoices(s, mode), won: true);

        Assert.Equal(new[] { player }, stage.Shown(stage.Handler.Dummy_Player_List));
        Assert.Equal(new[] { opponent }, stage.Shown(stage.Handler.Dummy_AI_Player_List));
        // Hidden dummies are moved to the spot too, not just the one that is shown.
        Assert.All(stage.Handler.Dummy_Player_List, d => Assert.Equal(PlayerSpot, d.Position));
        Assert.All(stage.Handler.Dummy_AI_Player_List, d => Assert.Equal(OpponentSpot, d.Position));
        var picked = stage.Handler.Dummy_AI_Player_List[opponent];
        // The opponent's spot is turned 150 degrees, so a dummy left unturned would fail this.
        Assert.True(Quaternion.Dot(stage.Handler.AISpawnPos!.Rotation, picked.Rotation) > 0.9999f);
    }

    /// <summary>
    /// Pose 1 is the winner's and 2 the loser's, so the same bout must swap the two numbers when
    /// the result changes.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(false, 2, 1)]
    public void The_winner_takes_the_winners_pose_and_the_loser_the_losers(bool won, int playerPose, int opponentPose)
    {
        using var stage = new Stage();
        stage.Open(s => WriteChoices(s, 1), won);
        Assert.Equal(playerPose, Stage.Pose(stage.Handler.Dummy_Player_List[2]));
        Assert.Equal(opponentPose, Stage.Pose(stage.Handler.Dummy_AI_Player_List[7]));
    }

    // A hand-edited mode stages the boxers of the nearest mode, as the bout itself was fought.
    [Theory]
    [InlineData(0, 2, 7)]
    [InlineData(7, 1, 6)]
    public void An_unknown_mode_stages_the_boxers_of_the_nearest_mode(int mode, int player, int opponent)
    {
        // Mode 0 is taken as 1 and gives boxers 2 and 7; mode 7 is taken as 3 and gives 1 and 6.
        // The warning must appear exactly once, although both sides are chosen by the mode.
        using var stage = new Stage();
        stage.Open(s => WriteChoices(s, mode), won: true);
        Assert.Equal(new[] { player }, stage.Shown(stage.Handler.Dummy_Player_List));
        Assert.Equal(new[] { opponent }, stage.Shown(stage.Handler.Dummy_AI_Player_List));
        Assert.Single(stage.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Mode\""));
    }

    [Fact]
    public void A_stored_index_past_the_roster_stages_the_last_boxer_and_says_so()
    {
        using var stage = new Stage();
        stage.Open(s =>
        {
            WriteChoices(s, 1);
            // Fifteen opponents have indices 0 to 14, so 15 is the first value out of range and
            // falls back to 14. The player's valid choice of 2 is left alone.
            s.SetInt(PrefKeys.Selected_AI, 15);
        }, won: true);
        Assert.Equal(new[] { 2 }, stage.Shown(stage.Handler.Dummy_Player_List));
        Assert.Equal(new[] { 14 }, stage.Shown(stage.Handler.Dummy_AI_Player_List));
        Assert.Contains(stage.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Selected_AI\" is 15"));
    }

    [Fact]
    public void A_roster_longer_than_its_dummies_stages_no_one_on_that_side_and_says_so()
    {
        using var stage = new Stage();
        stage.Open(s =>
        {
            WriteChoices(s, 1);
            // Index 14 is a valid choice, but arrange removes that dummy, leaving 0 to 13. The
            // handler must then show nobody on that side instead of falling back to dummy 13, so
            // the range of a stored choice does not follow the length of this list.
            s.SetInt(PrefKeys.Selected_AI, 14);
        }, won: true, arrange: handler => handler.Dummy_AI_Player_List.RemoveAt(14));
        Assert.Empty(stage.Shown(stage.Handler.Dummy_AI_Player_List));
        Assert.Contains(stage.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("index 14"));
    }
}
