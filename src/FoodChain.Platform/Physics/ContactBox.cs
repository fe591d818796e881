using System.Numerics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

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

    public ContactBox() => Id = Interlocked.Increment(ref nextId);

    /// <summary>Stable identity; pairs and events are ordered by it.</summary>
    public int Id { get; }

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

    /// <summary>The box is the rectangle where its object's widget is drawn, mapped onto the camera's view.</summary>
    public bool FollowsWidget { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!value) SwitchOff();
        }
    }

    /// <summary>
    /// Grows each time the box is switched off: disabled, removed, or its object deactivated. Whoever switched it on
    /// again after a wait can tell from it whether someone else has switched it off since.
    /// </summary>
    public int Generation { get; private set; }

    /// <summary>A disabled box, a removed box or one on an inactive object takes part in nothing.</summary>
    public bool IsLive => enabled && !IsRemoved && Object.ActiveInHierarchy;

    internal int ResetAfterStep { get; set; } = -1;

    /// <summary>Takes the box off its object at once; it raises nothing more.</summary>
    public void Remove() => Object.RemoveComponent(this);

    public Bounds WorldBounds
    {
        get
        {
            if (FollowsWidget && Object.GetComponent<UiRect>() is { } rect) return rect.WorldBounds();
            var transform = Transform;
            var scale = transform.LossyScale;
            var offset = new Vector3(Offset.X, Offset.Y, 0f);
            var centre = offset == Vector3.Zero ? transform.Position : transform.TransformPoint(offset);
            var half = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * 0.5f;
            return new Bounds(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
        }
    }

    internal Body? FindBody() => Object.GetComponent<Body>();


    private protected override void OnAttached() => Scene.Physics.Add(this);

    private protected override void OnRemoved() => SwitchOff();

    internal override void OnActiveChanged(bool activeInHierarchy)
    {
        if (!activeInHierarchy) SwitchOff();
    }

    private void SwitchOff()
    {
        Generation++;
        Scene.Physics.MarkReset(this);
    }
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
