namespace FoodChain.Bench;

/// <summary>
/// What any clone of a creature costs the runtime, with no engine: each clone is a tree of plain 80-byte parts (a
/// typical component's size) making up as many bytes as one creature's fresh clone, a crowd of them is kept alive, and
/// the oldest is dropped after one walk over it, as a destruction visits every part. Pooled, a dropped tree is handed
/// out again as the next clone, its parts written afresh; otherwise every clone is allocated.
/// </summary>
internal sealed class PeerCrowd
{
    private readonly Queue<Part> alive = new();
    private readonly Stack<Part> dropped = new();
    private readonly int partsPerClone;
    private readonly bool pooled;
    private long serial;

    public PeerCrowd(int size, long cloneBytes, bool pooled)
    {
        partsPerClone = (int)Math.Max(1, cloneBytes / Part.Bytes);
        this.pooled = pooled;
        for (var i = 0; i < size; i++) alive.Enqueue(Clone());
    }

    public long CloneAndDrop()
    {
        alive.Enqueue(Clone());
        var oldest = alive.Dequeue();
        var visited = Drop(oldest);
        if (pooled) dropped.Push(oldest);
        return visited;
    }

    private Part Clone()
    {
        serial++;
        if (pooled && dropped.TryPop(out var reused))
        {
            reused.Reset(null, serial);
            for (var part = reused.Next; part is not null && part != reused; part = part.Next) part.Reset(reused, serial);
            return reused;
        }
        var root = new Part(null, null, serial);
        var last = root;
        for (var i = 1; i < partsPerClone; i++) last = new Part(root, last, serial);
        root.Next = last;
        return root;
    }

    private static long Drop(Part root)
    {
        long visited = 0;
        for (var part = root.Next; part is not null && part != root; part = part.Next)
        {
            part.Gone = true;
            visited += part.Data0;
        }
        root.Gone = true;
        return visited;
    }

    /// <summary>80 bytes on a 64-bit runtime, as the creature's components (64 to 128 bytes) are.</summary>
    private sealed class Part(Part? owner, Part? next, long data)
    {
        public const int Bytes = 80;
        public Part? Owner = owner;
        public Part? Next = next;
        public long Data0 = data, Data1 = data, Data2 = data, Data3 = data, Data4 = data;
        public bool Gone;

        public void Reset(Part? newOwner, long data)
        {
            Owner = newOwner;
            Data0 = Data1 = Data2 = Data3 = Data4 = data;
            Gone = false;
        }
    }
}
