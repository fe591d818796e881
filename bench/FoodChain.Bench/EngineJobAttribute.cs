using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;

namespace FoodChain.Bench;

/// <summary>
/// A short job for the engine benchmarks: the machine is shared, so a whole run stays within minutes, and the ratios
/// that matter are taken between benchmarks of the same run.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EngineJobAttribute : Attribute, IConfigSource
{
    public IConfig Config { get; } = ManualConfig.CreateEmpty()
        .AddJob(Job.Default.WithLaunchCount(1).WithWarmupCount(4).WithIterationCount(8).WithId("Engine"))
        .AddDiagnoser(MemoryDiagnoser.Default);
}
