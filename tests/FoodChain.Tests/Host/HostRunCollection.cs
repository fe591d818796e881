namespace FoodChain.Tests.Host;

/// <summary>Runs that open a window share raylib's one window of the process; they go one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostRunCollection
{
    public const string Name = "Host runs";
}
