using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Physics;

/// <summary>
/// Fixed steps of 0.02 s of game time. Each step moves the bodies, then has <see cref="OverlapFinder"/> find the
/// overlapping pairs of live boxes whose layers meet, sorted by the boxes' stable ids, and compares them with the
/// previous step's sorted pairs. A pair is new when it did not overlap
/// after the previous step, or when one of its boxes was disabled, removed or deactivated since then. New pairs with
/// at least one body raise one contact-enter event on each side, after the pass, in pair order; a pair whose box a
/// handler has switched off in the meantime raises nothing. Nothing here allocates once the buffers have grown.
/// </summary>
public sealed class PhysicsWorld
{
    public const float StepSeconds = 0.02f;
    public const int LayerCount = 32;

    private readonly Scene scene;
    private readonly List<ContactBox> boxes = new();
    private readonly List<Body> bodies = new();
    private readonly List<Behaviour> handlers = new();
    private readonly OverlapFinder overlaps = new();
    private List<ulong> previousPairs = new();
    private List<ulong> currentPairs = new();
    private readonly List<ulong> enteringPairs = new();
    private double accumulator;
    private int completedSteps;
    private bool anyRemoved;

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    public int CompletedSteps => completedSteps;
    public int BoxCount => boxes.Count;

    /// <summary>Whether boxes of the two layers meet; all layers meet all layers until a scene says otherwise.</summary>
    public void SetLayersMeet(int a, int b, bool meet) => overlaps.SetLayersMeet(a, b, meet);

    public bool LayersMeet(int a, int b) => overlaps.LayersMeet(a, b);

    /// <summary>How far game time has run into the next step, 0..1; the host draws bodies interpolated by it.</summary>
    public float StepFraction => (float)(accumulator / StepSeconds);

    internal void Add(ContactBox box)
    {
        var index = boxes.Count;
        while (index > 0 && boxes[index - 1].Id > box.Id) index--;
        boxes.Insert(index, box);
    }

    internal void Add(Body body) => bodies.Add(body);

    internal void MarkReset(ContactBox box)
    {
        box.ResetAfterStep = completedSteps;
        if (box.IsRemoved) anyRemoved = true;
    }

    internal void DropRemoved()
    {
        bodies.RemoveAll(static b => b.IsRemoved);
        if (!anyRemoved) return;
        anyRemoved = false;
        boxes.RemoveAll(static b => b.IsRemoved);
    }

    internal void Advance(float frameSeconds)
    {
        if (frameSeconds <= 0f) return;
        accumulator += frameSeconds;
        // A tiny tolerance so that five frames of 0.004 s make exactly one step.
        while (accumulator >= StepSeconds - 1e-7)
        {
            accumulator -= StepSeconds;
            if (accumulator < 0) accumulator = 0;
            Step();
        }
    }

    /// <summary>One fixed step: move, find the pairs, raise the events of the new ones.</summary>
    public void Step()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsRemoved && body.Object.ActiveInHierarchy) body.Step(StepSeconds);
        }
        overlaps.Find(boxes, currentPairs);
        CollectEntering();
        completedSteps++;
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        Deliver();
    }

    /// <summary>
    /// The first live box met by the ray, boxes without bodies too; a ray starting inside a box meets it at 0. With a
    /// layer mask, only boxes of those layers (bit n for layer n) are met.
    /// </summary>
    public RayHit? Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity, uint layerMask = uint.MaxValue)
    {
        if (direction == Vector2.Zero) return null;
        direction = Vector2.Normalize(direction);
        ContactBox? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!box.IsLive || (layerMask & (1u << box.Layer)) == 0) continue;
            if (!Intersect(box.WorldBounds, origin, direction, out var distance) || distance > maxDistance) continue;
            if (distance < bestDistance || (distance == bestDistance && best is not null && box.Id < best.Id))
            {
                best = box;
                bestDistance = distance;
            }
        }
        return best is null ? null : new RayHit(best, bestDistance, origin + direction * bestDistance);
    }

    private static bool Intersect(in Bounds bounds, Vector2 origin, Vector2 direction, out float distance)
    {
        var near = 0f;
        var far = float.PositiveInfinity;
        distance = 0f;
        if (!Slab(origin.X, direction.X, bounds.MinX, bounds.MaxX, ref near, ref far)) return false;
        if (!Slab(origin.Y, direction.Y, bounds.MinY, bounds.MaxY, ref near, ref far)) return false;
        distance = near;
        return true;
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float near, ref float far)
    {
        if (direction == 0f) return origin >= min && origin <= max;
        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }

    private void CollectEntering()
    {
        enteringPairs.Clear();
        var p = 0;
        for (var c = 0; c < currentPairs.Count; c++)
        {
            var pair = currentPairs[c];
            while (p < previousPairs.Count && previousPairs[p] < pair) p++;
            var overlappedBefore = p < previousPairs.Count && previousPairs[p] == pair;
            if (overlappedBefore && !WasResetSincePreviousStep(pair)) continue;
            enteringPairs.Add(pair);
        }
    }

    private bool WasResetSincePreviousStep(ulong pair)
    {
        var (a, b) = Unpack(pair);
        return FindBox(a)?.ResetAfterStep >= completedSteps || FindBox(b)?.ResetAfterStep >= completedSteps;
    }

    private void Deliver()
    {
        if (enteringPairs.Count == 0) return;
        for (var i = 0; i < enteringPairs.Count; i++)
        {
            var (idA, idB) = Unpack(enteringPairs[i]);
            var a = FindBox(idA);
            var b = FindBox(idB);
            if (a is null || b is null || !a.IsLive || !b.IsLive) continue;
            Notify(a, b);
            Notify(b, a);
        }
    }

    private void Notify(ContactBox receiver, ContactBox other)
    {
        handlers.Clear();
        foreach (var component in receiver.Object.Components)
        {
            if (component is Behaviour { IsAwake: true } behaviour) handlers.Add(behaviour);
        }
        for (var i = 0; i < handlers.Count; i++)
        {
            if (!handlers[i].IsRemoved) handlers[i].RunContactEnter(other);
        }
    }

    // The box list is kept in id order, so a pair's boxes are found by binary search.
    private ContactBox? FindBox(int id)
    {
        var lo = 0;
        var hi = boxes.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var midId = boxes[mid].Id;
            if (midId == id) return boxes[mid];
            if (midId < id) lo = mid + 1;
            else hi = mid - 1;
        }
        return null;
    }

    private static (int A, int B) Unpack(ulong pair) => ((int)(pair >> 32), (int)(pair & 0xffffffff));

}

public readonly record struct RayHit(ContactBox Box, float Distance, Vector2 Point);
