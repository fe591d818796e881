namespace FoodChain.Tests.Host;

/// <summary>Whole runs of the program share the game's process-wide state and the window; they go one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostRunCollection
{
    public const string Name = "Host runs";
}
