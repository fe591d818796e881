using System.Collections;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// The items of one kind that a system walks (sprites, sound sources, cameras, behaviours with frame ticks, scene
/// objects...), in the order they joined. Read-only outside the engine.
/// What it must guarantee: an item is listed at most once, in join order; joining and leaving cost O(1) and read no item
/// but the one that comes or goes, and the squeeze reads and writes no item at all, so that a large crowd that churns
/// never touches its long-lived (cold) members when one of them leaves.
/// The idea: each item keeps a handle (its place under the registry's number) to a slot of the registry's own index
/// table, which holds the item's index in the list. A departure overwrites its entry with the registry's placeholder, a
/// dead item that every reader skips by its own flag (<see cref="Component.IsRemoved"/>,
/// <see cref="SceneObject.IsDestroyed"/>); so an instance that leaves and is later built into a new clone is never
/// listed twice. The squeeze, only at the end of a frame and only once the placeholders outnumber the live items, moves
/// the live entries down in runs (a copy within one array checks no item's type) and brings the index table up to date
/// from the handles kept beside the entries. Nothing leaves the array during a walk: a walk sees the placeholder where
/// an item left.
/// </summary>
public sealed class Registry<T> : IReadOnlyList<T>, ISqueezable where T : SceneItem
{
    private readonly int place;
    private readonly T placeholder;
    private T[] items = new T[16];
    private int[] handles = new int[16];
    private int[] indexByHandle = new int[16];
    private int[] freeHandles = new int[16];
    private int freeCount;
    private int handleCount;
    private int count;
    private int departed;

    /// <param name="place">Which of an item's registry places this registry keeps (0..2); an item in two registries
    /// of the same number would mix them up.</param>
    /// <param name="placeholder">A dead item, never attached, that stands where an item left.</param>
    internal Registry(int place, T placeholder)
    {
        this.place = place;
        this.placeholder = placeholder;
    }

    public int Count => count;

    public T this[int index] => (uint)index < (uint)count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The items as they stand, for a system's walk. What joins during the walk is not in it; what leaves is replaced by
    /// the placeholder, which reads as departed.
    /// </summary>
    internal ReadOnlySpan<T> Items => items.AsSpan(0, count);

    /// <summary>The items that have not left: what <see cref="Count"/> will be once the registry is squeezed.</summary>
    internal int LiveCount => count - departed;

    internal bool Lists(T item) => IndexOf(item) >= 0;

    private int IndexOf(T item)
    {
        var handle = item.RegistryPlaces[place];
        if ((uint)handle >= (uint)handleCount) return -1;
        var index = indexByHandle[handle];
        return (uint)index < (uint)count && items[index] == item ? index : -1;
    }

    internal void Add(T item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref handles, items.Length);
        }
        var handle = TakeHandle();
        item.RegistryPlaces[place] = handle;
        indexByHandle[handle] = count;
        handles[count] = handle;
        items[count++] = item;
    }

    /// <summary>Puts the item in at an index (a rare path: a tag given back to an older object).</summary>
    internal void Insert(int index, T item)
    {
        Add(item);
        var handle = handles[count - 1];
        Array.Copy(items, index, items, index + 1, count - 1 - index);
        Array.Copy(handles, index, handles, index + 1, count - 1 - index);
        items[index] = item;
        handles[index] = handle;
        for (var i = index; i < count; i++)
        {
            if (!ReferenceEquals(items[i], placeholder)) indexByHandle[handles[i]] = i;
        }
    }

    private int TakeHandle()
    {
        if (freeCount > 0) return freeHandles[--freeCount];
        if (handleCount == indexByHandle.Length) Array.Resize(ref indexByHandle, handleCount * 2);
        return handleCount++;
    }

    /// <summary>The item leaves: its entry becomes the placeholder. Nothing happens if it is not listed here.</summary>
    internal void Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0) return;
        // The placeholder marks the entry as departed; its handle beside it is left stale, and only read again for
        // entries that are not the placeholder, so the leaving item's row of handles is not touched.
        var handle = item.RegistryPlaces[place];
        items[index] = placeholder;
        indexByHandle[handle] = -1;
        if (freeCount == freeHandles.Length) Array.Resize(ref freeHandles, freeCount * 2);
        freeHandles[freeCount++] = handle;
        item.RegistryPlaces[place] = -1;
        departed++;
    }

    /// <summary>Squeezes the placeholders out once they outnumber the live items; or at once, when asked to.</summary>
    internal void Squeeze(bool now = false)
    {
        if (departed == 0 || (!now && departed * 2 <= count)) return;
        departed = 0;
        var kept = 0;
        var i = 0;
        while (i < count)
        {
            while (i < count && ReferenceEquals(items[i], placeholder)) i++;
            var run = i;
            while (i < count && !ReferenceEquals(items[i], placeholder)) i++;
            if (run == kept)
            {
                kept = i;
                continue;
            }
            Array.Copy(items, run, items, kept, i - run);
            Array.Copy(handles, run, handles, kept, i - run);
            for (var k = kept; k < kept + i - run; k++) indexByHandle[handles[k]] = k;
            kept += i - run;
        }
        Array.Clear(items, kept, count - kept);
        count = kept;
    }

    void ISqueezable.Squeeze() => Squeeze();

    public struct Enumerator : IEnumerator<T>
    {
        private readonly Registry<T> registry;
        private int index;

        internal Enumerator(Registry<T> registry)
        {
            this.registry = registry;
            index = -1;
        }

        public readonly T Current => registry.items[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < registry.count;

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
