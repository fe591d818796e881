namespace FoodChain.Platform.Physics;

/// <summary>
/// Hands out stable slot numbers for the physics tables: a freed slot waits on a free list for the next comer, so a
/// slot never moves while its owner lives and the tables never shift. Holes are left in place; the passes skip them by
/// their state's flags. <see cref="Length"/> is one past the highest slot ever used.
/// </summary>
internal sealed class SlotList
{
    private int[] free = new int[16];
    private int freeCount;

    public int Length { get; private set; }

    /// <summary>A free slot, or a new one at the end (the tables then grow through <see cref="Fit{T}"/>).</summary>
    public int Take()
    {
        if (freeCount > 0) return free[--freeCount];
        return Length++;
    }

    public void Give(int slot)
    {
        if (freeCount == free.Length) Array.Resize(ref free, free.Length * 2);
        free[freeCount++] = slot;
    }

    /// <summary>Grows a table so that it holds every slot handed out.</summary>
    public void Fit<T>(ref T[] table)
    {
        if (table.Length < Length) Array.Resize(ref table, Math.Max(Length, table.Length * 2));
    }
}
