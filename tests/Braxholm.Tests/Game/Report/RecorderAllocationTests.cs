using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Report;

[Collection(GameCollection.Name)]
public class RecorderAllocationTests
{
    // The real fight scene, in a first round longer than any bout: past the recorder's sample buffer, which then
    // thins itself out in place, with the opponent punching and both boxers topped up before they go down.
    [Fact]
    public void Recording_the_longest_bout_allocates_nothing_per_frame_and_keeps_its_whole_course()
    {
        using var host = FightScene.Open();
        GameTimer.Instance!.Round_Time = 99 * 60f;
        host.Step(240); // past the round announcement and every first-time lookup
        int bufferSteps = BoutRecorder.SampleCapacity / BoutRecorder.SamplesPerSecond * GameClock.StepsPerSecond;
        StepStanding(host, bufferSteps - 2_000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        StepStanding(host, 4_000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        var recorder = BoutRecorder.Instance!;
        var report = recorder.BuildReport(won: false, DateTime.UtcNow);
        float seconds = (240 + bufferSteps + 2_000) / (float)GameClock.StepsPerSecond;
        Assert.InRange(report.Chart.Seconds, seconds - 5f, seconds + 5f);
        Assert.Equal(BoutRecorder.ChartPoints, report.Chart.PlayerHealth.Length);
        Assert.All(report.Chart.PlayerStamina, s => Assert.InRange(s, 0f, 1f));
    }

    /// <summary>Steps the fight with both boxers kept standing, so no knockdown ends it.</summary>
    private static void StepStanding(HeadlessHost host, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            if (BoxerControls.Instance!.Player_Health < 40f) BoxerControls.Instance.Player_Health = 100f;
            if (AIBoxer.Instance!.AI_Health < 40f) AIBoxer.Instance.AI_Health = 100f;
            host.Step();
        }
    }
}
