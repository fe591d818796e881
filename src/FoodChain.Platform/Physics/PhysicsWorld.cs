using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Physics;

/// <summary>
/// Fixed steps of 0.02 s of game time. Each step moves the bodies, then finds the overlapping pairs of live boxes whose
/// layers meet (a uniform grid keyed by packed layer and cell coordinates; the cell is sized from the boxes themselves;
/// a layer that does not meet itself, such as a crowd of creatures, is only looked up, never paired within), sorts them by the
/// boxes' stable ids and compares them with the previous step's sorted pairs. A pair is new when it did not overlap
/// after the previous step, or when one of its boxes was disabled, removed or deactivated since then. New pairs with
/// at least one body raise one contact-enter event on each side, after the pass, in pair order; a pair whose box a
/// handler has switched off in the meantime raises nothing. Nothing here allocates once the buffers have grown.
/// </summary>
public sealed class PhysicsWorld
{
    public const float StepSeconds = 0.02f;
    public const int LayerCount = 32;
    private const int MaxCellsPerBox = 256;

    private readonly Scene scene;
    private readonly List<ContactBox> boxes = new();
    private readonly List<Body> bodies = new();
    private readonly Dictionary<long, int> cellHeads = new();
    private readonly List<Behaviour> handlers = new();
    private List<ulong> previousPairs = new();
    private List<ulong> currentPairs = new();
    private readonly List<ulong> enteringPairs = new();
    private Entry[] entries = new Entry[64];
    private int[] cellNext = new int[256];
    private int[] cellEntry = new int[256];
    private readonly uint[] meets = Enumerable.Repeat(uint.MaxValue, LayerCount).ToArray();
    private readonly int[] layerPopulation = new int[LayerCount];
    private uint griddedLayers;
    private float currentInverse = 1f;
    private double accumulator;
    private int completedSteps;
    private bool anyRemoved;

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    public int CompletedSteps => completedSteps;
    public int BoxCount => boxes.Count;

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
        FindPairs();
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

    /// <summary>Whether boxes of the two layers meet; all layers meet all layers until a scene says otherwise.</summary>
    public void SetLayersMeet(int a, int b, bool meet)
    {
        if (meet)
        {
            meets[a] |= 1u << b;
            meets[b] |= 1u << a;
        }
        else
        {
            meets[a] &= ~(1u << b);
            meets[b] &= ~(1u << a);
        }
    }

    public bool LayersMeet(int a, int b) => (meets[a] & (1u << b)) != 0;

    private void FindPairs()
    {
        currentPairs.Clear();
        var count = GatherEntries(out var cellSize);
        if (count < 2) return;
        var inverse = 1f / cellSize;
        ChooseGriddedLayers();
        FillGrid(count, inverse);
        PairWithinLayers();
        PairAcrossLayers(count, inverse);
        PairOversized(count);
        currentPairs.Sort();
    }

    // A layer goes into the grid when it meets itself, or when it is the larger side of two layers that meet; the
    // smaller side then looks its boxes up there. So a crowd that does not meet itself costs one insertion a box.
    private void ChooseGriddedLayers()
    {
        griddedLayers = 0;
        for (var a = 0; a < LayerCount; a++)
        {
            if (layerPopulation[a] == 0) continue;
            if (LayersMeet(a, a)) griddedLayers |= 1u << a;
            for (var b = 0; b < LayerCount; b++)
            {
                if (b == a || layerPopulation[b] == 0 || !LayersMeet(a, b)) continue;
                if (IsLargerSide(a, b)) griddedLayers |= 1u << a;
            }
        }
    }

    private bool IsLargerSide(int a, int b) =>
        layerPopulation[a] > layerPopulation[b] || (layerPopulation[a] == layerPopulation[b] && a > b);

