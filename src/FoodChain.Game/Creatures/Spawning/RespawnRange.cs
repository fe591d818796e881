namespace FoodChain.Game.Creatures.Spawning;

/// <summary>The seconds between two spawn checks of a kind are drawn from Min to Max, both included.</summary>
public readonly record struct RespawnRange(float Min, float Max);
