using BenchmarkDotNet.Running;
using FoodChain.Bench;

// With no arguments every benchmark runs; the engine's ratios follow the tables.
var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
EngineRatios.Print(summaries, Console.Out);
