using BenchmarkDotNet.Running;
using Bench.Rendering;

// "render" times whole window frames, which BenchmarkDotNet's process model cannot host;
// everything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "render") return RenderBenchmark.Run(args[1..]);
// "shooting" times the aim check's window frames, unzoomed and in the scope view, the same way.
if (args.Length > 0 && args[0] == "shooting") return ShootingBenchmark.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
