namespace FoodChain.Platform.Physics;

/// <summary>
/// Finds the overlapping pairs of live boxes whose layers meet and at least one of which carries a body. A uniform grid
/// keyed by packed layer and cell coordinates, with the cell sized from the boxes themselves; a pair is counted only in
/// the cell that holds the lower corner of its overlap, so a pair that shares many cells is found once. A layer that
/// meets itself is paired within its cells; a layer that does not (a crowd of creatures) only goes into the grid, and the
/// smaller layer it meets is looked up there, so such a crowd costs one insertion a box. Boxes too large for the grid
/// are tested against all others. The pairs come out sorted; nothing allocates once the buffers have grown.
/// </summary>
internal sealed class OverlapFinder
{
    private const int LayerCount = PhysicsWorld.LayerCount;
    private const int MaxCellsPerBox = 256;

    private readonly Dictionary<long, int> cellHeads = new();
    private readonly uint[] meets = Enumerable.Repeat(uint.MaxValue, LayerCount).ToArray();
    private readonly int[] layerPopulation = new int[LayerCount];
    private Entry[] entries = new Entry[64];
    private int[] cellNext = new int[256];
    private int[] cellEntry = new int[256];
    private uint griddedLayers;
    private float currentInverse = 1f;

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

    public void Find(List<ContactBox> boxes, List<ulong> currentPairs)
    {
        currentPairs.Clear();
        var count = GatherEntries(boxes, out var cellSize);
        if (count < 2) return;
        var inverse = 1f / cellSize;
        ChooseGriddedLayers();
        FillGrid(count, inverse);
        PairWithinLayers(currentPairs);
        PairAcrossLayers(count, inverse, currentPairs);
        PairOversized(count, currentPairs);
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

    private void PairWithinLayers(List<ulong> currentPairs)
    {
        foreach (var (key, head) in cellHeads)
        {
            var layer = (int)((ulong)key >> 58);
            if (!LayersMeet(layer, layer)) continue;
            for (var a = head; a >= 0; a = cellNext[a])
            {
                var first = cellEntry[a];
                for (var b = cellNext[a]; b >= 0; b = cellNext[b]) TryPair(first, cellEntry[b], key, currentPairs);
            }
        }
    }

    private void PairAcrossLayers(int count, float inverse, List<ulong> currentPairs)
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
                            for (var link = head; link >= 0; link = cellNext[link]) TryPair(e, cellEntry[link], key, currentPairs);
                        }
                    }
                }
            }
        }
    }

    private void PairOversized(int count, List<ulong> currentPairs)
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

    private void TryPair(int firstIndex, int secondIndex, long cellKey, List<ulong> currentPairs)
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

    private int GatherEntries(List<ContactBox> boxes, out float cellSize)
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

    internal static ulong PairKey(int a, int b) => a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a;

    private struct Entry(ContactBox box, Bounds bounds, bool hasBody, int layer)
    {
        public readonly ContactBox Box = box;
        public readonly Bounds Bounds = bounds;
        public readonly bool HasBody = hasBody;
        public readonly int Layer = layer;
        public bool Oversized;
    }
}
