using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Bench;

/// <summary>
/// Prints the frames of a fighting bout that allocate, with what the log said in them; with
/// <paramref name="drawn"/> each step's picture is prepared too, as the window does.
/// </summary>
public static class AllocationProbe
{
    public static void Run(bool drawn = false)
    {
        var folder = Path.Combine(Path.GetTempPath(), "braxholm-probe-" + Guid.NewGuid().ToString("N"));
        var world = FightBench.NewBout(folder, seed: 3);
        int frame = 0;
        for (int i = 0; i < 1200; i++) FightBench.StepWithPlayer(world, ref frame);
        int reported = 0;
        for (int i = 0; i < 40000 && reported < 15; i++)
        {
            FightBench.KeepBothStanding();
            if (GameTimer.Instance.Exists() && GameTimer.Instance!.Round_Time < 10f) GameTimer.Instance.Round_Time = 60f;
            int logBefore = world.Log.Lines.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            FightBench.StepWithPlayer(world, ref frame);
            if (drawn) world.PreparePicture();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            reported++;
            var said = string.Join(" | ", world.Log.Lines.Skip(logBefore).Select(l => l.Text));
            Console.WriteLine($"frame {frame}: {bytes} B  log: {said}");
        }
        Directory.Delete(folder, true);
    }
}
