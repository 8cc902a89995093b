/*
 * Runs the one tool that the first argument names and returns from there, so the order of the
 * checks matters only if two options share a text. Tools that return a code of their own set the
 * exit code; after the others it is 0. With no argument or an unmatched one, BenchmarkDotNet gets
 * the whole command line.
 */
using BenchmarkDotNet.Running;
using Braxholm.Bench;
using Braxholm.Bench.Balance;

if (args.Length > 0 && args[0] == BalanceWorker.Option) return BalanceWorker.Run();
if (args.Length > 0 && args[0] == BalanceCommand.Option) return BalanceCommand.Run(args);

if (args.Length > 0 && args[0] == "--allocations") { AllocationProbe.Run(args.Contains("--drawn")); return 0; }
if (args.Length > 0 && args[0] == "--menu-allocations") { MenuFrameBench.ProbeAllocations(); return 0; }
// Both fractions are read only when both are given: "--getup-rate 500 0.1" still runs with 0.2 and
// 0.3.
if (args.Length > 0 && args[0] == "--getup-rate") { GetUpProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 1000, args.Length > 3 ? double.Parse(args[2]) : 0.2, args.Length > 3 ? double.Parse(args[3]) : 0.3); return 0; }
if (args.Length > 0 && args[0] == "--punch-contacts") { PunchContactProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 40); return 0; }
if (args.Length > 0 && args[0] == BoutPrint.Option) { BoutPrint.Run(args[1..]); return 0; }
if (args.Length > 0 && args[0] == BoutTrace.Option) { BoutTrace.Run(args); return 0; }
if (args.Length > 0 && args[0] == "--bout-speed") { BoutSpeed.Run(args.Length > 1 ? int.Parse(args[1]) : 5, args.Contains("--machine")); return 0; }
if (args.Length > 0 && args[0] == "--step-timing") { StepTiming.RunForReport(args.Length > 1 ? int.Parse(args[1]) : 5, 3000); return 0; }
if (args.Length > 0 && args[0] == "--perf-report") return PerfReport.Run(args[1..]);

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
