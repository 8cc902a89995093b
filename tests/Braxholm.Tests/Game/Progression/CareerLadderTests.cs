/*
 * Checks how two stored numbers, the next opponent in Carrer_AI and the highest open rung in
 * unlockedLevelStatus, both counted from zero, turn into open tiles, a model on the stand and a
 * details board. A nested fixture builds a small game with a hand-wired page scene and a fight
 * scene sharing one settings store. A test seeds that store through the constructor, loads a
 * scene, acts on it and reads back widgets and settings. The scene builders fill in the page and
 * the referee, so neither may be used before its scene has been loaded.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Progression;

[Collection(GameCollection.Name)]
public class CareerLadderTests
{
    /// <summary>
    /// Fifteen rungs give indexes 0 to 14. The builders make this many tiles, models and fight
    /// opponents, so the index of a tile is also the index of its opponent.
    /// </summary>
    private const int Rungs = 15;

    /// <summary>
    /// The career page (fifteen tiles, each a button with its lock image as first child, the opponents' stand and
    /// the details board) and a fight scene whose referee only ends bouts, both in one game.
    /// </summary>
    private sealed class Ladder : IDisposable
    {
        public readonly HeadlessHost Host;
        /// <summary>
        /// Null until BuildPage has run; it then points at the page of the latest load.
        /// </summary>
        public LevelSelection_Handler Page = null!;
        public GameManager Referee = null!;

        public Ladder(Action<StoredSettings> settings)
        {
            // The game starts on an empty scene, so the settings can be written before any page or
            // referee reads them. The player selection is an empty scene too, there only as
            // somewhere for Play to go.
            Host = new HeadlessHost(new TestGame("Empty")
                .With("Empty", _ => { })
                .With(SceneNames.PlayerSelection, _ => { })
                .With("Levels", BuildPage)
                .With("Fight", BuildFight));
            settings(Host.Settings);
            // Written after the caller's settings, so a mode set there would be overwritten: these
            // tests run as a career.
            Host.Settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.CareerMode);
        }

        public void OpenPage()
        {
            Host.World.Scenes.Load("Levels");
            Host.Step();
        }

        public void WinFight()
        {
            Host.World.Scenes.Load("Fight");
            Host.Step();
            // The opponent's failure is the player's win. It is called directly, with no bout
            // fought, so the ladder's move is tested apart from the fighting.
            Referee.AI_FailUI();
        }

        public bool Open(int tile)
        {
            var obj = Host.Require("Tile" + tile);
            bool interactable = obj.GetComponent<Button>()!.Interactable;
            bool locked = obj.GetChild(0).GetComponent<Image>()!.Enabled;
            // Button and lock must agree, so a tile updated by halves fails in every test that
            // asks whether it is open. The lock is found as child 0, which is why BuildPage adds
            // nothing to the tile before it.
            Assert.Equal(interactable, !locked);
            return interactable;
        }

        public string ShownModel()
        {
            string shown = "";
            // The names of all active models are joined, so two left standing together would read
            // "AI2,AI4" and fail a comparison with one name; none standing gives an empty string.
            foreach (var m in Page.AI_Player)
                if (m.ActiveSelf) shown += (shown.Length > 0 ? "," : "") + m.Name;
            return shown;
        }

        public string TextOf(string name) => Host.Require(name).GetComponent<Text>()!.Value;

        private void BuildPage(Scene scene)
        {
            var canvas = Ui.Canvas(scene).Owner;
            var page = scene.CreateObject("LevelPage", canvas);
            Page = page.Add<LevelSelection_Handler>();
            Page.AicareerDetails = AiCareerUpgradeDetails.FromRoster();
            Page.AI_SpawnPos = scene.CreateObject("AIStand");
            // Away from zero, so the position check can tell a model moved to the stand from one
            // left at a zero position.
            Page.AI_SpawnPos.Position = new Vector3(2, 0, 1);
            for (int i = 0; i < Rungs; i++)
            {
                // Tiles are 40 wide and 50 apart, which leaves a gap of 10 between neighbours.
                var tile = Ui.Button(page, "Tile" + i, "", Ui.Centre, new Vector2(i * 50, 0), new Vector2(40, 40), Rgba.White).Owner;
                Ui.Image(tile, "Lock" + i, Rgba.White); // the tile's first child: its lock
                Page.LevelTiles.Add(tile);
                Page.AI_Player.Add(scene.CreateObject("AI" + i));
            }
            Page.mtAIName = Ui.Text(page, "AIName", "", 12f, Rgba.White);
            Page.mtAIRankNo = Ui.Text(page, "AIRank", "", 12f, Rgba.White);
            Page.mtAIStamina = Ui.Text(page, "AIStamina", "", 12f, Rgba.White);
            Page.mtAIStrength = Ui.Text(page, "AIStrength", "", 12f, Rgba.White);
            Page.mtAISpeed = Ui.Text(page, "AISpeed", "", 12f, Rgba.White);
            Page.mtAIReflex = Ui.Text(page, "AIReflex", "", 12f, Rgba.White);
        }

        private void BuildFight(Scene scene)
        {
            // Only its ending of the bout is wanted: disabled, it neither starts nor steps one.
            Referee = scene.CreateObject("GameManager").Add(new GameManager { Enabled = false });
            for (int i = 0; i < Rungs; i++) Referee.AI_Player_List.Add(scene.CreateObject("Opponent" + i));
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The highest rung is inclusive: 3 opens tiles 0 to 3 and locks 4 to 14, 0 still leaves the
    /// first tile open, and 14 locks none.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(14)]
    public void The_tiles_up_to_the_highest_rung_reached_are_open_and_the_rest_locked(int reached)
    {
        using var ladder = new Ladder(s => s.SetInt(PrefKeys.unlockedLevelStatus, reached));
        ladder.OpenPage();

        Assert.Equal(reached, ladder.Page.totalUnlockedLevels);
        for (int tile = 0; tile < Rungs; tile++) Assert.Equal(tile <= reached, ladder.Open(tile));
    }

    [Theory]
    [InlineData(20, 14)] // past the ladder: open as far as it goes
    [InlineData(-3, 0)]  // negative: the first rung
    public void A_highest_rung_outside_the_ladder_reads_as_the_nearest_one_with_one_warning(int stored, int reached)
    {
        using var ladder = new Ladder(s =>
        {
            s.SetInt(PrefKeys.unlockedLevelStatus, stored);
            s.SetInt(PrefKeys.Carrer_AI, 2);
        });
        ladder.OpenPage();

        for (int tile = 0; tile < Rungs; tile++) Assert.Equal(tile <= reached, ladder.Open(tile));
        Assert.Single(ladder.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"unlockedLevelStatus\""));
        // Correcting the highest rung does not move the next opponent: with -3 stored tile 0 alone
        // is open, yet opponent 2 is still the one shown.
        Assert.Equal("AI2", ladder.ShownModel());
    }

    [Fact]
    public void The_page_shows_the_model_and_details_of_the_next_career_opponent()
    {
        using var ladder = new Ladder(s => s.SetInt(PrefKeys.Carrer_AI, 4));
        ladder.OpenPage();

        var card = Roster.Opponents[4].Card;
        Assert.Equal("AI4", ladder.ShownModel());
        // Model 0 is hidden here while model 4 is shown, so this shows that a model is put on the
        // stand even when it is not the one on view.
        Assert.Equal(ladder.Page.AI_SpawnPos!.Position, ladder.Page.AI_Player[0].Position);
        Assert.Equal(card.Name, ladder.TextOf("AIName"));
        Assert.Equal("RANK NO :" + card.Rank, ladder.TextOf("AIRank"));
        Assert.Equal(card.Strength + "%", ladder.TextOf("AIStrength"));
    }

    [Fact]
    public void A_stored_opponent_past_the_ladder_shows_the_last_one()
    {
        using var ladder = new Ladder(s => s.SetInt(PrefKeys.Carrer_AI, 30));
        ladder.OpenPage();
        Assert.Equal("AI14", ladder.ShownModel());
        Assert.Equal(Roster.Opponents[14].Card.Name, ladder.TextOf("AIName"));
    }

    [Fact]
    public void Tapping_an_open_tile_makes_it_the_next_fight_and_a_locked_one_cannot_be_tapped()
    {
        using var ladder = new Ladder(s =>
        {
            s.SetInt(PrefKeys.unlockedLevelStatus, 5);
            s.SetInt(PrefKeys.Carrer_AI, 5);
        });
        ladder.OpenPage();

        // One tap has to change the stored rung, the page's own number, the model and the board
        // together, while the highest rung stays at 5.
        ladder.Host.PressWidget("Tile2");

        Assert.Equal(2, ladder.Host.Settings.GetInt(PrefKeys.Carrer_AI));
        Assert.Equal((2, "AI2"), (ladder.Page.myplayerNo, ladder.ShownModel()));
        Assert.Equal(Roster.Opponents[2].Card.Name, ladder.TextOf("AIName"));
        Assert.Equal(5, ladder.Host.Settings.GetInt(PrefKeys.unlockedLevelStatus));
        // Tile 6 is the first one past rung 5. Its press throws, and the choice made on tile 2
        // must survive it.
        Assert.Throws<InvalidOperationException>(() => ladder.Host.PressWidget("Tile6"));
        Assert.Equal(2, ladder.Host.Settings.GetInt(PrefKeys.Carrer_AI));
    }

    /// <summary>
    /// The next fight is the rung fought plus one, held at 14; the highest open rung is the larger
    /// of its old value and that next fight. Fought 2 with 7 reached gives 3 and max(7, 3) = 7;
    /// fought 5 with 5 reached gives 6 and 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(5, 5, 6, 6)]     // the next fight, against opponent 6, is a title fight
    [InlineData(14, 14, 14, 14)] // the last opponent beaten: nothing moves
    [InlineData(2, 7, 3, 7)]     // a rung replayed: the next fight follows it, and the rungs won before stay open
    [InlineData(-3, 0, 1, 1)]    // a negative stored rung was fought as the first opponent
    public void A_career_win_moves_the_ladder_to_the_rung_after_the_one_fought(int fought, int reached, int next, int open)
    {
        using var ladder = new Ladder(s =>
        {
            s.SetInt(PrefKeys.Carrer_AI, fought);
            s.SetInt(PrefKeys.unlockedLevelStatus, reached);
        });

        ladder.WinFight();

        Assert.Equal(next, ladder.Host.Settings.GetInt(PrefKeys.Carrer_AI));
        Assert.Equal(open, ladder.Host.Settings.GetInt(PrefKeys.unlockedLevelStatus));

        // The page is opened in the same host, so it reads exactly what the win stored.
        ladder.OpenPage();
        Assert.Equal("AI" + next, ladder.ShownModel());
        Assert.Equal(Roster.Opponents[next].Card.Name, ladder.TextOf("AIName"));
        for (int tile = 0; tile < Rungs; tile++) Assert.Equal(tile <= open, ladder.Open(tile));
    }

    [Fact]
    public void A_lost_career_fight_leaves_the_ladder_where_it_was()
    {
        using var ladder = new Ladder(s =>
        {
            s.SetInt(PrefKeys.Carrer_AI, 4);
            s.SetInt(PrefKeys.unlockedLevelStatus, 4);
        });
        // Loaded by hand, since WinFight ends the bout in the player's favour.
        ladder.Host.World.Scenes.Load("Fight");
        ladder.Host.Step();
        ladder.Referee.Player_FailUI();
        Assert.Equal((4, 4), (ladder.Host.Settings.GetInt(PrefKeys.Carrer_AI), ladder.Host.Settings.GetInt(PrefKeys.unlockedLevelStatus)));
    }

    [Fact]
    public void Play_on_the_pages_own_scene_goes_to_the_player_selection()
    {
        using var ladder = new Ladder(_ => { });
        ladder.OpenPage();
        ladder.Page.Play();
        // The scene is read after a step, once the load asked for by Play has taken effect.
        ladder.Host.Step();
        Assert.Equal(SceneNames.PlayerSelection, ladder.Host.Scene!.Name);
    }
}
