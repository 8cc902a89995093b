using BenchmarkDotNet.Running;
using Braxholm.Bench;

if (args.Length > 0 && args[0] == "--allocations") { AllocationProbe.Run(); return; }
if (args.Length > 0 && args[0] == "--menu-allocations") { MenuFrameBench.ProbeAllocations(); return; }
if (args.Length > 0 && args[0] == "--getup-rate") { GetUpProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 1000, args.Length > 3 ? double.Parse(args[2]) : 0.2, args.Length > 3 ? double.Parse(args[3]) : 0.3); return; }
if (args.Length > 0 && args[0] == "--punch-contacts") { PunchContactProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 40); return; }
if (args.Length > 0 && args[0] == "--bout-speed") { BoutSpeed.Run(args.Length > 1 ? int.Parse(args[1]) : 5); return; }

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
