using BenchmarkDotNet.Running;

// In-process runs: the benchmarks measure our own assemblies as built, without generated projects.
var runArgs = args.Contains("--inProcess") ? args : args.Append("--inProcess").ToArray();
BenchmarkSwitcher.FromAssembly(typeof(BeautyDuel.Benchmarks.FrameBenchmarks).Assembly).Run(runArgs);
