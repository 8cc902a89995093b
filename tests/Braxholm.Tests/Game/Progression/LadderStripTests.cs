using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;
using Page = Braxholm.Game.State.eMENU_STATE;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// The career page opens with the ladder's strip on the rung of the next fight, the opponent on the stand
/// and his tile in front together; the rungs won so far at full strength and the rest dimmed; a tap on another
/// open tile brings the strip round to it.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LadderStripTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-ladder-" + Guid.NewGuid().ToString("N"));

    /// <summary>The tile standing in front: the largest of the strip.</summary>
    private static int InFront(HeadlessHost host)
    {
        int best = -1;
        float largest = 0f;
        for (int rung = 0; rung < Roster.Opponents.Count; rung++)
        {
            float scale = host.Require("LevelTile" + (rung + 1)).LocalScale.X;
            if (scale > largest) (best, largest) = (rung, scale);
        }
        return best;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 8)]
    [InlineData(3, 9)]   // a rung replayed after reaching a higher one
    public void The_strip_opens_on_the_next_rung_and_follows_a_tapped_tile(int next, int open)
    {
        var earlier = new StoredSettings(_dataFolder, new PlatformLog(() => 0));
        earlier.SetInt(PrefKeys.TutorialDone, 1);
        earlier.SetInt(PrefKeys.Carrer_AI, next);
        earlier.SetInt(PrefKeys.unlockedLevelStatus, open);
        using var host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder });
        var player = new Player(host);
        player.WaitForPage(Page.TitlePage);
        player.Open(Page.MenuPage, "start");
        player.Open(Page.LevelSelectionPage, "careermode");
        host.RunSeconds(2f);

        Assert.Equal(next, InFront(host));
        for (int rung = 0; rung < Roster.Opponents.Count; rung++)
            Assert.Equal(rung <= open ? 1f : Example3DObjectCharacter1.LockedAlpha,
                host.Require("LevelTile" + (rung + 1)).GetComponent<Image>()!.Colour.A);

        if (next == 0) return;
        host.ClickHeld("LevelTile" + next); // the open tile just before the one in front
        host.RunSeconds(2f);
        Assert.Equal(next - 1, host.Settings.GetInt(PrefKeys.Carrer_AI));
        Assert.Equal(next - 1, InFront(host));
    }

    // NEW BOXER lets the career boxer be chosen again and starts the ladder's next fight from the first rung;
    // the page, still up, shows that opponent on the board, the stand and the strip, and the rungs won stay open.
    [Fact]
    public void New_boxer_shows_the_first_rung_as_the_next_fight_and_keeps_the_rungs_open()
    {
        var earlier = new StoredSettings(_dataFolder, new PlatformLog(() => 0));
        earlier.SetInt(PrefKeys.TutorialDone, 1);
        earlier.SetInt(PrefKeys.Carrer_Player, 0);
        earlier.SetInt(PrefKeys.Carrer_AI, 4);
        earlier.SetInt(PrefKeys.unlockedLevelStatus, 4);
        using var host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder });
        var player = new Player(host);
        player.WaitForPage(Page.TitlePage);
        player.Open(Page.MenuPage, "start");
        player.Open(Page.LevelSelectionPage, "careermode");
        host.RunSeconds(2f);
        Assert.Equal(Roster.Opponents[4].Card.Name, host.Require("CareerBoardName").GetComponent<Text>()!.Value);

        host.ClickHeld("Btn_ChangeCareerBoxer");
        host.RunSeconds(2f);
        Assert.False(host.Settings.HasKey(PrefKeys.Carrer_AI));
        Assert.Equal(Roster.Opponents[0].Card.Name, host.Require("CareerBoardName").GetComponent<Text>()!.Value);
        Assert.Equal(0, InFront(host));
        Assert.Equal(4, host.Settings.GetInt(PrefKeys.unlockedLevelStatus));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
