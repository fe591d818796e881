using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>
/// The scene's sprites in drawing order: by layer, then order, then creation. The array is kept from frame to frame,
/// so it is nearly sorted already and an insertion sort puts it right in about one pass; new sprites (always at the
/// end of the scene's list) join at the end with the next creation number. Only a large batch of newcomers, such as a
/// freshly built scene, goes through a full sort. No allocation once the array has grown.
/// </summary>
public sealed class SpriteDrawOrder
{
    private const int FullSortThreshold = 64;
    private static readonly Comparison<Entry> ByDrawOrder = static (a, b) => Compare(a, b);

    private readonly HashSet<SpriteRenderer> known = new();
    private Entry[] entries = new Entry[256];
    private int count;
    private long nextCreation;
    private Scene? scene;

    public int Count => count;

    public SpriteRenderer this[int index] => entries[index].Sprite;

    public void Update(Scene current)
    {
        ArgumentNullException.ThrowIfNull(current);
        if (current != scene)
        {
            Array.Clear(entries, 0, count);
            count = 0;
            known.Clear();
            scene = current;
        }
        DropRemovedAndRefreshKeys();
        var added = AddNewcomers(current.Sprites);
        if (added > FullSortThreshold) entries.AsSpan(0, count).Sort(ByDrawOrder);
        else InsertionSort();
    }

    private void DropRemovedAndRefreshKeys()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (entry.Sprite.IsRemoved)
            {
                known.Remove(entry.Sprite);
                continue;
            }
            entry.Layer = entry.Sprite.Layer;
            entry.Order = entry.Sprite.Order;
            entries[kept++] = entry;
        }
        Array.Clear(entries, kept, count - kept);
        count = kept;
    }

    private int AddNewcomers(Registry<SpriteRenderer> sprites)
    {
        var first = sprites.Count;
        while (first > 0 && !known.Contains(sprites[first - 1])) first--;
        var added = 0;
        for (var i = first; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            if (sprite.IsRemoved || !known.Add(sprite)) continue;
            if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
            entries[count++] = new Entry { Sprite = sprite, Layer = sprite.Layer, Order = sprite.Order, Creation = nextCreation++ };
            added++;
        }
        return added;
    }

    private void InsertionSort()
    {
        for (var i = 1; i < count; i++)
        {
            var entry = entries[i];
            var j = i - 1;
            if (Compare(entries[j], entry) <= 0) continue;
            while (j >= 0 && Compare(entries[j], entry) > 0)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = entry;
        }
    }

    private static int Compare(in Entry a, in Entry b)
    {
        if (a.Layer != b.Layer) return a.Layer < b.Layer ? -1 : 1;
        if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
        return a.Creation.CompareTo(b.Creation);
    }

    private struct Entry
    {
        public SpriteRenderer Sprite;
        public int Layer;
        public int Order;
        public long Creation;
    }
}
