using BenchmarkDotNet.Running;

// The memory probe is a plain console run, not a benchmark: `-- --memory [--rounds N]`.
if (args.Contains("--memory")) return BeautyDuel.Benchmarks.MemoryProbe.Run(args);
if (args.Contains("--fill")) return BeautyDuel.Benchmarks.FillProbe.Run(args);
if (args.Contains("--soak")) return BeautyDuel.Benchmarks.SoakProbe.Run(args);
if (args.Contains("--art-memory")) return BeautyDuel.Benchmarks.ArtMemoryProbe.Run(args);

// In-process runs: the benchmarks measure our own assemblies as built, without generated projects.
var runArgs = args.Contains("--inProcess") ? args : args.Append("--inProcess").ToArray();
BenchmarkSwitcher.FromAssembly(typeof(BeautyDuel.Benchmarks.FrameBenchmarks).Assembly).Run(runArgs);
return 0;
