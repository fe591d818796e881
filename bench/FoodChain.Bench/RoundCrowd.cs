using System.Numerics;
using FoodChain.Game;
using FoodChain.Game.Creatures;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Scenes;

namespace FoodChain.Bench;

/// <summary>
/// The "Game" scene settled at form 12, its spawners gone, with a crowd of creatures of every kind walking in from
/// both sides. Each creature starts on its entry side and wraps back there at the far side, so the crowd keeps its size.
/// </summary>
internal sealed class RoundCrowd
{
    private readonly GameContent content;
    private readonly Random random = new(7);
    private readonly Vector2 bounds;
    private readonly Dictionary<(int Kind, bool FromLeft), Template> templates = new();

    public RoundCrowd(int creatures)
    {
        Engine = new Engine(random: new RandomSource(7));
        content = GameSetup.Install(Engine, new GameOptions { StartForm = 12 });
        Engine.Settings.SetInt(MenuButtons.PlayLevel, 1);
        Engine.LoadSceneNow(GameSetup.WorldScene);
        foreach (var spawner in new[] { "SpawnEnemy", "SpawnHeal" }) Engine.Scene.Destroy(Engine.Scene.FindObject(spawner));
        for (var i = 0; i < 600; i++) Engine.Frame(1f / 60f); // the camera settles at form 12
        bounds = ScreenBounds.Of(Engine.Scene);
        var player = Engine.Scene.FindBehaviour<Player>()!.forms[12]!;
        player.Transform.Position = Vector3.Zero;
        PlayerHalfHeight = player.GetComponent<FoodChain.Platform.Physics.ContactBox>()!.WorldBounds.Height * 0.5f;
        for (var i = 0; i < creatures; i++) Spawn();
        for (var i = 0; i < 120; i++) Engine.Frame(1f / 60f);
    }

    public Engine Engine { get; }

    public float PlayerHalfHeight { get; }

    /// <summary>Clones one creature on its entry side, in a band above or below the player.</summary>
    public SceneObject Spawn()
    {
        var kind = 1 + random.Next(12);
        var fromLeft = random.Next(2) == 0;
        // As the spawners do, each template is made once and cloned many times.
        if (!templates.TryGetValue((kind, fromLeft), out var template))
        {
            template = CreatureTemplates.Creature(content, kind, fromLeft);
            templates.Add((kind, fromLeft), template);
        }
        var creature = Engine.Scene.Instantiate(template);
        var side = fromLeft ? -1f : 1f;
        var clearance = PlayerHalfHeight + SceneChoices.CreatureWidth[12];
        var band = bounds.Y - clearance;
        var y = (random.Next(2) == 0 ? 1f : -1f) * (clearance + random.NextSingle() * Math.Max(0.1f, band));
        creature.Transform.Position = new Vector3(side * random.NextSingle() * bounds.X * 1.5f, y, 0f);
        creature.AddComponent<ComeBack>().width = bounds.X;
        return creature;
    }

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
