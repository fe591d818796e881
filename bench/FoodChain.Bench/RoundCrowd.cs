using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Game;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Bench;

/// <summary>
/// The "Game" scene settled at form 12, its spawners gone, with a crowd of creatures of every kind walking in from
/// both sides. Each creature starts on its entry side. One keeper behaviour, in one pass over the crowd's body positions
/// before the creatures tick, takes a creature that nears its exit line back to its entry side, so the crowd keeps its
/// size without any hook per creature that the game does not have.
/// </summary>
internal sealed class RoundCrowd
{
    private readonly GameContent content;
    private readonly Random random = new(7);
    private readonly Vector2 bounds;
    private readonly Dictionary<(int Kind, bool FromLeft), Template> templates = new();

    // Creatures start within this share of the half-width on their own side, and are taken back there; a creature's
    // exit line lies further out.
    private const float EntryShare = 1.5f;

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
        PlayerHalfHeight = player.GetComponent<ContactBox>()!.WorldBounds.Height * 0.5f;
        var keeper = Engine.Scene.CreateObject("crowd keeper").AddComponent<CrowdKeeper>();
        keeper.edge = bounds.X * EntryShare;
        for (var i = 0; i < creatures; i++) keeper.crowd.Add(Spawn());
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
            template = CreatureTemplates.Creature(content, content.Session.Round!, kind, fromLeft);
            templates.Add((kind, fromLeft), template);
        }
        var creature = Engine.Scene.Instantiate(template);
        var side = fromLeft ? -1f : 1f;
        var clearance = PlayerHalfHeight + SceneChoices.CreatureWidth[12];
        var band = bounds.Y - clearance;
        var y = (random.Next(2) == 0 ? 1f : -1f) * (clearance + random.NextSingle() * Math.Max(0.1f, band));
        creature.Transform.Position = new Vector3(side * random.NextSingle() * bounds.X * EntryShare, y, 0f);
        return creature;
    }

    /// <summary>Takes each creature of the crowd that passed its far edge back to its entry side, reading positions by slot.</summary>
    private sealed class CrowdKeeper : Behaviour
    {
        public float edge;
        public readonly BodyRoll crowd = new();

        protected override void Update()
        {
            var positions = Scene.Physics.BodyPositions;
            var velocities = Scene.Physics.BodyVelocities;
            for (var i = 0; i < crowd.Count; i++)
            {
                var slot = crowd.Slot(i);
                var x = positions[slot].X;
                var heading = velocities[slot].X;
                if (heading > 0f ? x > edge : heading < 0f && x < -edge)
                {
                    var transform = crowd.Transform(i);
                    transform.LocalPosition = transform.LocalPosition with { X = heading > 0f ? -edge : edge };
                }
            }
        }
    }
}
