using System.Diagnostics;

namespace Braxholm.Bench;

/// <summary>
/// How much faster than real time a whole three-round bout simulates on one core, outside BenchmarkDotNet:
/// the process is pinned to a single core, bouts are played until the JIT has settled, then a few measured
/// bouts give the least, the middle and the most.
/// </summary>
public static class BoutSpeed
{
    public sealed record Result(double[] TimesRealTime, double[] MicrosecondsPerStep, long Frames, long BytesPerBout, string Ending, int WarmBouts);

    public static void Run(int runs)
    {
        var result = Measure(runs);
        var x = Spread.Of(result.TimesRealTime);
        var us = Spread.Of(result.MicrosecondsPerStep);
        Console.WriteLine($"bout of {result.Frames} frames ({result.Frames / 60.0:F1} s), ended by {result.Ending}; one core, {result.WarmBouts} warm-up bouts, {runs} measured");
        Console.WriteLine($"  real time x  min {x.Min:F0}  median {x.Median:F0}  max {x.Max:F0}");
        Console.WriteLine($"  us per step  min {us.Min:F2}  median {us.Median:F2}  max {us.Max:F2}");
        Console.WriteLine($"  allocated in the last measured bout: {result.BytesPerBout} B ({(double)result.BytesPerBout / result.Frames:F1} B per step)");
    }

    public static Result Measure(int runs)
    {
        PinToOneCore();
        int warm = WarmUp();
        var bout = new BoutBench();
        var times = new double[runs];
        var perStep = new double[runs];
        long frames = 0, bytes = 0;
        for (int i = 0; i < runs; i++)
        {
            bout.BuildBout();
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            frames = bout.ThreeRoundBout();
            watch.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bout.DropBout();
            times[i] = frames / 60.0 / watch.Elapsed.TotalSeconds;
            perStep[i] = watch.Elapsed.TotalMicroseconds / frames;
        }
        return new Result(times, perStep, frames, bytes, bout.Ending, warm);
    }

    /// <summary>
    /// On one core the JIT's background recompiles share the core with the bout, so the first several bouts
    /// run partly unoptimised code; play until two bouts in a row take about the same time.
    /// </summary>
    private static int WarmUp()
    {
        const int MaxWarm = 20;
        var bout = new BoutBench();
        double last = double.MaxValue;
        for (int i = 1; i <= MaxWarm; i++)
        {
            bout.BuildBout();
            var watch = Stopwatch.StartNew();
            bout.ThreeRoundBout();
            double ms = watch.Elapsed.TotalMilliseconds;
            bout.DropBout();
            if (i >= 3 && ms > last * 0.9 && ms < last * 1.1) return i;
            last = ms;
        }
        return MaxWarm;
    }

    /// <summary>Keeps the process on the core it is running on now, so the figure is a one-core figure.</summary>
    private static void PinToOneCore()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows()) return;
        int core = Thread.GetCurrentProcessorId();
        if (core is >= 0 and < 64) Process.GetCurrentProcess().ProcessorAffinity = (IntPtr)(1L << core);
    }
}

/// <summary>The least, the middle and the most of a few measurements.</summary>
public readonly record struct Spread(double Min, double Median, double Max)
{
    public static Spread Of(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToArray();
        int n = sorted.Length;
        double median = n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
        return new Spread(sorted[0], median, sorted[^1]);
    }
}
