using System.Numerics;
using System.Runtime.CompilerServices;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Physics;

/// <summary>
/// An axis-aligned trigger box: it never pushes anything, it only reports the start of an overlap (to the behaviours
/// of both objects, when at least one of the two carries a <see cref="Body"/>) and can be met by rays.
/// </summary>
public sealed class ContactBox : Component
{
    private BoxTable? table;
    private int slot = -1;
    private Body? body;
    private static readonly BoxState NewState = new() { Size = Vector2.One, Enabled = true, BodySlot = -1 };

    private BoxState detached = NewState;
    private BoxDetail detachedDetail;

    // While the box is on a scene its state lives in the world's box table, where the overlap pass reads it.
    private ref BoxState State => ref table is null ? ref detached : ref table.State(slot);
    private ref BoxDetail Detail => ref table is null ? ref detachedDetail : ref table.Detail(slot);

    /// <summary>
    /// Stable identity, given by the box's physics world when the box joins its object; pairs and events are ordered by it.
    /// </summary>
    public int Id { get; private set; }

    /// <summary>Width and height in the object's local units (the object's scale applies).</summary>
    public Vector2 Size
    {
        get => State.Size;
        set => State.Size = value;
    }

    public Vector2 Offset
    {
        get => Detail.Offset;
        set
        {
            Detail.Offset = value;
            State.HasOffset = value != Vector2.Zero;
        }
    }

    /// <summary>Contact layer, 0..31; which layers meet each other is the world's <see cref="PhysicsWorld.SetLayersMeet"/>.</summary>
    public int Layer
    {
        get => State.Layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, PhysicsWorld.LayerCount);
            State.Layer = value;
        }
    }

    public bool Enabled
    {
        get => State.Enabled;
        set
        {
            ref var state = ref State;
            if (state.Enabled == value) return;
            state.Enabled = value;
            if (!value) Detail.Generation++;
        }
    }

    /// <summary>
    /// Grows each time the box is switched off: disabled, removed, or its object deactivated. Whoever switched it on
    /// again after a wait can tell from it whether someone else has switched it off since.
    /// </summary>
    public int Generation => Detail.Generation;

    /// <summary>A disabled box, a removed box or one on an inactive object takes part in nothing.</summary>
    public bool IsLive => !IsRemoved && State.Live;

    /// <summary>The body of the box's object, if it has one; kept by the body as it comes and goes.</summary>
    internal Body? Body
    {
        get => body;
        set
        {
            body = value;
            ref var state = ref State;
            state.BodySlot = value?.SlotIndex ?? -1;
            state.BodyKeepsTransform = value is { KeepsTransform: true };
        }
    }

    /// <summary>Takes the box off its object at once; it raises nothing more.</summary>
    public void Remove() => Object.RemoveComponent(this);

    public Bounds WorldBounds
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var transform = Transform;
            var offset = Offset;
            Vector3 centre, scale;
            if (transform.Parent is null && offset == Vector2.Zero)
            {
                // The common box, on an object at the top of the scene (a creature): its own values, no walk up.
                centre = transform.LocalPosition;
                scale = transform.LocalScale;
            }
            else
            {
                centre = offset == Vector2.Zero ? transform.Position : transform.TransformPoint(new Vector3(offset, 0f));
                scale = transform.LossyScale;
            }
            return Bounds.Around(centre, Size, scale);
        }
    }

    private protected override void OnAttached()
    {
        table = Scene.Physics.Boxes;
        Id = table.TakeId();
        var state = detached;
        state.ObjectActive = ObjectActive;
        state.BodySlot = -1;
        var detail = detachedDetail;
        detail.Id = Id;
        slot = table.Add(this, state, detail);
        Body = Object.GetComponent<Body>();
    }

    internal override void AskForRows() => table?.AskForRows(slot);

    private protected override void OnRemoved()
    {
        Detail.Generation++;
        detached = State;
        detachedDetail = Detail;
        detached.ObjectActive = false;
        detached.BodySlot = -1;
        table!.Remove(slot);
        table = null;
        slot = -1;
    }

    internal override bool CanRenew => true;

    // Off its world since its removal; as a new box it has no id until it joins an object.
    private protected override void OnRenew()
    {
        detached = NewState;
        detachedDetail = default;
        body = null;
        Id = 0;
    }

    private protected override void OnActiveChanged(bool activeInHierarchy)
    {
        State.ObjectActive = activeInHierarchy;
        if (!activeInHierarchy) Detail.Generation++;
    }
}

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;

    // All four sides compared without branching: a crowd tested against one box overlaps it at random, and a branch
    // per side would be mispredicted for half of the crowd.
    public bool Overlaps(in Bounds other) =>
        (MinX <= other.MaxX) & (other.MinX <= MaxX) & (MinY <= other.MaxY) & (other.MinY <= MaxY);

    /// <summary>The box of the given size and scale centred on a point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Bounds Around(Vector3 centre, Vector2 size, Vector3 scale)
    {
        var halfX = MathF.Abs(size.X * scale.X) * 0.5f;
        var halfY = MathF.Abs(size.Y * scale.Y) * 0.5f;
        return new Bounds(centre.X - halfX, centre.Y - halfY, centre.X + halfX, centre.Y + halfY);
    }

    public bool Contains(Vector2 point) => point.X >= MinX && point.X <= MaxX && point.Y >= MinY && point.Y <= MaxY;
}
