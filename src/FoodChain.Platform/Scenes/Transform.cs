using System.Numerics;
using FoodChain.Platform.Physics;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// Position, rotation (Euler degrees, applied z, then x, then y) and scale of a scene object
/// relative to its parent. A rotation of (0, 180, 0) mirrors the object and everything under
/// it horizontally; world values compose the parents' values. The local position and scale of an object at the top of
/// the scene with a body are kept in the physics world's body table (the transform reads and writes them there), so
/// that a physics step moves a crowd without visiting its objects.
/// </summary>
public sealed class Transform
{
    private InlineList<Transform> children;
    private Vector3 localEuler;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private BodyTable? keeper;
    private int keeperSlot;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public ReadOnlyItems<Transform> Children => children.View;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    internal Transform[]? ChildStorage => children.Storage;

    public Vector3 LocalPosition
    {
        get => keeper is null ? localPosition : keeper.Position(keeperSlot);
        set
        {
            if (keeper is null) localPosition = value;
            else keeper.SetPosition(keeperSlot, value);
        }
    }

    public Vector3 LocalScale
    {
        get => keeper is null ? localScale : keeper.Scale(keeperSlot);
        set
        {
            if (keeper is null) localScale = value;
            else keeper.Scale(keeperSlot) = value;
        }
    }

    /// <summary>A body keeps this transform's position and scale in its table.</summary>
    internal bool IsKept => keeper is not null;

    internal bool IsKeptIn(BodyTable table, int slot) => keeper == table && keeperSlot == slot;

    internal void KeepIn(BodyTable table, int slot)
    {
        table.SetPosition(slot, localPosition);
        table.Scale(slot) = localScale;
        table.Flags(slot) |= BodyFlags.OwnsTransform;
        keeper = table;
        keeperSlot = slot;
    }

    internal void ReleaseKeeper()
    {
        if (keeper is null) return;
        localPosition = keeper.Position(keeperSlot);
        localScale = keeper.Scale(keeperSlot);
        keeper.Flags(keeperSlot) &= ~BodyFlags.OwnsTransform;
        var body = keeper.Owner(keeperSlot);
        keeper = null;
        body?.TellBoxesHowKept();
    }

    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = value;
            localRotation = FromEuler(value);
        }
    }

    public Quaternion LocalRotation => localRotation;

    public Quaternion Rotation => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);

    /// <summary>Sets the world rotation; on a child this undoes whatever its parents add.</summary>
    public void SetRotation(Vector3 eulerDegrees)
    {
        var world = FromEuler(eulerDegrees);
        if (Parent is null)
        {
            LocalEulerAngles = eulerDegrees;
            return;
        }
        localRotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * world);
        localEuler = ToEuler(localRotation);
    }

    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>True when the world x axis points left: the object is drawn mirrored.</summary>
    public bool IsMirrored => Mirrors(Rotation, LossyScale);

    /// <summary>Rotation about the view axis in degrees, as drawn.</summary>
    public float ViewAngleDegrees => ViewAngleOf(Rotation);

    /// <summary>Whether a world rotation and scale turn the x axis to point left.</summary>
    internal static bool Mirrors(Quaternion rotation, Vector3 scale) => Vector3.Transform(Vector3.UnitX, rotation).X * scale.X < 0f;

    /// <summary>A world rotation's turn about the view axis in degrees, as drawn (a mirrored one's as seen in the mirror).</summary>
    internal static float ViewAngleOf(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        if (x.X < 0f) x = -x;
        return MathF.Atan2(x.Y, x.X) * (180f / MathF.PI);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LocalScale;
        var here = LocalPosition + Vector3.Transform(scaled, localRotation);
        return Parent is null ? here : Parent.TransformPoint(here);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var unrotated = Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(localRotation));
        return new Vector3(
            LocalScale.X == 0f ? 0f : unrotated.X / LocalScale.X,
            LocalScale.Y == 0f ? 0f : unrotated.Y / LocalScale.Y,
            LocalScale.Z == 0f ? 0f : unrotated.Z / LocalScale.Z);
    }

    /// <summary>Moves this transform under a new parent (or to the top level), keeping local values.</summary>
    public void SetParent(Transform? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        }
        if (!Object.InBuild)
        {
            Object.Altered = true;
            if (Parent is not null) Parent.Object.Altered = true;
            if (parent is not null) parent.Object.Altered = true;
        }
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        // Only an object at the top of the scene has its position kept by its body.
        if (parent is not null) ReleaseKeeper();
        else Object.GetComponent<Body>()?.KeepTransform();
        Object.RefreshActiveInHierarchy();
    }

    /// <summary>The first direct child with this exact name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children.View)
        {
            if (child.Object.Name == name) return child;
        }
        return null;
    }

    /// <summary>Back to a fresh transform, for an object starting a new life; its body has already let it go.</summary>
    internal void Renew()
    {
        children.ClearKeepingArray();
        Parent = null;
        localEuler = default;
        localRotation = Quaternion.Identity;
        localPosition = default;
        localScale = Vector3.One;
        keeper = null;
        keeperSlot = 0;
    }

    internal void DetachAll()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private static Quaternion FromEuler(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (yaw about y, pitch about x, roll about z).
        const float toDegrees = 180f / MathF.PI;
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        var pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(pitch * toDegrees, yaw * toDegrees, roll * toDegrees);
    }
}
