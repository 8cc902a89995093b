using System.Diagnostics;
using System.Globalization;

namespace Braxholm.Bench;

/// <summary>
/// Puts a measuring process on one core: the core that was least busy over a short look, so the figure is the
/// game's and not a share of a core some other process (or the machine's interrupt handling) also uses.
/// </summary>
internal static class OneCore
{
    /// <summary>The core with the fewest busy ticks over <paramref name="look"/>, or -1 where that cannot be read.</summary>
    public static int Quietest(TimeSpan look)
    {
        var before = CoreTicks.Read();
        Thread.Sleep(look);
        var after = CoreTicks.Read();
        int best = -1;
        long least = long.MaxValue;
        for (int core = 0; core < after.Cores; core++)
        {
            // Ties go to the higher core: the machine's interrupts and a shell's work tend to sit on the low ones.
            long busy = after.Busy[core] - before.Busy[core];
            if (busy <= least && core < 64) { least = busy; best = core; }
        }
        return best;
    }

    /// <summary>
    /// Pinning from inside, after the runtime has started, matters: a process started on one core (taskset)
    /// is seen by the runtime as a one-core machine, which waits ten times as long before recompiling hot
    /// methods, and its first fifteen or so bouts then run unoptimised code.
    /// Keeps every thread of the process (the runtime's compiler and collector threads too) on
    /// <paramref name="core"/> (or, for -1, the core it runs on now); threads started later inherit it.
    /// Returns the core.
    /// </summary>
    public static int Pin(int core = -1)
    {
        if (core < 0) core = Thread.GetCurrentProcessorId();
        if (core is < 0 or >= 64) return core;
        if (OperatingSystem.IsLinux())
        {
            ulong mask = 1UL << core;
            foreach (var task in Directory.GetDirectories("/proc/self/task"))
                if (int.TryParse(Path.GetFileName(task), out int tid)) SchedSetAffinity(tid, sizeof(ulong), ref mask);
        }
        else if (OperatingSystem.IsWindows()) Process.GetCurrentProcess().ProcessorAffinity = (IntPtr)(1L << core);
        return core;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "sched_setaffinity")]
    private static extern int SchedSetAffinity(int tid, nint size, ref ulong mask);
}

/// <summary>
/// Busy and stolen clock ticks (1/100 s) per core from /proc/stat; the last entry is the whole machine's.
/// Busy counts user, system, interrupt and stolen time. Empty where there is no /proc/stat.
/// </summary>
internal sealed record CoreTicks(long[] Busy, long[] Steal)
{
    public int Cores => Busy.Length - 1;

    public static CoreTicks Read()
    {
        string[] lines = File.Exists("/proc/stat")
            ? File.ReadAllLines("/proc/stat").Where(l => l.StartsWith("cpu", StringComparison.Ordinal)).ToArray()
            : [];
        int cores = Math.Max(lines.Length - 1, 0);
        var busy = new long[cores + 1];
        var steal = new long[cores + 1];
        foreach (var line in lines)
        {
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int at = f[0] == "cpu" ? cores : int.Parse(f[0][3..], CultureInfo.InvariantCulture);
            long V(int i) => f.Length > i ? long.Parse(f[i], CultureInfo.InvariantCulture) : 0;
            // user nice system idle iowait irq softirq steal
            busy[at] = V(1) + V(2) + V(3) + V(6) + V(7) + V(8);
            steal[at] = V(8);
        }
        return new CoreTicks(busy, steal);
    }

    /// <summary>Cores' worth of the machine busy between two readings, less this process's own CPU time.</summary>
    public static double OthersBusy(CoreTicks before, CoreTicks after, TimeSpan wall, TimeSpan ownCpu)
    {
        if (after.Cores == 0 || wall <= TimeSpan.Zero) return 0;
        double busyMs = (after.Busy[^1] - before.Busy[^1]) * 10.0;
        return Math.Max(0, busyMs - ownCpu.TotalMilliseconds) / wall.TotalMilliseconds;
    }
}

/// <summary>
/// The tiered JIT recompiles hot methods on a background thread; pinned to one core, that thread takes the
/// core from whatever is being measured. Waiting until it has gone quiet moves that cost out of the measurement.
/// </summary>
internal static class QuietJit
{
    /// <summary>Sleeps until no method has been compiled for a few tens of milliseconds in a row (at most about 2 s).</summary>
    public static void Wait()
    {
        long n = System.Runtime.JitInfo.GetCompiledMethodCount();
        for (int quiet = 0, i = 0; quiet < 2 && i < 40; i++)
        {
            Thread.Sleep(50);
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            quiet = now == n ? quiet + 1 : 0;
            n = now;
        }
    }
}
