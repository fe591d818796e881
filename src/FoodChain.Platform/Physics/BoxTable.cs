using FoodChain.Platform.Scenes;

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
    private int lastId;

    public int Length => slots.Length;

    public Span<BoxState> States => states.AsSpan(0, slots.Length);

    public ref BoxState State(int slot) => ref states[slot];
    public ref BoxDetail Detail(int slot) => ref details[slot];
    public ContactBox? Owner(int slot) => owners[slot];

    /// <summary>A box identity never given before in this world; later boxes get larger ones.</summary>
    public int TakeId() => ++lastId;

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

    /// <summary>Asks for every row of the slot that a box's removal reads or writes.</summary>
    public void AskForRows(int slot)
    {
        Prefetch.Element(states, slot);
        Prefetch.Element(details, slot);
        Prefetch.Element(owners, slot);
    }

    public void Remove(int slot)
    {
        owners[slot] = null;
        states[slot] = default;
        details[slot] = default;
        slots.Give(slot);
    }
}

/// <summary>A contact box as the overlap pass sees it, in 16 bytes: its size, its body's slot, its layer and its flags.</summary>
internal struct BoxState
{
    public System.Numerics.Vector2 Size;
    /// <summary>The slot of the object's body in the body table, or -1.</summary>
    public int BodySlot;
    private byte layer;
    private BoxFlags flags;

    public int Layer
    {
        readonly get => layer;
        set => layer = (byte)value;
    }

    public bool Enabled
    {
        readonly get => Has(BoxFlags.Enabled);
        set => Set(BoxFlags.Enabled, value);
    }

    public bool ObjectActive
    {
        readonly get => Has(BoxFlags.ObjectActive);
        set => Set(BoxFlags.ObjectActive, value);
    }

    /// <summary>The box sits off its object's centre (<see cref="BoxDetail.Offset"/>).</summary>
    public bool HasOffset
    {
        readonly get => Has(BoxFlags.HasOffset);
        set => Set(BoxFlags.HasOffset, value);
    }

    /// <summary>The object's body keeps the object's position and scale in the body table.</summary>
    public bool BodyKeepsTransform
    {
        readonly get => Has(BoxFlags.BodyKeepsTransform);
        set => Set(BoxFlags.BodyKeepsTransform, value);
    }

    public readonly bool Live => (flags & (BoxFlags.Enabled | BoxFlags.ObjectActive)) == (BoxFlags.Enabled | BoxFlags.ObjectActive);

    /// <summary>A box centred on an object whose body keeps its transform: measured from the body table alone.</summary>
    public readonly bool IsPlainOnKeptBody =>
        (flags & (BoxFlags.BodyKeepsTransform | BoxFlags.HasOffset)) == BoxFlags.BodyKeepsTransform;

    private readonly bool Has(BoxFlags flag) => (flags & flag) != 0;

    private void Set(BoxFlags flag, bool value) => flags = value ? flags | flag : flags & ~flag;
}

[Flags]
internal enum BoxFlags : byte
{
    None = 0,
    Enabled = 1,
    ObjectActive = 2,
    HasOffset = 8,
    BodyKeepsTransform = 16,
}

/// <summary>What the overlap pass reads of a box only when it is not plain or when it meets another.</summary>
internal struct BoxDetail
{
    public System.Numerics.Vector2 Offset;
    public int Id;
    public int Generation;
}
