using System.Numerics;
using BenchmarkDotNet.Attributes;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Bench;

/// <summary>
/// One engine frame over a field of moving contact boxes that cross each other, as creatures do: a body each, a box
/// each. As in the round scenes, the creatures' layer does not meet itself; one player meets them. One behaviour wraps
/// every box (the player's too) around the field in one pass over the body positions, so that the crowd stays the same
/// size and the player keeps meeting it. <see cref="FlatArrayFrameBenchmark"/> does the same work over plain arrays.
/// </summary>
[EngineJob]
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
        scene.Physics.SetLayersMeet(Field.CrowdLayer, Field.CrowdLayer, false);
        var player = scene.CreateObject("player");
        player.Tag = "Player";
        player.AddComponent<ContactBox>().Size = new Vector2(Field.PlayerSize, Field.PlayerSize);
        player.AddComponent<Body>().Velocity = Field.PlayerVelocity;
        var wrap = camera.AddComponent<WrapAround>();
        wrap.boxes.Add(player);
        var field = new Field(Boxes);
        for (var i = 0; i < Boxes; i++)
        {
            var creature = scene.CreateObject("creature");
            creature.Tag = "Noob";
            creature.Transform.LocalPosition = new Vector3(field.X[i], field.Y[i], 0f);
            var box = creature.AddComponent<ContactBox>();
            box.Size = new Vector2(field.Size[i], field.Size[i]);
            box.Layer = Field.CrowdLayer;
            creature.AddComponent<Body>().Velocity = new Vector2(field.VelocityX[i], 0f);
            wrap.boxes.Add(creature);
        }
    }

    [Benchmark]
    public void Frame() => engine.Frame(1f / 60f);

    private sealed class WrapAround : Behaviour
    {
        public readonly BodyRoll boxes = new();

        protected override void Update()
        {
            var positions = Scene.Physics.BodyPositions;
            for (var i = 0; i < boxes.Count; i++)
            {
                var position = positions[boxes.Slot(i)];
                var wrapped = Field.Wrap(position);
                if (wrapped != position) boxes.Transform(i).LocalPosition = wrapped;
            }
        }
    }
}
