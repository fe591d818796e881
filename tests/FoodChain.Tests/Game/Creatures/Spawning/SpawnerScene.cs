using FoodChain.Game.Creatures.Spawning;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Tests.Platform;

namespace FoodChain.Tests.Game.Creatures.Spawning;

/// <summary>
/// A camera (size 5 on a 1280 x 720 screen, so the bounds are (80/9, 5)) and one spawner whose templates make empty
/// objects named after their slot ("Right3", "Left3", "Heal7", "Cloud"). <see cref="AfterTick"/> runs right after the
/// spawner's frame tick, before the frame's sequences, so a test can force the draws that the checks will read.
/// </summary>
internal sealed class SpawnerScene<TSpawner> where TSpawner : Behaviour
{
    public const float BoundsX = 5f * 1280f / 720f;
    public const float BoundsY = 5f;

    public SpawnerScene(Func<SceneObject, TSpawner> add, int seed = 7)
    {
        Fixture = new EngineFixture((scene, _) =>
        {
            Camera = EngineFixture.AddCamera(scene);
            var host = scene.CreateObject("Spawner");
            Spawner = add(host);
            host.AddComponent<AfterSpawnerTick>().Tick = () => AfterTick?.Invoke(Spawner);
        });
        Fixture.Engine.Random.Reseed(seed);
    }

    public EngineFixture Fixture { get; }
    public FoodChain.Game.Round.RoundState Round => TestRound.For(Engine);
    public Engine Engine => Fixture.Engine;
    public Scene Scene => Fixture.Scene;
    public Camera Camera { get; private set; } = null!;
    public TSpawner Spawner { get; private set; } = null!;
    public Action<TSpawner>? AfterTick { get; set; }

    /// <summary>Game seconds since the frame that ran the start hooks.</summary>
    public double SecondsSinceStart => Engine.Clock.GameTime - EngineFixture.Sixtieth;

    public void Frames(int count) => Fixture.Frames(count);

    public List<SceneObject> Named(string name) => Scene.Objects.Where(o => o.Name == name && !o.IsDestroyed).ToList();

    public int Spawned => Scene.Objects.Count(o => o.Name != "Spawner" && o.Name != "Main Camera");

    public static Template Marker(string name, string tag = "Untagged") => new(name, scene =>
    {
        var marker = scene.CreateObject(name);
        marker.Tag = tag;
        return marker;
    });
}

internal static class CreatureSpawnerScene
{
    /// <summary>The spawner of the location with all 24 templates set.</summary>
    public static SpawnerScene<CreatureSpawner> Make(int location, int seed = 7) => new(host =>
    {
        CreatureSpawner spawner = location == 1 ? host.AddComponent<SpawnEnemy>() : host.AddComponent<SpawnEnemy2>();
        spawner.round = TestRound.For(host.Scene.Engine, location);
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            spawner.Right[kind] = SpawnerScene<CreatureSpawner>.Marker($"Right{kind}", Forms.Get(kind).Tag);
            spawner.Left[kind] = SpawnerScene<CreatureSpawner>.Marker($"Left{kind}", Forms.Get(kind).Tag);
        }
        return spawner;
    }, seed);

    /// <summary>Every draw -1 but the one of the form, as the frame tick leaves them.</summary>
    public static void SetDraw(CreatureSpawner spawner, int form, float draw)
    {
        Array.Fill(spawner.randFunc, -1f);
        spawner.randFunc[form] = draw;
    }
}

internal sealed class AfterSpawnerTick : Behaviour
{
    public Action? Tick;

    protected override void Update() => Tick?.Invoke();
}
