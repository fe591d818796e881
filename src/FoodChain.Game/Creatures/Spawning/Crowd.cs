using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures.Spawning;

/// <summary>
/// Development: a standing crowd of the game's own creatures, of every kind, kept crossing the view to measure how the
/// field draws when it is full. They carry no contact boxes, so nothing in the round meets them. Each keeps its place as
/// a share of the view, so the crowd stays spread over the whole view while the camera widens; one that reaches a side
/// comes back in at the other.
/// </summary>
public sealed class Crowd : Behaviour
{
    private const float Edge = 1.1f;

    public int size;
    internal GameContent? content;
    internal RoundState round = null!;
    private SceneObject[] members = [];
    private Body?[] bodies = [];
    private Vector2[] shares = [];

    protected override void Start()
    {
        if (content is null || size <= 0) return;
        var random = new Random(size);
        var bounds = ScreenBounds.Of(Scene);
        members = new SceneObject[size];
        bodies = new Body?[size];
        shares = new Vector2[size];
        for (var i = 0; i < size; i++)
        {
            var fromLeft = random.Next(2) == 0;
            var creature = Scene.Instantiate(CreatureTemplates.Creature(content, round, 1 + i % Forms.Count, fromLeft));
            creature.GetComponent<ContactBox>()?.Remove();
            // On the half it comes from: a creature yet to see the screen's edge must not stand past its exit.
            shares[i] = new Vector2(random.NextSingle() * (fromLeft ? -1f : 1f), random.NextSingle() * 1.8f - 0.9f);
            creature.Transform.Position = new Vector3(shares[i] * bounds, 0f);
            members[i] = creature;
            bodies[i] = creature.GetComponent<Body>();
        }
    }

    protected override void LateUpdate()
    {
        var bounds = ScreenBounds.Of(Scene);
        if (!(bounds.X > 0f && bounds.Y > 0f)) return;
        var step = Engine.Clock.DeltaTime / bounds.X;
        for (var i = 0; i < members.Length; i++)
        {
            var creature = members[i];
            if (creature.IsDestroyed) continue;
            var x = shares[i].X + (bodies[i]?.Velocity.X ?? 0f) * step;
            shares[i].X = x > Edge ? -Edge : x < -Edge ? Edge : x;
            creature.Transform.Position = new Vector3(shares[i] * bounds, creature.Transform.Position.Z);
        }
    }
}
