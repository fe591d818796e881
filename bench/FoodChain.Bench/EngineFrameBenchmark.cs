using System.Numerics;
using BenchmarkDotNet.Attributes;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Bench;

/// <summary>
/// One engine frame over a field of moving contact boxes that cross each other, as creatures do: a body each, a box
/// each, wrapping around the view so that the crowd stays the same size. As in the round scenes, the creatures' layer
/// does not meet itself; one steered player meets them all.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private Engine engine = null!;

    [Params(300, 10_000)]
    public int Boxes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(random: new RandomSource(1));
        engine.RegisterScene("Field", BuildField);
        engine.LoadSceneNow("Field");
        for (var i = 0; i < 120; i++) engine.Frame(1f / 60f);
    }

    private void BuildField(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().Size = 12.78f;
        const int crowdLayer = 1;
        scene.Physics.SetLayersMeet(crowdLayer, crowdLayer, false);
        var player = scene.CreateObject("player");
        player.Tag = "Player";
        player.AddComponent<ContactBox>().Size = new Vector2(3f, 3f);
        player.AddComponent<Body>().Velocity = new Vector2(2f, 0.5f);
        player.AddComponent<WrapAround>();
        var random = new Random(1);
        for (var i = 0; i < Boxes; i++)
        {
            var creature = scene.CreateObject("creature");
            creature.Tag = "Noob";
            creature.Transform.LocalPosition = new Vector3(random.NextSingle() * 44f - 22f, random.NextSingle() * 25f - 12.5f, 0f);
            var size = 0.6f + random.NextSingle() * 3f;
            var box = creature.AddComponent<ContactBox>();
            box.Size = new Vector2(size, size);
            box.Layer = crowdLayer;
            var body = creature.AddComponent<Body>();
            body.Velocity = new Vector2((random.NextSingle() < 0.5f ? -1f : 1f) * (0.9f + random.NextSingle() * 0.4f), 0f);
            creature.AddComponent<WrapAround>();
        }
    }

    [Benchmark]
    public void Frame() => engine.Frame(1f / 60f);

    private sealed class WrapAround : Behaviour
    {
        protected override void Update()
        {
            var p = Transform.LocalPosition;
            if (p.X > 24f) Transform.LocalPosition = p with { X = -24f };
            else if (p.X < -24f) Transform.LocalPosition = p with { X = 24f };
        }
    }
}
