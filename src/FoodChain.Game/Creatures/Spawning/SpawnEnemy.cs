namespace FoodChain.Game.Creatures.Spawning;

/// <summary>The creature spawner of location 1, the World.</summary>
public sealed class SpawnEnemy() : CreatureSpawner(SpawnLocation.World);
