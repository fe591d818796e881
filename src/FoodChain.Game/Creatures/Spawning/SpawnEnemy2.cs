namespace FoodChain.Game.Creatures.Spawning;

/// <summary>The creature spawner of location 2, the Cave.</summary>
public sealed class SpawnEnemy2() : CreatureSpawner(SpawnLocation.Cave);
