using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FoodChain.Platform.Physics;

/// <summary>
/// Finds the overlapping pairs of live boxes whose layers meet and at least one of which carries a body. Two layers
/// that meet, one of them holding only a few boxes (the player against a crowd), are paired directly: every box of the
/// larger side against the few, with no grid at all. Otherwise a uniform grid keyed by packed layer and cell
/// coordinates, with the cell sized from the boxes themselves; a pair is counted only in the cell that holds the lower
/// corner of its overlap, so a pair that shares many cells is found once. A layer that meets itself is paired within its
/// cells; of two layers that meet, the larger goes into the grid and the smaller is looked up there. Boxes too large for
/// the grid are tested against all others. The pairs come out sorted; nothing allocates once the buffers have grown.
/// </summary>
internal sealed class OverlapFinder
{
    private const int LayerCount = PhysicsWorld.LayerCount;
    private const int MaxCellsPerBox = 256;

    /// <summary>Box slots an entry can hold.</summary>
    private const int MaxBoxes = 1 << 24;

    /// <summary>A side with at most this many boxes is paired directly rather than through the grid.</summary>
    private const int DirectSide = 8;

    private readonly Dictionary<long, int> cellHeads = new();
    private readonly uint[] meets = CreateAllMeet();
    private readonly int[] layerPopulation = new int[LayerCount];
    // The entries of each layer while it holds no more than DirectSide boxes, found as they are gathered.
    private readonly int[] smallLayers = new int[LayerCount * DirectSide];
    private BoxTable boxes = null!;
    private BodyTable bodies = null!;
    private Entry[] entries = new Entry[64];
    private int[] cellNext = new int[256];
    private int[] cellEntry = new int[256];
    private uint griddedLayers;
    private float currentInverse = 1f;

    private static uint[] CreateAllMeet()
    {
        var all = new uint[LayerCount];
        Array.Fill(all, uint.MaxValue);
        return all;
    }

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

    public void Find(BoxTable boxes, BodyTable bodies, List<Contact> pairs)
    {
        pairs.Clear();
        this.boxes = boxes;
        this.bodies = bodies;
        var count = GatherEntries();
        if (count < 2) return;
        PairDirectly(count, pairs);
        ChooseGriddedLayers();
        if (griddedLayers != 0)
        {
            var inverse = currentInverse = 1f / CellSize(count);
            FillGrid(count, inverse);
            PairWithinLayers(pairs);
            PairAcrossLayers(count, inverse, pairs);
            PairOversized(count, pairs);
        }
        CollectionsMarshal.AsSpan(pairs).Sort(static (x, y) => Contact.Compare(x, y));
    }

    /// <summary>Whether the pairs between the two layers are found directly, one side being small enough.</summary>
    private bool IsDirect(int a, int b) => Math.Min(layerPopulation[a], layerPopulation[b]) <= DirectSide;

    private bool Meets(int a, int b) => layerPopulation[a] > 0 && layerPopulation[b] > 0 && LayersMeet(a, b);

    private void PairDirectly(int count, List<Contact> pairs)
    {
        for (var a = 0; a < LayerCount; a++)
        {
            for (var b = a; b < LayerCount; b++)
            {
                if (!Meets(a, b) || !IsDirect(a, b)) continue;
                if (a == b)
                {
                    var members = smallLayers.AsSpan(a * DirectSide, layerPopulation[a]);
                    for (var i = 0; i < members.Length; i++)
                    {
                        for (var j = i + 1; j < members.Length; j++) TryPairDirect(entries[members[i]], entries[members[j]], pairs);
                    }
                    continue;
                }
                var (few, many) = layerPopulation[a] <= layerPopulation[b] ? (a, b) : (b, a);
                var fewMembers = smallLayers.AsSpan(few * DirectSide, layerPopulation[few]);
                // One pass over the crowd in the order it was gathered, each box against the few.
                var all = entries.AsSpan(0, count);
                for (var e = 0; e < all.Length; e++)
                {
                    ref readonly var entry = ref all[e];
                    if (entry.Layer != many) continue;
                    for (var i = 0; i < fewMembers.Length; i++) TryPairDirect(all[fewMembers[i]], entry, pairs);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void TryPairDirect(in Entry a, in Entry b, List<Contact> pairs)
    {
        if ((a.HasBody || b.HasBody) && a.Bounds.Overlaps(b.Bounds)) pairs.Add(Contact.Of(boxes.Owner(a.Box)!, boxes.Owner(b.Box)!));
    }

    // A layer goes into the grid when it meets itself, or when it is the larger side of two layers that meet; the
    // smaller side then looks its boxes up there. So a crowd that does not meet itself costs one insertion a box.
    private void ChooseGriddedLayers()
    {
        griddedLayers = 0;
        for (var a = 0; a < LayerCount; a++)
        {
            if (layerPopulation[a] == 0) continue;
            for (var b = 0; b < LayerCount; b++)
            {
                if (!Meets(a, b) || IsDirect(a, b)) continue;
                if (b == a || IsLargerSide(a, b)) griddedLayers |= 1u << a;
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
                    EnsureLinks(links + 1);
                    cellEntry[links] = e;
                    ref var head = ref CollectionsMarshal.GetValueRefOrAddDefault(cellHeads, Pack(entry.Layer, cx, cy), out var exists);
                    cellNext[links] = exists ? head : -1;
                    head = links++;
                }
            }
        }
    }

    private void PairWithinLayers(List<Contact> pairs)
    {
        foreach (var (key, head) in cellHeads)
        {
            var layer = (int)((ulong)key >> 58);
            if (!LayersMeet(layer, layer) || IsDirect(layer, layer)) continue;
            for (var a = head; a >= 0; a = cellNext[a])
            {
                var first = cellEntry[a];
                for (var b = cellNext[a]; b >= 0; b = cellNext[b]) TryPair(first, cellEntry[b], key, pairs);
            }
        }
    }

    private void PairAcrossLayers(int count, float inverse, List<Contact> pairs)
    {
        for (var a = 0; a < LayerCount; a++)
        {
            if (layerPopulation[a] == 0) continue;
            for (var b = 0; b < LayerCount; b++)
            {
                if (b == a || !Meets(a, b) || IsDirect(a, b) || !IsLargerSide(b, a)) continue;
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
                            for (var link = head; link >= 0; link = cellNext[link]) TryPair(e, cellEntry[link], key, pairs);
                        }
                    }
                }
            }
        }
    }

