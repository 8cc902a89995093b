using System.Diagnostics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Bench;

/// <summary>
/// Quick timings of single frame steps for the perf report: the fight step and the title page's step, each in
/// several runs after a warm-up, with what a step allocates; and how many steps a keyboard punch takes to be
/// thrown. The BenchmarkDotNet classes measure the same steps more thoroughly.
/// </summary>
public static class StepTiming
{
    public sealed record Result(Spread Microseconds, long MostBytesPerRun, int StepsPerRun);

    public const string MachineLinePrefix = "step-timing:";

    /// <summary>
    /// For the perf report, in a child process pinned to one core like the bout: one line of the fight step's
    /// and the title page step's least, median and most µs and most bytes, then the gesture's frames.
    /// </summary>
    public static void RunForReport(int runs, int steps)
    {
        BoutSpeed.PinToQuietestCore();
        BoutSpeed.WarmUp(); // on one core the JIT settles only over a few bouts
        var fight = Fight(runs, steps);
        var menu = Menu(runs, steps);
        int gesture = GestureToPunchFrames(10);
        var values = new double[]
        {
            fight.Microseconds.Min, fight.Microseconds.Median, fight.Microseconds.Max, fight.MostBytesPerRun,
            menu.Microseconds.Min, menu.Microseconds.Median, menu.Microseconds.Max, menu.MostBytesPerRun, gesture,
        };
        Console.WriteLine(MachineLinePrefix + " " + string.Join(" ", values.Select(v => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture))));
    }

    public static Result Fight(int runs, int steps)
    {
        var bench = new FightBench();
        bench.Setup();
        try { return Time(runs, steps, 3000, bench.FightFrame); }
        finally { bench.Cleanup(); }
    }

    public static Result Menu(int runs, int steps)
    {
        var bench = new MenuFrameBench();
        bench.Setup();
        try { return Time(runs, steps, 3000, bench.MenuFrame); }
        finally { bench.Cleanup(); }
    }

    private static Result Time(int runs, int steps, int warmSteps, Action step)
    {
        for (int i = 0; i < warmSteps; i++) step();
        var perStep = new double[runs];
        long mostBytes = 0;
        for (int r = 0; r < runs; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp(); // no Stopwatch object: the count of bytes is the steps' alone
            for (int i = 0; i < steps; i++) step();
            var elapsed = Stopwatch.GetElapsedTime(started);
            mostBytes = Math.Max(mostBytes, GC.GetAllocatedBytesForCurrentThread() - before);
            perStep[r] = elapsed.TotalMicroseconds / steps;
        }
        return new Result(Spread.Of(perStep), mostBytes, steps);
    }

    /// <summary>
    /// Steps after the one in which the cross key goes down until the player's punch is under way: 0 when the
    /// punch starts in that very step. Tried <paramref name="tries"/> times in one fight; the most is returned.
    /// </summary>
    public static int GestureToPunchFrames(int tries)
    {
        var folder = Path.Combine(Path.GetTempPath(), "braxholm-gesture-" + Guid.NewGuid().ToString("N"));
        var world = FightBench.NewBout(folder, seed: 3);
        try
        {
            for (int i = 0; i < 600; i++) world.Step(); // the opening bell and the walk to the centre
            int most = 0;
            for (int t = 0; t < tries; t++)
            {
                WaitForGuard(world);
                world.Input.Feed.SetKey(Key.J, true);
                int late = 0;
                world.Step();
                while (BoxerControls.Instance!.Player_State == BoxerControls.PlayerAction.None && late < 30)
                {
                    world.Step();
                    late++;
                }
                world.Input.Feed.SetKey(Key.J, false);
                most = Math.Max(most, late);
            }
            return most;
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>Steps until the player stands in his guard, fresh enough to throw, with the bout being fought.</summary>
    private static void WaitForGuard(World world)
    {
        for (int i = 0; i < 600; i++)
        {
            FightBench.KeepBothStanding();
            if (GameTimer.Instance.Exists() && GameTimer.Instance!.Round_Time < 10f) GameTimer.Instance.Round_Time = 60f;
            var player = BoxerControls.Instance;
            if (player is not null && player.Player_State == BoxerControls.PlayerAction.None && player.Player_Stamina > 0.5f
                && GameManager.Instance?.Game_State == GameManager.GameStates.Is_Playing)
                return;
            world.Step();
        }
        throw new InvalidOperationException("the player never came back to his guard");
    }
}
