using System.Numerics;
using System.Runtime.InteropServices;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Physics;

/// <summary>
/// Fixed steps of 0.02 s of game time. Each step moves the bodies, then has <see cref="OverlapFinder"/> find the
/// overlapping pairs of live boxes whose layers meet (at least one of the two with a body), keyed by the boxes' ids and
/// generations and sorted, and compares them with the previous step's sorted pairs: a pair is begun when its key was
/// not there, which covers a box that was disabled, removed or deactivated since and enabled again. The begun pairs wait
/// in <see cref="BegunContacts"/>, in key order, for the scene to hand them to behaviours; the physics itself calls no
/// behaviour. Nothing here allocates once the buffers have grown.
/// </summary>
public sealed class PhysicsWorld
{
    public const float StepSeconds = 0.02f;
    public const int LayerCount = 32;

    private readonly OverlapFinder overlaps = new();
    private List<Contact> previousPairs = new();
    private List<Contact> currentPairs = new();
    private readonly List<Contact> begunContacts = new();
    private double accumulator;

    internal PhysicsWorld()
    {
    }

    internal BoxTable Boxes { get; } = new();
    internal BodyTable Bodies { get; } = new();

    /// <summary>
    /// Every body's world position by <see cref="Body.Slot"/>, for a pass over a crowd that should not visit each
    /// object. A body on an object at the top of the scene keeps its transform's position here, so the entry is always
    /// current; for one under a parent it is where the latest step left it. A handle whose body has left reads nothing.
    /// </summary>
    public BodyValues<Vector3> BodyPositions => new(Bodies.Positions, Bodies.Generations);

    /// <summary>Every body's velocity by <see cref="Body.Slot"/>.</summary>
    public BodyValues<Vector2> BodyVelocities => new(Bodies.Velocities, Bodies.Generations);

    /// <summary>Pairs that began to overlap in the latest step, in key order.</summary>
    internal List<Contact> BegunContacts => begunContacts;

    /// <summary>Whether boxes of the two layers meet; all layers meet all layers until a scene says otherwise.</summary>
    public void SetLayersMeet(int a, int b, bool meet) => overlaps.SetLayersMeet(a, b, meet);

    public bool LayersMeet(int a, int b) => overlaps.LayersMeet(a, b);

    /// <summary>How far game time has run into the next step, 0..1; the host draws bodies interpolated by it.</summary>
    public float StepFraction => (float)(accumulator / StepSeconds);

    /// <summary>Adds the frame time and takes out the whole steps it makes due.</summary>
    internal int TakeDueSteps(float frameSeconds)
    {
        if (frameSeconds <= 0f) return 0;
        accumulator += frameSeconds;
        var steps = 0;
        // A tiny tolerance so that five frames of 0.004 s make exactly one step.
        while (accumulator >= StepSeconds - 1e-7)
        {
            accumulator -= StepSeconds;
            if (accumulator < 0) accumulator = 0;
            steps++;
        }
        return steps;
    }

    /// <summary>One fixed step: move, find the pairs, keep the begun ones for the scene.</summary>
    internal void Step()
    {
        Bodies.Step(StepSeconds);
        overlaps.Find(Boxes, Bodies, currentPairs);
        CollectBegun();
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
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
        var states = Boxes.States;
        for (var i = 0; i < states.Length; i++)
        {
            if (!states[i].Live || (layerMask & (1u << states[i].Layer)) == 0) continue;
            var box = Boxes.Owner(i)!;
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

    private void CollectBegun()
    {
        begunContacts.Clear();
        var previous = CollectionsMarshal.AsSpan(previousPairs);
        var p = 0;
        foreach (var pair in CollectionsMarshal.AsSpan(currentPairs))
        {
            while (p < previous.Length && Contact.Compare(previous[p], pair) < 0) p++;
            if (p < previous.Length && Contact.Compare(previous[p], pair) == 0) continue;
            begunContacts.Add(pair);
        }
    }
}

public readonly record struct RayHit(ContactBox Box, float Distance, Vector2 Point);
