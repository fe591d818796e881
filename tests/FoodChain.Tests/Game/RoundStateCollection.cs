using FoodChain.Game.Round;

namespace FoodChain.Tests.Game;

/// <summary>Tests that touch the round state's static fields run one at a time, from process-start values.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RoundStateCollection
{
    public const string Name = "Round state";
}

[Collection(RoundStateCollection.Name)]
public abstract class RoundStateTest
{
    protected RoundStateTest() => RoundReset.ToProcessStart();
}
