namespace FoodChain.Platform.Physics;

/// <summary>
/// What the overlap pass reads of every contact box, by slot: size, layer, whether it takes part, and the slot of its
/// object's body; beside it, what the pass rarely reads (offset, identity, generation). Holes hold a default state,
/// which takes part in nothing.
/// </summary>
internal sealed class BoxTable
{
    private readonly SlotList slots = new();
    private BoxState[] states = new BoxState[16];
    private BoxDetail[] details = new BoxDetail[16];
    private ContactBox?[] owners = new ContactBox?[16];

    public int Length => slots.Length;

    public Span<BoxState> States => states.AsSpan(0, slots.Length);

    public ref BoxState State(int slot) => ref states[slot];
    public ref BoxDetail Detail(int slot) => ref details[slot];
    public ContactBox? Owner(int slot) => owners[slot];

    public int Add(ContactBox owner, in BoxState state, in BoxDetail detail)
    {
        var slot = slots.Take();
        slots.Fit(ref states);
        slots.Fit(ref details);
        slots.Fit(ref owners);
        owners[slot] = owner;
        states[slot] = state;
        details[slot] = detail;
        return slot;
    }

    public void Remove(int slot)
    {
        owners[slot] = null;
        states[slot] = default;
        details[slot] = default;
        slots.Give(slot);
    }
}

/// <summary>A contact box as the overlap pass sees it.</summary>
internal struct BoxState
{
    public System.Numerics.Vector2 Size;
    public int Layer;
    /// <summary>The slot of the object's body in the body table, or -1.</summary>
    public int BodySlot;
    public bool Enabled;
    public bool ObjectActive;
    public bool FollowsWidget;
    /// <summary>The box sits off its object's centre (<see cref="BoxDetail.Offset"/>).</summary>
    public bool HasOffset;
    /// <summary>The object's body keeps the object's position and scale in the body table.</summary>
    public bool BodyKeepsTransform;

    public readonly bool Live => Enabled && ObjectActive;
}

/// <summary>What the overlap pass reads of a box only when it is not plain or when it meets another.</summary>
internal struct BoxDetail
{
    public System.Numerics.Vector2 Offset;
    public int Id;
    public int Generation;
}
