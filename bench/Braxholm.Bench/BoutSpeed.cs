using System.Diagnostics;

namespace Braxholm.Bench;

/// <summary>
/// How much faster than real time a whole three-round bout simulates on one core, outside BenchmarkDotNet.
/// The process is pinned to the core that was least busy a moment ago; bouts are played until the tiered JIT
/// has gone quiet, then the measured bouts. Pinned to one core, every recompile the JIT's background thread
/// does comes out of the bout it lands in (100–300 ms of a 60–120 ms bout in the first forty), and methods run
/// once a bout or a round keep reaching the recompile threshold for dozens of bouts. So before each measured
/// bout the JIT is given time to finish what the bout's build started, and a bout inside which the JIT still
/// compiled is played again (at most <see cref="MaxReplays"/> times in all) and reported as such.
/// </summary>
public static class BoutSpeed
{
    public sealed record Result(double[] TimesRealTime, double[] MicrosecondsPerStep, double[] CpuTimesRealTime, long Frames,
        long BytesPerBout, string Ending, int WarmBouts, int Core, int Replayed, double OthersBusy, double ReferenceCacheMs);

    /// <summary>The words that start the one line a child process prints for the perf report.</summary>
    public const string MachineLinePrefix = "bout-speed:";

    public const int MaxReplays = 40;

    public static void Run(int runs, bool machineReadable = false)
    {
        var result = Measure(runs);
        if (machineReadable)
        {
            Console.WriteLine(MachineLinePrefix + " " + string.Join(" ", new double[] { result.Frames, result.BytesPerBout, result.Core, result.WarmBouts, result.Replayed, result.OthersBusy, result.ReferenceCacheMs }
                .Concat(result.TimesRealTime).Concat(result.CpuTimesRealTime).Concat(result.MicrosecondsPerStep)
                .Select(v => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture))));
            return;
        }
        var x = Spread.Of(result.TimesRealTime);
        var us = Spread.Of(result.MicrosecondsPerStep);
        Console.WriteLine($"bout of {result.Frames} frames ({result.Frames / 60.0:F1} s), ended by {result.Ending}; core {result.Core}, {result.WarmBouts} warm-up bouts, {runs} measured ({result.Replayed} played again: the JIT compiled inside them)");
        Console.WriteLine($"  real time x  min {x.Min:F0}  median {x.Median:F0}  max {x.Max:F0}");
        var cpu = Spread.Of(result.CpuTimesRealTime);
        // On a loaded machine the wall clock counts time the core gave to other processes; the process's
        // own CPU time does not. Neither takes out what other processes cost it through the shared caches.
        Console.WriteLine($"  per CPU time x  min {cpu.Min:F0}  median {cpu.Median:F0}  max {cpu.Max:F0}");
        Console.WriteLine($"  us per step  min {us.Min:F2}  median {us.Median:F2}  max {us.Max:F2}");
        Console.WriteLine($"  other processes kept {result.OthersBusy:F1} cores busy meanwhile; 8 MB of random reads took {result.ReferenceCacheMs:F1} ms before each bout (medians; ~5 ms on a quiet machine)");
        Console.WriteLine($"  allocated in the last measured bout: {result.BytesPerBout} B ({(double)result.BytesPerBout / result.Frames:F1} B per step)");
    }

    // Methods run once a bout reach the recompile threshold around the 30th bout and, through the
    // instrumented tier, again around the 60th; a few such bouts fall among the measured ones.
    public static Result Measure(int runs)
    {
        int core = PinToQuietestCore();
        int warm = WarmUp();
        var bout = new BoutBench();
        var times = new List<double>();
        var cpuTimes = new List<double>();
        var perStep = new List<double>();
        var others = new List<double>();
        var reference = new ReferenceWork();
        var referenceMs = new List<double>();
        long frames = 0, bytes = 0;
        int replayed = 0;
        while (times.Count < runs)
        {
            bout.BuildBout();
            GC.Collect();
            QuietJit.Wait();
            // Work with nothing of the game in it that slows as other processes crowd the shared cache.
            double referenceNow = reference.CacheMs();
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            var machine = CoreTicks.Read(); // reading the machine's figures allocates: before the count starts
            long before = GC.GetAllocatedBytesForCurrentThread();
            var cpuBefore = ProcessCpu.Used();
            var watch = Stopwatch.StartNew();
            frames = bout.ThreeRoundBout();
            watch.Stop();
            var cpu = ProcessCpu.Used() - cpuBefore;
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bool jitted = System.Runtime.JitInfo.GetCompiledMethodCount() != compiled;
            double busy = CoreTicks.OthersBusy(machine, CoreTicks.Read(), watch.Elapsed, cpu);
            bout.DropBout();
            if (jitted && replayed < MaxReplays)
            {
                replayed++;
                continue;
            }
            times.Add(frames / 60.0 / watch.Elapsed.TotalSeconds);
            perStep.Add(watch.Elapsed.TotalMicroseconds / frames);
            cpuTimes.Add(frames / 60.0 / Math.Max(cpu.TotalSeconds, 1e-6));
            others.Add(busy);
            referenceMs.Add(referenceNow);
        }
        return new Result(times.ToArray(), perStep.ToArray(), cpuTimes.ToArray(), frames, bytes, bout.Ending, warm, core, replayed, Spread.Of(others).Median, Spread.Of(referenceMs).Median);
    }

    /// <summary>
    /// Plays bouts until two in a row compiled nothing while they ran and took about the same time: on one
    /// core the first bouts run partly unoptimised code and share the core with its recompiles.
    /// </summary>
    internal static int WarmUp()
    {
        const int MaxWarm = 40;
        var bout = new BoutBench();
        double last = double.MaxValue;
        bool lastQuiet = false;
        for (int i = 1; i <= MaxWarm; i++)
        {
            bout.BuildBout();
            QuietJit.Wait();
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            var watch = Stopwatch.StartNew();
            bout.ThreeRoundBout();
            double ms = watch.Elapsed.TotalMilliseconds;
            bool quiet = System.Runtime.JitInfo.GetCompiledMethodCount() == compiled;
            bout.DropBout();
            if (i >= 3 && quiet && lastQuiet && ms > last * 0.85 && ms < last * 1.15) return i;
            last = ms;
            lastQuiet = quiet;
        }
        return MaxWarm;
    }

    /// <summary>Pins the process to the core least busy over a short look (another process's work there would be counted as ours).</summary>
    internal static int PinToQuietestCore() => OneCore.Pin(OneCore.Quietest(TimeSpan.FromMilliseconds(300)));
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
