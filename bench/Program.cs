using BenchmarkDotNet.Running;
using Bench.Rendering;
using Bench.UI;

// "render", "hub", "shooting", "killcam", "effects", "mission" and "pvp" time whole window frames, which BenchmarkDotNet's process model cannot
// host, and "crowd" a scripted run that would be spent after one of its iterations; everything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "render") return RenderBenchmark.Run(args[1..]);
if (args.Length > 0 && args[0] == "hub") return HubFrameBenchmark.Run();
if (args.Length > 0 && args[0] == "shooting") return ShootingBenchmark.Run();
if (args.Length > 0 && args[0] == "killcam") return KillCamBenchmark.Run();
if (args.Length > 0 && args[0] == "effects") return EffectsBenchmark.Run();
if (args.Length > 0 && args[0] == "pvp") return PVPMatchBenchmark.Run();
if (args.Length > 0 && args[0] == "crowd") return Bench.Characters.CrowdBenchmark.Run();
if (args.Length > 0 && args[0] == "mission") return Bench.Mission.BusiestMissionBenchmark.Run();
if (args.Length > 0 && args[0] == "traffic") return Bench.Characters.CrowdBenchmark.Run(withTraffic: true);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
