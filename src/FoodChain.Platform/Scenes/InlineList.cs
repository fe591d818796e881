using System.Collections;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// A short list kept inside its owner (an object's components, a transform's children): an array and a count with no
/// list object of its own, since every creature of a crowd has a few of each. A mutable struct: keep it in a field.
/// Nothing already in the array is ever overwritten (a removal copies, a clear lets go), so a view taken before a change
/// goes on seeing the list as it stood, and a hook that adds or removes during a walk cannot upset the walk. The one
/// exception is an owner destroyed and built into a later clone: its lists are reused then, long after any walk.
/// </summary>
internal struct InlineList<T> where T : class
{
    private T[]? items;
    private int count;

    public readonly int Count => count;

    /// <summary>The array behind the list, for a walk that only warms the caches.</summary>
    public readonly T[]? Storage => items;

    public readonly T this[int index] => (uint)index < (uint)count ? items![index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The items as they stand; what joins or leaves afterwards is not in it.</summary>
    public readonly ReadOnlyItems<T> View => new(items, count);

    public void Add(T item)
    {
        // Most owners hold one or two.
        if (items is null) items = new T[2];
        else if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = item;
    }

    /// <summary>Takes the item out, keeping the order of the rest; false if it was not there.</summary>
    public bool Remove(T item)
    {
        var index = items is null ? -1 : Array.IndexOf(items, item, 0, count);
        if (index < 0) return false;
        if (count == 1)
        {
            Clear();
            return true;
        }
        var rest = new T[items!.Length];
        Array.Copy(items, rest, index);
        Array.Copy(items, index + 1, rest, index, count - index - 1);
        items = rest;
        count--;
        return true;
    }

    public void Clear()
    {
        items = null;
        count = 0;
    }

    /// <summary>
    /// Empties the list but keeps its array and what it held, for its owner's next life to take back in order
    /// (<see cref="RetiredAt"/>), each entry overwritten as the new list grows over it.
    /// </summary>
    public void Retire() => count = 0;

    /// <summary>What the list held at an index at or past its count before it was retired, if anything.</summary>
    public readonly T? RetiredAt(int index) => items is not null && index >= count && index < items.Length ? items[index] : null;

    /// <summary>Lets go of the retired entries that were not taken back.</summary>
    public readonly void DropRetired()
    {
        if (items is not null) Array.Clear(items, count, items.Length - count);
    }

    /// <summary>Empties the list, keeping its array for the items to come.</summary>
    public void ClearKeepingArray()
    {
        if (items is not null) Array.Clear(items, 0, count);
        count = 0;
    }
}

/// <summary>A read-only view of a short list as it stood when taken; walking it allocates nothing.</summary>
public readonly struct ReadOnlyItems<T> : IReadOnlyList<T> where T : class
{
    private readonly T[]? items;
    private readonly int count;

    internal ReadOnlyItems(T[]? items, int count)
    {
        this.items = items;
        this.count = count;
    }

    public int Count => count;

    public T this[int index] => (uint)index < (uint)count ? items![index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Enumerator GetEnumerator() => new(items, count);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<T>
    {
        private readonly T[]? items;
        private readonly int count;
        private int index;

        internal Enumerator(T[]? items, int count)
        {
            this.items = items;
            this.count = count;
            index = -1;
        }

        public readonly T Current => items![index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < count;

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
