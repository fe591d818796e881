using System.Collections;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// The items of one kind that a system walks (sprites, sound sources, cameras, behaviours with frame ticks, contact
/// boxes...), in the order they joined. Read-only outside the engine. Leaving costs O(1): a departed item keeps its place,
/// readers skip it by its own flag (<see cref="Component.IsRemoved"/>, <see cref="SceneObject.IsDestroyed"/>), and the
/// departed are squeezed out in one ordered pass only once they outnumber the live items, so a crowd that churns pays
/// for each departure once instead of once per registry per frame. Squeezing happens only at the end of a frame, never
/// while a system walks the items.
/// </summary>
public sealed class Registry<T> : IReadOnlyList<T>, ISqueezable where T : class
{
    private readonly Func<T, bool> hasLeft;
    private T[] items = new T[16];
    private int count;
    private int departed;

    internal Registry(Func<T, bool> hasLeft) => this.hasLeft = hasLeft;

    public int Count => count;

    public T this[int index] => (uint)index < (uint)count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The items as they stand, for a system's walk. What joins during the walk is not in it; nothing leaves the array
    /// during a walk, since squeezing waits for the end of the frame.
    /// </summary>
    internal ReadOnlySpan<T> Items => items.AsSpan(0, count);

    /// <summary>The items that have not left: what <see cref="Count"/> will be once the registry is squeezed.</summary>
    internal int LiveCount => count - departed;

    internal void Add(T item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    internal void Insert(int index, T item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        Array.Copy(items, index, items, index + 1, count - index);
        items[index] = item;
        count++;
    }

    /// <summary>One of the items has left (or will be found to have left when the registry is squeezed).</summary>
    internal void NoteLeft() => departed++;

    /// <summary>Squeezes the departed out once they outnumber the live items; or at once, when asked to.</summary>
    internal void Squeeze(bool now = false)
    {
        if (departed == 0 || (!now && departed * 2 <= count)) return;
        departed = 0;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            if (!hasLeft(item)) items[kept++] = item;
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
