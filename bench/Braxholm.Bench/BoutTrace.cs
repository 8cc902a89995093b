using System.Diagnostics;
using System.Globalization;

namespace Braxholm.Bench;

/// <summary>
/// One line per bout from the first in the process on, to see where a one-core bout's time goes besides the
/// game: what the JIT compiled inside the bout and how long that took, collections inside it, the wall clock
/// against the process's CPU time, kernel time, page faults, preemptions, and how busy the rest of the machine was:
///   --bout-trace [bouts] [--core N|quietest|none] [--settle]
/// --settle waits for the JIT to go quiet before each bout, as the measured bouts of --bout-speed do.
/// </summary>
public static class BoutTrace
{
    public const string Option = "--bout-trace";

    public static void Run(string[] args)
    {
        int bouts = args.Length > 1 && int.TryParse(args[1], out int n) ? n : 40;
        int at = Array.IndexOf(args, "--core");
        string core = at >= 0 && at + 1 < args.Length ? args[at + 1] : "quietest";
        if (core != "none") OneCore.Pin(core == "quietest" ? OneCore.Quietest(TimeSpan.FromMilliseconds(300)) : int.Parse(core, CultureInfo.InvariantCulture));
        bool settle = args.Contains("--settle");

        Console.WriteLine($"core {Thread.GetCurrentProcessorId()} ({core}), {(settle ? "JIT settled before each bout" : "no wait between bouts")}; " +
                          $"DOTNET_TieredCompilation {Env("DOTNET_TieredCompilation")}, DOTNET_TieredPGO {Env("DOTNET_TieredPGO")}");
        Console.WriteLine(" bout   wall ms   cpu ms   x real   jit n  jit ms  gc0 gc1 gc2  sys ms  minflt  preempt  others  ref core ms  ref cache ms");
        var reference = new ReferenceWork();
        var bout = new BoutBench();
        for (int i = 1; i <= bouts; i++)
        {
            bout.BuildBout();
            GC.Collect();
            if (settle) QuietJit.Wait();
            double refCore = reference.CoreMs(), refCache = reference.CacheMs();
            long jit = System.Runtime.JitInfo.GetCompiledMethodCount();
            var jitTime = System.Runtime.JitInfo.GetCompilationTime();
            int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
            var machine = CoreTicks.Read();
            var usage = Usage.Read();
            var cpu = ProcessCpu.Used();
            var watch = Stopwatch.StartNew();
            long frames = bout.ThreeRoundBout();
            watch.Stop();
            var ownCpu = ProcessCpu.Used() - cpu;
            var usageAfter = Usage.Read();
            double others = CoreTicks.OthersBusy(machine, CoreTicks.Read(), watch.Elapsed, ownCpu);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{i,5} {watch.Elapsed.TotalMilliseconds,9:F1} {ownCpu.TotalMilliseconds,8:F1} {frames / 60.0 / watch.Elapsed.TotalSeconds,8:F0} " +
                $"{System.Runtime.JitInfo.GetCompiledMethodCount() - jit,7} {(System.Runtime.JitInfo.GetCompilationTime() - jitTime).TotalMilliseconds,7:F1} " +
                $"{GC.CollectionCount(0) - g0,4} {GC.CollectionCount(1) - g1,3} {GC.CollectionCount(2) - g2,3} " +
                $"{(usageAfter.SystemUs - usage.SystemUs) / 1000.0,7:F1} {usageAfter.MinorFaults - usage.MinorFaults,7} {usageAfter.Preempted - usage.Preempted,8} {others,7:F1} {refCore,12:F1} {refCache,13:F1}"));
            bout.DropBout();
        }
    }

    private static string Env(string name) => Environment.GetEnvironmentVariable(name) ?? "default";
}

/// <summary>What getrusage tells of this process: kernel time, page faults, times the scheduler took its core away.</summary>
internal readonly record struct Usage(long SystemUs, long MinorFaults, long Preempted)
{
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct RUsage
    {
        public long UserSec, UserUsec, SysSec, SysUsec;
        public long MaxRss, Ixrss, Idrss, Isrss, MinFlt, MajFlt, NSwap, InBlock, OuBlock, MsgSnd, MsgRcv, NSignals, NVcsw, NIvcsw;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetRUsage(int who, out RUsage usage);

    public static Usage Read()
    {
        if (!OperatingSystem.IsLinux() || GetRUsage(0, out var u) != 0) return default;
        return new Usage(u.SysSec * 1_000_000 + u.SysUsec, u.MinFlt, u.NIvcsw);
    }
}