    private void PairOversized(int count, List<Contact> pairs)
    {
        for (var e = 0; e < count; e++)
        {
            if (!entries[e].Oversized) continue;
            for (var o = 0; o < count; o++)
            {
                if (o == e || (entries[o].Oversized && o < e)) continue;
                ref var big = ref entries[e];
                ref var other = ref entries[o];
                if (!LayersMeet(big.Layer, other.Layer) || IsDirect(big.Layer, other.Layer) || (!big.HasBody && !other.HasBody)) continue;
                if (big.Bounds.Overlaps(other.Bounds)) pairs.Add(Contact.Of(boxes.Owner(big.Box)!, boxes.Owner(other.Box)!));
            }
        }
    }

    private void TryPair(int firstIndex, int secondIndex, long cellKey, List<Contact> pairs)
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
        pairs.Add(Contact.Of(boxes.Owner(first.Box)!, boxes.Owner(second.Box)!));
    }

    // The grid's cell is twice the boxes' mean extent: large enough that a box covers few cells.
    private float CellSize(int count)
    {
        var extentSum = 0f;
        for (var e = 0; e < count; e++) extentSum += MathF.Max(entries[e].Bounds.Width, entries[e].Bounds.Height);
        return Math.Clamp(2f * extentSum / count, 0.25f, 64f);
    }

    // One pass down the box table. A plain box on a body that keeps its object's transform (every creature) is
    // measured from the tables alone; any other box asks its object.
    private int GatherEntries()
    {
        var states = boxes.States;
        if (states.Length > MaxBoxes) throw new InvalidOperationException($"More than {MaxBoxes} contact boxes on one scene.");
        if (entries.Length < states.Length) entries = new Entry[Math.Max(states.Length, entries.Length * 2)];
        Array.Clear(layerPopulation);
        var positions = bodies.Positions;
        var scales = bodies.Scales;
        var count = 0;
        for (var i = 0; i < states.Length; i++)
        {
            ref readonly var box = ref states[i];
            if (!box.Live) continue;
            var bodySlot = box.BodySlot;
            var bounds = box.IsPlainOnKeptBody
                ? Bounds.Around(positions[bodySlot], box.Size, scales[bodySlot])
                : boxes.Owner(i)!.WorldBounds;
            if (!float.IsFinite(bounds.MinX) || !float.IsFinite(bounds.MaxX) || !float.IsFinite(bounds.MinY) || !float.IsFinite(bounds.MaxY)) continue;
            var layer = box.Layer;
            var population = layerPopulation[layer]++;
            if (population < DirectSide) smallLayers[layer * DirectSide + population] = count;
            ref var entry = ref entries[count++];
            entry = new Entry(i, bounds, layer, bodySlot >= 0);
        }
        return count;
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

    // The box by its slot rather than by reference, so filling the entries costs no GC write barrier. The slot, the
    // layer and the two flags share one word, so an entry is 20 bytes: slot << 7 | layer << 2 | has body << 1 | oversized.
    private struct Entry(int box, Bounds bounds, int layer, bool hasBody)
    {
        public readonly Bounds Bounds = bounds;
        private int packed = (box << 7) | (layer << 2) | (hasBody ? 2 : 0);

        public readonly int Box => packed >>> 7;
        public readonly int Layer => (packed >> 2) & (LayerCount - 1);
        public readonly bool HasBody => (packed & 2) != 0;

        public bool Oversized
        {
            readonly get => (packed & 1) != 0;
            set => packed = value ? packed | 1 : packed & ~1;
        }
    }
}