    private void FillGrid(int count, float inverse)
    {
        cellHeads.Clear();
        var links = 0;
        for (var e = 0; e < count; e++)
        {
            ref var entry = ref entries[e];
            var x0 = Cell(entry.Bounds.MinX, inverse);
            var x1 = Cell(entry.Bounds.MaxX, inverse);
            var y0 = Cell(entry.Bounds.MinY, inverse);
            var y1 = Cell(entry.Bounds.MaxY, inverse);
            if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerBox)
            {
                // Larger than the grid was made for: tested against every other box directly.
                entry.Oversized = true;
                continue;
            }
            if ((griddedLayers & (1u << entry.Layer)) == 0) continue;
            for (var cx = x0; cx <= x1; cx++)
            {
                for (var cy = y0; cy <= y1; cy++)
                {
                    var key = Pack(entry.Layer, cx, cy);
                    EnsureLinks(links + 1);
                    cellEntry[links] = e;
                    cellNext[links] = cellHeads.TryGetValue(key, out var head) ? head : -1;
                    cellHeads[key] = links++;
                }
            }
        }
    }

    private void PairWithinLayers()
    {
        foreach (var (key, head) in cellHeads)
        {
            var layer = (int)((ulong)key >> 58);
            if (!LayersMeet(layer, layer)) continue;
            for (var a = head; a >= 0; a = cellNext[a])
            {
                var first = cellEntry[a];
                for (var b = cellNext[a]; b >= 0; b = cellNext[b]) TryPair(first, cellEntry[b], key);
            }
        }
    }

    private void PairAcrossLayers(int count, float inverse)
    {
        for (var a = 0; a < LayerCount; a++)
        {
            if (layerPopulation[a] == 0) continue;
            for (var b = 0; b < LayerCount; b++)
            {
                if (b == a || layerPopulation[b] == 0 || !LayersMeet(a, b) || !IsLargerSide(b, a)) continue;
                for (var e = 0; e < count; e++)
                {
                    ref var entry = ref entries[e];
                    if (entry.Layer != a || entry.Oversized) continue;
                    var x0 = Cell(entry.Bounds.MinX, inverse);
                    var x1 = Cell(entry.Bounds.MaxX, inverse);
                    var y0 = Cell(entry.Bounds.MinY, inverse);
                    var y1 = Cell(entry.Bounds.MaxY, inverse);
                    for (var cx = x0; cx <= x1; cx++)
                    {
                        for (var cy = y0; cy <= y1; cy++)
                        {
                            var key = Pack(b, cx, cy);
                            if (!cellHeads.TryGetValue(key, out var head)) continue;
                            for (var link = head; link >= 0; link = cellNext[link]) TryPair(e, cellEntry[link], key);
                        }
                    }
                }
            }
        }
    }

    private void PairOversized(int count)
    {
        for (var e = 0; e < count; e++)
        {
            if (!entries[e].Oversized) continue;
            for (var o = 0; o < count; o++)
            {
                if (o == e || (entries[o].Oversized && o < e)) continue;
                ref var big = ref entries[e];
                ref var other = ref entries[o];
                if (!LayersMeet(big.Layer, other.Layer) || (!big.HasBody && !other.HasBody)) continue;
                if (big.Bounds.Overlaps(other.Bounds)) currentPairs.Add(PairKey(big.Box.Id, other.Box.Id));
            }
        }
    }

    private void TryPair(int firstIndex, int secondIndex, long cellKey)
    {
        ref var first = ref entries[firstIndex];
        ref var second = ref entries[secondIndex];
        if (!first.HasBody && !second.HasBody) return;
        if (!first.Bounds.Overlaps(second.Bounds)) return;
        // Count a pair only in the cell that holds the lower corner of its overlap.
        var inverse = currentInverse;
        var cornerX = Cell(MathF.Max(first.Bounds.MinX, second.Bounds.MinX), inverse);
        var cornerY = Cell(MathF.Max(first.Bounds.MinY, second.Bounds.MinY), inverse);
        if (((cellKey ^ Pack(0, cornerX, cornerY)) & CellBits) != 0) return;
        currentPairs.Add(PairKey(first.Box.Id, second.Box.Id));
    }

    private int GatherEntries(out float cellSize)
    {
        if (entries.Length < boxes.Count) entries = new Entry[Math.Max(boxes.Count, entries.Length * 2)];
        Array.Clear(layerPopulation);
        var count = 0;
        var extentSum = 0f;
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!box.IsLive) continue;
            var bounds = box.WorldBounds;
            if (!float.IsFinite(bounds.MinX) || !float.IsFinite(bounds.MaxX) || !float.IsFinite(bounds.MinY) || !float.IsFinite(bounds.MaxY)) continue;
            entries[count++] = new Entry(box, bounds, box.FindBody() is not null, box.Layer);
            layerPopulation[box.Layer]++;
            extentSum += MathF.Max(bounds.Width, bounds.Height);
        }
        cellSize = count == 0 ? 1f : Math.Clamp(2f * extentSum / count, 0.25f, 64f);
        currentInverse = 1f / cellSize;
        return count;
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

    private void EnsureLinks(int needed)
    {
        if (needed <= cellNext.Length) return;
        var size = Math.Max(needed, cellNext.Length * 2);
        Array.Resize(ref cellNext, size);
        Array.Resize(ref cellEntry, size);
    }

    private static int Cell(float value, float inverse) => (int)MathF.Floor(Math.Clamp(value * inverse, -2.5e8f, 2.5e8f));

    private const long CellBits = (1L << 58) - 1;

    private static long Pack(int layer, int x, int y) => ((long)layer << 58) | ((long)(x & 0x1FFFFFFF) << 29) | (uint)(y & 0x1FFFFFFF);

    private static ulong PairKey(int a, int b) => a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a;

    private static (int A, int B) Unpack(ulong pair) => ((int)(pair >> 32), (int)(pair & 0xffffffff));

    private struct Entry(ContactBox box, Bounds bounds, bool hasBody, int layer)
    {
        public readonly ContactBox Box = box;
        public readonly Bounds Bounds = bounds;
        public readonly bool HasBody = hasBody;
        public readonly int Layer = layer;
        public bool Oversized;
    }
}

public readonly record struct RayHit(ContactBox Box, float Distance, Vector2 Point);
