using BenchmarkDotNet.Running;

// The project file is named after its folder, not after the assembly, so an out-of-process run cannot find it to
// build: the benchmarks always run in process.
string[] runArgs = args.Contains("--inProcess", StringComparer.OrdinalIgnoreCase) ? args : [.. args, "--inProcess"];
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(runArgs);
