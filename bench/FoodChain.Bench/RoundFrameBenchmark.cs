using System.Numerics;
using BenchmarkDotNet.Attributes;
using FoodChain.Game;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Scenes;

namespace FoodChain.Bench;

/// <summary>
/// One frame of the real "Game" scene at form 12 with a crowd of the game's own creatures crossing the field. The
/// crowd is held at its size: the spawners are taken out, and a creature that reaches the far side comes back in on its
/// own side instead of leaving. The player stands at the top, clear of the crowd, so nothing is eaten and nobody is hurt,
/// while its box still meets the crowd in every physics step.
/// </summary>
[MemoryDiagnoser]
public class RoundFrameBenchmark
{
    private Engine engine = null!;

    [Params(300, 1_000, 10_000)]
    public int Creatures { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(random: new RandomSource(7));
        var content = GameSetup.Install(engine, new GameOptions { StartForm = 12 });
        engine.Settings.SetInt(FoodChain.Game.Menus.MenuButtons.PlayLevel, 1);
        engine.LoadSceneNow(GameSetup.WorldScene);
        foreach (var spawner in new[] { "SpawnEnemy", "SpawnHeal" }) engine.Scene.Destroy(engine.Scene.FindObject(spawner));
        for (var i = 0; i < 600; i++) engine.Frame(1f / 60f); // the camera settles at form 12
        var bounds = ScreenBounds.Of(engine.Scene);
        var player = engine.Scene.FindBehaviour<Player>()!.forms[12]!;
        player.Transform.Position = new Vector3(0f, bounds.Y, 0f);
        var random = new Random(7);
        for (var i = 0; i < Creatures; i++)
        {
            var kind = 1 + random.Next(12);
            var fromLeft = random.Next(2) == 0;
            var creature = engine.Scene.Instantiate(CreatureTemplates.Creature(content, kind, fromLeft));
            creature.Transform.Position = new Vector3(
                (random.NextSingle() * 3f - 1.5f) * bounds.X,
                -bounds.Y + random.NextSingle() * bounds.Y * 1.3f,
                0f);
            creature.AddComponent<ComeBack>().width = bounds.X;
        }
        for (var i = 0; i < 120; i++) engine.Frame(1f / 60f);
    }

    [Benchmark]
    public void Frame() => engine.Frame(1f / 60f);

    private sealed class ComeBack : Behaviour
    {
        public float width;

        protected override void LateUpdate()
        {
            var p = Transform.Position;
            if (p.X > width * 1.5f) Transform.Position = p with { X = -width * 1.5f };
            else if (p.X < -width * 1.5f) Transform.Position = p with { X = width * 1.5f };
        }
    }
}
