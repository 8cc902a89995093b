using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Replay;

/// <summary>WATCH AGAIN on the fight report, pressed through the pointer after bouts that did and did not end in a knockout.</summary>
[Collection(GameCollection.Name)]
public class WatchAgainTests
{
    private static HeadlessHost PlayedOut(BoutScript script, int seed, int kit)
    {
        var host = FightScene.Open(settings =>
        {
            settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
            settings.SetInt(PrefKeys.Selected_Player, 0);
            settings.SetInt(PrefKeys.Selected_AI, 0);
            settings.SetInt(PrefKeys.GloveDetails(0), kit);
            // Not at the end of the bout, so the press below is the first time it shows.
            settings.SetInt(Braxholm.Game.Options.Replays.Key, (int)ReplayChoice.Off);
        }, seed: seed);
        new ScriptedBout(host, script).PlayToResult();
        host.RunSeconds(1.5f);
        return host;
    }

    [Fact]
    public void The_report_of_a_knockout_offers_the_replay_and_shows_it_over_the_page()
    {
        // The best kit, so the brawler's punches stop the first opponent.
        using var host = PlayedOut(BoutScript.Brawler, seed: 5, kit: 3);
        Assert.True(ScriptedBout.WinPageShown);
        Assert.Null(host.World.Hold);
        var recorder = ReplayRecorder.Instance!;
        Assert.True(recorder.HasDecidingKnockout, $"kept {recorder.HasKnockdown}, shown {recorder.Shown}");
        host.ClickHeld("ShowLevelComplete_Btn_Report");
        host.RunSeconds(0.5f);
        Assert.True(host.Require("FightReport").ActiveInHierarchy, "the report did not open");
        Assert.True(host.Require("Btn_WatchAgain").ActiveInHierarchy);

        host.ClickHeld("Btn_WatchAgain");
        // The press is taken in one step; the replay comes up with the next.
        host.Step();
        Assert.True(recorder.Player.Playing);
        Assert.Equal(1, recorder.Shown);
        Assert.True(host.Require("ReplayCanvas").ActiveSelf);
        double time = host.Time;
        host.Step(120);
        Assert.Equal(time, host.Time);

        host.ClickHeld("ReplayPunch");
        host.Step(2);
        Assert.Null(host.World.Hold);
        Assert.True(host.Require("FightReport").ActiveInHierarchy, "the report is not back after the replay");
    }

    [Fact]
    public void A_bout_decided_on_points_offers_no_replay()
    {
        using var host = PlayedOut(BoutScript.Cautious, seed: 1, kit: 0);
        Assert.True(ScriptedBout.ResultShown);
        string report = ScriptedBout.WinPageShown ? "ShowLevelComplete_Btn_Report" : "ShowLevelFail_Btn_Report";
        host.ClickHeld(report);
        host.RunSeconds(0.5f);
        Assert.True(host.Require("FightReport").ActiveInHierarchy);
        Assert.False(host.Require("Btn_WatchAgain").ActiveSelf);
        Assert.False(ReplayRecorder.Instance!.HasDecidingKnockout);
    }
}
