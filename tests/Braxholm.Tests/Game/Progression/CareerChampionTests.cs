using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;
using Braxholm.Tests.Game.Scenes;
using Page = Braxholm.Game.State.eMENU_STATE;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// Winning the career's last rung: the win page says so, the title is kept, and the career page opened
/// afterwards shows the ladder as won while every rung can still be fought and NEW BOXER starts over.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CareerChampionTests : IDisposable
{
    private const int LastRung = 14;
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-champion-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(LastRung, true, true)]
    [InlineData(LastRung - 1, true, false)] // the step onto the last rung is not the title
    [InlineData(LastRung, false, false)]    // lost to the last opponent
    public void Only_a_win_over_the_last_rung_crowns_the_career(int rung, bool won, bool champion)
    {
        using var host = FightScene.Open(settings =>
        {
            settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.CareerMode);
            settings.SetInt(PrefKeys.Carrer_AI, rung);
            settings.SetInt(PrefKeys.unlockedLevelStatus, rung);
        }, seed: 1);
        ResultPageControlsTests.EndTheBout(host, won);

        Assert.Equal(champion, host.Settings.HasKey(PrefKeys.CareerLadderWon));
        if (won)
        {
            Assert.Equal(champion, host.Require("ShowLevelCompleteChampion").ActiveInHierarchy);
            Assert.Equal(!champion, host.Require("ShowLevelCompleteSubtitle").ActiveInHierarchy);
        }
        // The rung keys move as they always have.
        int next = won ? Math.Min(rung + 1, LastRung) : rung;
        Assert.Equal((next, next), (host.Settings.GetInt(PrefKeys.Carrer_AI), host.Settings.GetInt(PrefKeys.unlockedLevelStatus)));
    }

    [Fact]
    public void The_won_ladder_shows_a_banner_keeps_every_rung_open_and_new_boxer_starts_over()
    {
        using var host = OpenCareerPage(s =>
        {
            s.SetInt(PrefKeys.Carrer_Player, 0);
            s.SetInt(PrefKeys.Carrer_AI, LastRung);
            s.SetInt(PrefKeys.unlockedLevelStatus, LastRung);
            s.SetInt(PrefKeys.CareerLadderWon, 1);
        });
        Assert.True(host.Require("CareerChampionBanner").ActiveInHierarchy);
        Assert.Equal("REMATCH", TextOf(host, "CareerBoardHeading"));

        host.ClickHeld("LevelTile" + LastRung); // the rung before the last, beside it on the strip: a replay for the purse
        host.RunSeconds(2f);
        Assert.Equal(LastRung - 1, host.Settings.GetInt(PrefKeys.Carrer_AI));
        Assert.Equal(Roster.Opponents[LastRung - 1].Card.Name, TextOf(host, "CareerBoardName"));
        Assert.True(host.Settings.HasKey(PrefKeys.CareerLadderWon));

        host.ClickHeld("Btn_ChangeCareerBoxer");
        host.RunSeconds(2f);
        Assert.False(host.Settings.HasKey(PrefKeys.CareerLadderWon));
        Assert.False(host.Require("CareerChampionBanner").ActiveInHierarchy);
        Assert.Equal("NEXT OPPONENT", TextOf(host, "CareerBoardHeading"));
        Assert.Equal(LastRung, host.Settings.GetInt(PrefKeys.unlockedLevelStatus));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(7, 1)]  // hand-edited: not yet won, said once
    [InlineData(-1, 1)]
    public void A_ladder_not_won_or_a_bad_stored_title_shows_no_banner(int? stored, int warnings)
    {
        using var host = OpenCareerPage(s =>
        {
            s.SetInt(PrefKeys.Carrer_AI, LastRung);
            s.SetInt(PrefKeys.unlockedLevelStatus, LastRung);
            if (stored is { } value) s.SetInt(PrefKeys.CareerLadderWon, value);
        });
        Assert.False(host.Require("CareerChampionBanner").ActiveInHierarchy);
        Assert.Equal("NEXT OPPONENT", TextOf(host, "CareerBoardHeading"));
        Assert.Equal(warnings, host.Log.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("\"CareerLadderWon\"")));

        // Back out and in again: the bad value was dropped, so it is not warned about twice.
        var player = new Player(host);
        player.Open(Page.MenuPage, "back");
        player.Open(Page.LevelSelectionPage, "careermode");
        Assert.Equal(warnings, host.Log.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("\"CareerLadderWon\"")));
    }

    private HeadlessHost OpenCareerPage(Action<StoredSettings> settings)
    {
        var earlier = new StoredSettings(_dataFolder, new PlatformLog(() => 0));
        earlier.SetInt(PrefKeys.TutorialDone, 1);
        settings(earlier);
        var host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder });
        var player = new Player(host);
        player.WaitForPage(Page.TitlePage);
        player.Open(Page.MenuPage, "start");
        player.Open(Page.LevelSelectionPage, "careermode");
        host.RunSeconds(2f);
        return host;
    }

    private static string TextOf(HeadlessHost host, string name) => host.Require(name).GetComponent<Text>()!.Value;

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
