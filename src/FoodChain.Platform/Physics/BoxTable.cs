namespace FoodChain.Platform.Physics;

/// <summary>
/// What the overlap pass reads of every contact box, by slot: size, offset, layer, identity, generation, whether it takes
/// part, and the slot of its object's body. Holes hold a default state, which takes part in nothing.
/// </summary>
internal sealed class BoxTable
{
    private readonly SlotList slots = new();
    private BoxState[] states = new BoxState[16];
    private ContactBox?[] owners = new ContactBox?[16];

    public int Length => slots.Length;

    public Span<BoxState> States => states.AsSpan(0, slots.Length);

    public ref BoxState State(int slot) => ref states[slot];
    public ContactBox? Owner(int slot) => owners[slot];

    public int Add(ContactBox owner, in BoxState state)
    {
        var slot = slots.Take();
        slots.Fit(ref states);
        slots.Fit(ref owners);
        owners[slot] = owner;
        states[slot] = state;
        return slot;
    }

    public void Remove(int slot)
    {
        owners[slot] = null;
        states[slot] = default;
        slots.Give(slot);
    }
}

/// <summary>A contact box as the overlap pass sees it.</summary>
internal struct BoxState
{
    public System.Numerics.Vector2 Size;
    public System.Numerics.Vector2 Offset;
    public int Id;
    public int Generation;
    public int Layer;
    /// <summary>The slot of the object's body in the body table, or -1.</summary>
    public int BodySlot;
    public bool Enabled;
    public bool ObjectActive;
    public bool FollowsWidget;

    public readonly bool Live => Enabled && ObjectActive;
}
