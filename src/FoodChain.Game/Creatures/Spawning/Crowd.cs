using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures.Spawning;

/// <summary>
/// Development: a standing crowd of the game's own creatures, of every kind, kept crossing the view to measure how the
/// field draws when it is full. They carry no contact boxes, so nothing in the round meets them; one that reaches a side
/// comes back in at the other, and each keeps its height as a share of the view while the camera widens.
/// </summary>
public sealed class Crowd : Behaviour
{
    public int size;
    internal GameContent? content;
    private SceneObject[] members = [];
    private float[] heights = [];

    protected override void Start()
    {
        if (content is null || size <= 0) return;
        var random = new Random(size);
        var bounds = ScreenBounds.Of(Scene);
        members = new SceneObject[size];
        heights = new float[size];
        for (var i = 0; i < size; i++)
        {
            var fromLeft = random.Next(2) == 0;
            var creature = Scene.Instantiate(CreatureTemplates.Creature(content, 1 + i % Forms.Count, fromLeft));
            creature.GetComponent<ContactBox>()?.Remove();
            heights[i] = random.NextSingle() * 1.8f - 0.9f;
            // On the half it comes from: a creature yet to see the screen's edge must not stand past its exit.
            var x = random.NextSingle() * bounds.X * (fromLeft ? -1f : 1f);
            creature.Transform.Position = new Vector3(x, heights[i] * bounds.Y, 0f);
            members[i] = creature;
        }
    }

    protected override void LateUpdate()
    {
        var bounds = ScreenBounds.Of(Scene);
        var edge = bounds.X * 1.1f;
        for (var i = 0; i < members.Length; i++)
        {
            var creature = members[i];
            if (creature.IsDestroyed) continue;
            var p = creature.Transform.Position;
            var x = p.X > edge ? -edge : p.X < -edge ? edge : p.X;
            creature.Transform.Position = new Vector3(x, heights[i] * bounds.Y, p.Z);
        }
    }
}
