using System.Globalization;
using BenchmarkDotNet.Running;
using FoodChain.Bench;

// `churn [RUNS]`: clone and destroy over whole turnovers, one process per size. With no arguments every benchmark runs;
// the engine's ratios follow the tables.
if (args is ["churn", .. var rest]) return ChurnTurnover.Run(rest.Length > 0 ? int.Parse(rest[0], CultureInfo.InvariantCulture) : 3, Console.Out);
if (args is ["churn-one", var subject, var alive]) return ChurnTurnover.Measure(subject, int.Parse(alive, CultureInfo.InvariantCulture), Console.Out);
var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
EngineRatios.Print(summaries, Console.Out);
return 0;
