using System.Collections;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// The items of one kind that a system walks (sprites, sound sources, cameras, behaviours with frame ticks, scene
/// objects...), in the order they joined. Read-only outside the engine.
/// Leaving costs O(1) and reads nothing but the leaving item: each item keeps its index here (its place under the
/// registry's number), and a departed item's entry is overwritten at once with the registry's placeholder, a dead item
/// that every reader skips by its own flag (<see cref="Component.IsRemoved"/>, <see cref="SceneObject.IsDestroyed"/>).
/// So an instance that leaves and is later built into a new clone is never listed twice, and the squeeze, which runs
/// only at the end of a frame once the placeholders outnumber the live items, compares references and touches only
/// the items it moves. Nothing leaves the array during a walk: a walk sees the placeholder where an item left.
/// </summary>
public sealed class Registry<T> : IReadOnlyList<T>, ISqueezable where T : SceneItem
{
    private readonly int place;
    private readonly T placeholder;
    private T[] items = new T[16];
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

    internal bool Lists(T item)
    {
        var index = item.RegistryPlaces[place];
        return (uint)index < (uint)count && items[index] == item;
    }

    internal void Add(T item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        item.RegistryPlaces[place] = count;
        items[count++] = item;
    }

    /// <summary>Puts the item in at an index, after squeezing out the placeholders (a rare path: a tag given back).</summary>
    internal void Insert(int index, T item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        Array.Copy(items, index, items, index + 1, count - index);
        items[index] = item;
        count++;
        for (var i = index; i < count; i++) items[i].RegistryPlaces[place] = i;
    }

    /// <summary>The item leaves: its entry becomes the placeholder. Nothing happens if it is not listed here.</summary>
    internal void Remove(T item)
    {
        if (!Lists(item)) return;
        items[item.RegistryPlaces[place]] = placeholder;
        item.RegistryPlaces[place] = -1;
        departed++;
    }

    /// <summary>Squeezes the placeholders out once they outnumber the live items; or at once, when asked to.</summary>
    internal void Squeeze(bool now = false)
    {
        if (departed == 0 || (!now && departed * 2 <= count)) return;
        departed = 0;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            if (item == placeholder) continue;
            if (kept != i)
            {
                items[kept] = item;
                item.RegistryPlaces[place] = kept;
            }
            kept++;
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
