using System.Diagnostics;
using BenchmarkDotNet.Running;
using Braxholm.Bench;

if (args.Length > 0 && args[0] == "--allocations") { AllocationProbe.Run(); return; }
if (args.Length > 0 && args[0] == "--menu-allocations") { MenuFrameBench.ProbeAllocations(); return; }
if (args.Length > 0 && args[0] == "--getup-rate") { GetUpProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 1000, args.Length > 3 ? double.Parse(args[2]) : 0.2, args.Length > 3 ? double.Parse(args[3]) : 0.3); return; }
if (args.Length > 0 && args[0] == "--punch-contacts") { PunchContactProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 40); return; }
if (args.Length > 0 && args[0] == "--bout-speed")
{
    // A quick read of how much faster than real time a whole bout simulates, outside BenchmarkDotNet.
    var bout = new BoutBench();
    bout.BuildBout();
    bout.ThreeRoundBout();
    bout.DropBout();
    bout.BuildBout();
    var watch = Stopwatch.StartNew();
    long frames = bout.ThreeRoundBout();
    watch.Stop();
    bout.DropBout();
    double simulated = frames / 60.0;
    Console.WriteLine($"bout {frames} frames = {simulated:F1} s simulated in {watch.Elapsed.TotalMilliseconds:F1} ms: {simulated / watch.Elapsed.TotalSeconds:F0}x real time; ended by {bout.Ending}");
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
