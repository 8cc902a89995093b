using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;
using Page = Braxholm.Game.State.eMENU_STATE;

namespace Braxholm.Tests.Game.Playthrough;

/// <summary>
/// The game from a fresh install, through its own scenes and buttons only: the title, the training, a career
/// bout, a whole tournament to its belt; then the game is closed and opened again on the same settings file,
/// and the player carries on where the file says.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FirstLaunchPlaythroughTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-playthrough-" + Guid.NewGuid().ToString("N"));

    private HeadlessHost Launch(int seed) =>
        new(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder, Seed = seed });

    [Fact]
    public void A_first_launch_plays_through_career_and_a_tournament_and_a_restart_carries_on_from_the_file()
    {
        using (var host = Launch(seed: 2))
        {
            var player = new Player(host);
            player.WaitForPage(Page.TitlePage);
            Assert.False(player.Stored.HasKey(PrefKeys.TutorialDone));
            Assert.Equal(1000, player.Stored.GetInt(PrefKeys.newcash));

            // The first start goes to the training, played through step by step, and it ends on the main menu.
            player.Tap("start");
            player.PlayTutorial();
            player.WaitForPage(Page.MenuPage);
            Assert.Equal(1, player.Stored.GetInt(PrefKeys.TutorialDone));

            // Career: the ladder's first rung, won; the level page opens again with the second rung open.
            player.Open(Page.LevelSelectionPage, "careermode");
            Assert.Equal(3, player.Stored.GetInt(PrefKeys.Mode));
            Assert.Equal(0, player.Stored.GetInt(PrefKeys.unlockedLevelStatus));
            player.Open(Page.PlayerSelectionPage, "play");
            int walletBefore = player.Stored.GetInt(PrefKeys.newcash);
            player.Tap("play");
            player.WinBout(BoutScript.Cautious);
            Assert.Equal(0, player.Stored.GetInt(PrefKeys.Carrer_Player));
            Assert.Equal(1, player.Stored.GetInt(PrefKeys.unlockedLevelStatus));
            Assert.Equal(1, player.Stored.GetInt(PrefKeys.Carrer_AI));
            Assert.True(player.Stored.GetInt(PrefKeys.newcash) > walletBefore);
            player.WaitForPage(Page.LevelSelectionPage);

            // A tournament: three bouts won from the fixture page, then the belt and the second trophy.
            player.Open(Page.MenuPage, "back");
            player.Open(Page.TrophySelectionPage, "tournementmode");
            Assert.Equal(1, player.Stored.GetInt(PrefKeys.UnlockedTrophysNo));
            player.Tap("trophy1");
            Assert.Equal(0, player.Stored.GetInt(PrefKeys.SelectedTrophy));
            player.Open(Page.PlayerSelectionPage, "play");
            player.Open(Page.GameFixturePage, "play");
            Assert.Equal(0, player.Stored.GetInt(PrefKeys.Tournament_Player(0)));
            string[] stages = [PrefKeys.F1_IndexDone(0), PrefKeys.S1_IndexDone(0), PrefKeys.T1_Index(0)];
            for (int bout = 0; bout < 3; bout++)
            {
                player.Tap("play");
                player.WinBout(BoutScript.Cautious);
                player.WaitForPage(Page.GameFixturePage);
                // The fixture page carries out the advance the win left pending, and clears it.
                Assert.True(player.Stored.HasKey(stages[bout]), $"stage {bout} not advanced");
                Assert.Equal(0, player.Stored.GetInt(PrefKeys.FirstRound));
                Assert.Equal(0, player.Stored.GetInt(PrefKeys.SecondRound));
                Assert.Equal(0, player.Stored.GetInt(PrefKeys.FinalRound));
            }
            Assert.Equal(1, player.Stored.GetInt(PrefKeys.T1_Index(0)));
            Assert.Equal(2, player.Stored.GetInt(PrefKeys.UnlockedTrophysNo));
            Assert.Null(host.World.Widgets.FindButtonSending("play")); // the bracket is done

            // A new draw of the won trophy: the bracket starts again, the next trophy stays open.
            host.TapWidget("Btn_FixtureReplay");
            host.RunSeconds(1f);
            Assert.False(player.Stored.HasKey(PrefKeys.T1_Index(0)));
            Assert.False(player.Stored.HasKey(PrefKeys.F1_IndexDone(0)));
            Assert.Equal(2, player.Stored.GetInt(PrefKeys.UnlockedTrophysNo));
            Assert.NotNull(host.World.Widgets.FindButtonSending("play"));
        }

        // The game again, on the file the first run left.
        using (var host = Launch(seed: 3))
        {
            var player = new Player(host);
            Assert.Equal(2, player.Stored.GetInt(PrefKeys.UnlockedTrophysNo));
            Assert.Equal(1, player.Stored.GetInt(PrefKeys.unlockedLevelStatus));
            player.WaitForPage(Page.TitlePage);
            player.Tap("start");
            player.WaitForPage(Page.MenuPage); // the training is not offered twice
            Assert.NotEqual(SceneNames.Tutorial, host.Scene?.Name);

            player.Open(Page.TrophySelectionPage, "tournementmode");
            Assert.NotNull(host.World.Widgets.FindButtonSending("trophy2")); // open now
            Assert.Null(host.World.Widgets.FindButtonSending("trophy3"));    // still locked
            player.Open(Page.MenuPage, "back");

            // The career goes on from the second rung, with the boxer chosen in the first session.
            player.Open(Page.LevelSelectionPage, "careermode");
            player.Open(Page.PlayerSelectionPage, "play");
            player.Tap("play");
            player.WinBout(BoutScript.Cautious);
            Assert.Equal(2, player.Stored.GetInt(PrefKeys.unlockedLevelStatus));
            Assert.Equal(2, player.Stored.GetInt(PrefKeys.Carrer_AI));
            player.WaitForPage(Page.LevelSelectionPage);
        }
        Assert.DoesNotContain(File.ReadAllText(Path.Combine(_dataFolder, "settings.json")), "broken");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
