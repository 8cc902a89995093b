using System.Diagnostics;

namespace Braxholm.Bench;

/// <summary>
/// How much faster than real time a whole three-round bout simulates on one core, outside BenchmarkDotNet:
/// the process is pinned to a single core, bouts are played until the JIT has settled, then a few measured
/// bouts give the least, the middle and the most.
/// </summary>
public static class BoutSpeed
{
    public sealed record Result(double[] TimesRealTime, double[] MicrosecondsPerStep, double[] CpuTimesRealTime, long Frames, long BytesPerBout, string Ending, int WarmBouts);

    /// <summary>The words that start the one line a child process prints for the perf report.</summary>
    public const string MachineLinePrefix = "bout-speed:";

    public static void Run(int runs, bool machineReadable = false)
    {
        var result = Measure(runs);
        if (machineReadable)
        {
            Console.WriteLine(MachineLinePrefix + " " + string.Join(" ", new[] { result.Frames, result.BytesPerBout }
                .Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Concat(result.TimesRealTime.Concat(result.CpuTimesRealTime).Concat(result.MicrosecondsPerStep)
                    .Select(v => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture)))));
            return;
        }
        var x = Spread.Of(result.TimesRealTime);
        var us = Spread.Of(result.MicrosecondsPerStep);
        Console.WriteLine($"bout of {result.Frames} frames ({result.Frames / 60.0:F1} s), ended by {result.Ending}; one core, {result.WarmBouts} warm-up bouts, {runs} measured");
        Console.WriteLine($"  real time x  min {x.Min:F0}  median {x.Median:F0}  max {x.Max:F0}");
        var cpu = Spread.Of(result.CpuTimesRealTime);
        // On a loaded machine the wall clock counts time the core gave to other processes; the process's
        // own CPU time does not.
        Console.WriteLine($"  per CPU time x  min {cpu.Min:F0}  median {cpu.Median:F0}  max {cpu.Max:F0}");
        Console.WriteLine($"  us per step  min {us.Min:F2}  median {us.Median:F2}  max {us.Max:F2}");
        Console.WriteLine($"  allocated in the last measured bout: {result.BytesPerBout} B ({(double)result.BytesPerBout / result.Frames:F1} B per step)");
    }

    public static Result Measure(int runs)
    {
        PinToOneCore();
        int warm = WarmUp();
        var bout = new BoutBench();
        var times = new double[runs];
        var cpuTimes = new double[runs];
        var perStep = new double[runs];
        long frames = 0, bytes = 0;
        for (int i = 0; i < runs; i++)
        {
            bout.BuildBout();
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var cpuBefore = ProcessCpu.Used();
            var watch = Stopwatch.StartNew();
            frames = bout.ThreeRoundBout();
            watch.Stop();
            var cpu = ProcessCpu.Used() - cpuBefore;
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bout.DropBout();
            times[i] = frames / 60.0 / watch.Elapsed.TotalSeconds;
            perStep[i] = watch.Elapsed.TotalMicroseconds / frames;
            cpuTimes[i] = frames / 60.0 / Math.Max(cpu.TotalSeconds, 1e-6);
        }
        return new Result(times, perStep, cpuTimes, frames, bytes, bout.Ending, warm);
    }

    /// <summary>
    /// On one core the JIT's background recompiles share the core with the bout, so the first several bouts
    /// run partly unoptimised code; play until two bouts in a row take about the same time.
    /// </summary>
    internal static int WarmUp()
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

    /// <summary>
    /// Keeps every thread of the process (the runtime's compiler and collector threads too) on the core it is
    /// running on now, so the figure is a one-core figure; threads started later inherit the core.
    /// </summary>
    internal static void PinToOneCore()
    {
        int core = Thread.GetCurrentProcessorId();
        if (core is < 0 or >= 64) return;
        if (OperatingSystem.IsLinux())
        {
            ulong mask = 1UL << core;
            foreach (var task in Directory.GetDirectories("/proc/self/task"))
                if (int.TryParse(Path.GetFileName(task), out int tid)) SchedSetAffinity(tid, sizeof(ulong), ref mask);
        }
        else if (OperatingSystem.IsWindows()) Process.GetCurrentProcess().ProcessorAffinity = (IntPtr)(1L << core);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "sched_setaffinity")]
    private static extern int SchedSetAffinity(int tid, nint size, ref ulong mask);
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

/// <summary>The CPU time this process has used, to the nanosecond where the system tells it.</summary>
internal static class ProcessCpu
{
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds; public long Nanoseconds; }

    private const int ProcessCpuClock = 2; // CLOCK_PROCESS_CPUTIME_ID

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    public static TimeSpan Used()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ProcessCpuClock, out var t) == 0)
            return TimeSpan.FromTicks(t.Seconds * TimeSpan.TicksPerSecond + t.Nanoseconds / 100);
        return Process.GetCurrentProcess().TotalProcessorTime;
    }
}
