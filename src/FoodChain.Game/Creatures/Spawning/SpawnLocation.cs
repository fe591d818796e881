using FoodChain.Game.Round;

namespace FoodChain.Game.Creatures.Spawning;

/// <summary>
/// What one location's creature spawner works from: its band tables and the respawn ranges of the kinds. The Cave
/// checks noobs and chickens less often than the World and has narrower bands for the player's own kind.
/// </summary>
public sealed class SpawnLocation
{
    private readonly RespawnRange[] respawnTimes;

    private SpawnLocation(int number, SpawnBandTable right, SpawnBandTable left, RespawnRange[] respawnTimes)
    {
        if (respawnTimes.Length != Forms.Count) throw new ArgumentException("One respawn range per kind.", nameof(respawnTimes));
        Number = number;
        Right = right;
        Left = left;
        this.respawnTimes = respawnTimes;
    }

    /// <summary>Seconds between two checks of each kind (row = kind 1..12), World then Cave; both bounds inclusive.</summary>
    private static readonly (RespawnRange World, RespawnRange Cave)[] RespawnTable =
    [
        (new(0.02f, 0.2f), new(0.08f, 0.2f)), // Noob
        (new(0.04f, 0.2f), new(0.08f, 0.2f)), // Chicken
        (new(0.08f, 0.2f), new(0.08f, 0.2f)), // Cat
        (new(0.08f, 0.2f), new(0.08f, 0.2f)), // Octopus
        (new(0.08f, 0.2f), new(0.08f, 0.2f)), // Pig
        (new(0.08f, 0.2f), new(0.08f, 0.2f)), // Sheep
        (new(0.08f, 0.2f), new(0.08f, 0.2f)), // Cow
        (new(0.08f, 0.2f), new(0.08f, 0.2f)), // Horse
        (new(0.08f, 0.2f), new(0.08f, 0.2f)), // Wolf
        (new(0.08f, 0.2f), new(0.08f, 0.2f)), // Slime
        (new(0.08f, 0.2f), new(0.08f, 0.2f)), // Noseman
        (new(0.08f, 0.2f), new(0.08f, 0.2f)), // Golem
    ];

    /// <summary>Location 1, the World.</summary>
    public static SpawnLocation World { get; } = new(1, SpawnBands.WorldRight, SpawnBands.WorldLeft,
        Array.ConvertAll(RespawnTable, static row => row.World));

    /// <summary>Location 2, the Cave.</summary>
    public static SpawnLocation Cave { get; } = new(2, SpawnBands.CaveRight, SpawnBands.CaveLeft,
        Array.ConvertAll(RespawnTable, static row => row.Cave));

    /// <summary>1 for the World, 2 for the Cave.</summary>
    public int Number { get; }

    public SpawnBandTable Right { get; }

    public SpawnBandTable Left { get; }

    /// <summary>The respawn range of a kind, 1..12.</summary>
    public RespawnRange RespawnTime(int kind) => respawnTimes[kind - 1];
}
