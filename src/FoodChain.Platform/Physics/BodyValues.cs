using System.Diagnostics.CodeAnalysis;

namespace FoodChain.Platform.Physics;

/// <summary>
/// One column of the world's body table (positions, velocities) read by <see cref="BodySlot"/>. A read checks that
/// the slot is still at the handle's generation; a stale handle is refused by the indexer and reads as gone through
/// <see cref="TryGet"/>. Free slots and stale handles never yield a value.
/// </summary>
public readonly ref struct BodyValues<T>
{
    private readonly ReadOnlySpan<T> values;
    private readonly ReadOnlySpan<int> generations;

    internal BodyValues(ReadOnlySpan<T> values, ReadOnlySpan<int> generations)
    {
        this.values = values;
        this.generations = generations;
    }

    /// <summary>Whether the handle's body is still the one in its slot.</summary>
    public bool Holds(BodySlot slot) => (uint)slot.Index < (uint)generations.Length && generations[slot.Index] == slot.Generation;

    public T this[BodySlot slot] => Holds(slot) ? values[slot.Index] : throw Stale(slot);

    public bool TryGet(BodySlot slot, [MaybeNullWhen(false)] out T value)
    {
        if (Holds(slot))
        {
            value = values[slot.Index];
            return true;
        }
        value = default;
        return false;
    }

    private static InvalidOperationException Stale(BodySlot slot) =>
        new($"Body slot {slot.Index} (generation {slot.Generation}) no longer holds the body it was given to.");
}
