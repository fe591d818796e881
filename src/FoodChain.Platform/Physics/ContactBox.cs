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
    private static int nextId;
    private bool enabled = true;
    private int layer;

    /// <summary>Stable identity, given when the box joins its object; pairs and events are ordered by it.</summary>
    public int Id { get; private set; }

    /// <summary>Width and height in the object's local units (the object's scale applies).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>Contact layer, 0..31; which layers meet each other is the world's <see cref="PhysicsWorld.SetLayersMeet"/>.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, PhysicsWorld.LayerCount);
            layer = value;
        }
    }

    /// <summary>The box is the area its object's widget gives it (where the widget is drawn, on the camera's view).</summary>
    public bool FollowsWidget { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!value) Generation++;
        }
    }

    /// <summary>
    /// Grows each time the box is switched off: disabled, removed, or its object deactivated. Whoever switched it on
    /// again after a wait can tell from it whether someone else has switched it off since.
    /// </summary>
    public int Generation { get; private set; }

    /// <summary>A disabled box, a removed box or one on an inactive object takes part in nothing.</summary>
    public bool IsLive => enabled && !IsRemoved && ObjectActive;

    /// <summary>The body of the box's object, if it has one; kept by the body as it comes and goes.</summary>
    internal Body? Body { get; set; }

    /// <summary>Where a widget-following box is; given by the widget on the same object.</summary>
    internal IContactArea? Area { get; set; }

    /// <summary>Takes the box off its object at once; it raises nothing more.</summary>
    public void Remove() => Object.RemoveComponent(this);

    public Bounds WorldBounds
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (FollowsWidget && Area is { } area) return area.WorldBounds();
            var transform = Transform;
            var size = Size;
            Vector3 centre, scale;
            if (transform.Parent is null && Offset == Vector2.Zero)
            {
                // The common box, on an object at the top of the scene (a creature): its own values, no walk up.
                centre = transform.LocalPosition;
                scale = transform.LocalScale;
            }
            else
            {
                centre = Offset == Vector2.Zero ? transform.Position : transform.TransformPoint(new Vector3(Offset, 0f));
                scale = transform.LossyScale;
            }
            var halfX = MathF.Abs(size.X * scale.X) * 0.5f;
            var halfY = MathF.Abs(size.Y * scale.Y) * 0.5f;
            return new Bounds(centre.X - halfX, centre.Y - halfY, centre.X + halfX, centre.Y + halfY);
        }
    }

    private protected override void OnAttached()
    {
        Id = Interlocked.Increment(ref nextId);
        Body = Object.GetComponent<Body>();
        Area = Object.GetComponent<IContactArea>();
    }

    private protected override void OnRemoved() => Generation++;

    private protected override void OnActiveChanged(bool activeInHierarchy)
    {
        if (!activeInHierarchy) Generation++;
    }
}

/// <summary>Something on a box's object that says where the box is (a widget, in world units).</summary>
internal interface IContactArea
{
    Bounds WorldBounds();
}

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;

    public bool Overlaps(in Bounds other) =>
        MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;

    public bool Contains(Vector2 point) => point.X >= MinX && point.X <= MaxX && point.Y >= MinY && point.Y <= MaxY;
}
