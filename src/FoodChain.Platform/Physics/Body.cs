using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Physics;

/// <summary>
/// Moves its object in every physics step: by its velocity, or to a requested position in the next step. It pushes
/// nothing; its only other effect is that the contact boxes of its object raise contact events. While it is on a
/// scene its state lives in the world's body table at <see cref="Slot"/>, and this object is a view on it.
/// </summary>
public sealed class Body : Component
{
    private BodyTable? table;
    private BodyState detached;
    private Vector2 detachedVelocity;
    private Vector2 detachedRequest;

    /// <summary>
    /// The body's place in <see cref="PhysicsWorld.BodyPositions"/> and <see cref="PhysicsWorld.BodyVelocities"/>
    /// while it is on a scene; <see cref="BodySlot.None"/> before it joins an object and once it is removed. The slot
    /// stays the body's for as long as it is on the scene; after that it is handed to a later body under a new
    /// generation, and this handle reads as gone.
    /// </summary>
    public BodySlot Slot { get; private set; }

    /// <summary>The slot's index in the world's body table while the body is on a scene, or -1.</summary>
    internal int SlotIndex => table is null ? -1 : Slot.Index;

    private ref BodyFlags Flags => ref table is null ? ref detached.Flags : ref table.Flags(Slot.Index);

    public Vector2 Velocity
    {
        get => table is null ? detachedVelocity : table.Velocity(Slot.Index);
        set
        {
            if (table is null) detachedVelocity = value;
            else table.Velocity(Slot.Index) = value;
        }
    }

    /// <summary>The world position before the latest physics step; the host draws between it and the current one.</summary>
    public Vector3 PreviousPosition => table is null ? detached.Previous : table.Previous(Slot.Index);

    public bool HasStepped => (Flags & BodyFlags.HasStepped) != 0;

    /// <summary>The world position the latest physics step left; a different position now means it was set directly.</summary>
    public Vector3 SteppedPosition => table is null ? detached.Stepped : table.Stepped(Slot.Index);

    /// <summary>The body travels to this world point in the next physics step.</summary>
    public void MovePosition(Vector2 target)
    {
        if (table is null) detachedRequest = target;
        else table.Requested(Slot.Index) = target;
        Flags |= BodyFlags.HasRequest;
    }

    /// <summary>
    /// The step of a body that does not keep its transform (one under a parent): through the transform. Gives the world
    /// position before the step and the one it left, which its slot then holds.
    /// </summary>
    internal void StepThroughTransform(float seconds, out Vector3 before, out Vector3 after)
    {
        var transform = Transform;
        before = transform.Position;
        after = before;
        var velocity = Velocity;
        if ((Flags & BodyFlags.HasRequest) != 0)
        {
            var target = table!.Requested(Slot.Index);
            transform.Position = new Vector3(target.X, target.Y, before.Z);
            after = transform.Position;
        }
        else if (velocity != Vector2.Zero)
        {
            transform.Position = new Vector3(before.X + velocity.X * seconds, before.Y + velocity.Y * seconds, before.Z);
            after = transform.Position;
        }
    }

    /// <summary>Takes its object's transform into the table when the object is at the top of the scene and no other body has.</summary>
    internal void KeepTransform()
    {
        if (table is null || Transform.Parent is not null || Transform.IsKept) return;
        Transform.KeepIn(table, Slot.Index);
        TellBoxesHowKept();
    }

    internal bool KeepsTransform => table is not null && (Flags & BodyFlags.OwnsTransform) != 0;

    /// <summary>The boxes of the object read its place from the table only while this body keeps it there.</summary>
    internal void TellBoxesHowKept()
    {
        foreach (var component in Object.Components)
        {
            if (component is ContactBox box && box.Body == this) box.Body = this;
        }
    }

    private protected override void OnAttached()
    {
        table = Scene.Physics.Bodies;
        var state = detached;
        state.Previous = Transform.Position;
        state.Flags = ObjectActive ? state.Flags | BodyFlags.Live : state.Flags & ~BodyFlags.Live;
        Slot = table.Add(this, detachedVelocity, detachedRequest, state);
        KeepTransform();
        TellBoxes(this);
    }

    internal override void AskForRows() => table?.AskForRows(Slot.Index);

    private protected override void OnRemoved()
    {
        var other = Object.GetComponent<Body>() is { IsRemoved: false } found && found != this ? found : null;
        TellBoxes(other);
        if (Transform.IsKeptIn(table!, Slot.Index)) Transform.ReleaseKeeper();
        detached = table!.Snapshot(Slot.Index);
        detached.Flags &= ~(BodyFlags.Live | BodyFlags.OwnsTransform | BodyFlags.SteppedHeld);
        detachedVelocity = table.Velocity(Slot.Index);
        detachedRequest = table.Requested(Slot.Index);
        table.Remove(Slot.Index);
        table = null;
        Slot = BodySlot.None;
        other?.KeepTransform();
    }

    internal override bool CanRenew => true;

    // Off its world since its removal, with its slot given up; what it kept of its last life goes.
    private protected override void OnRenew()
    {
        detached = default;
        detachedVelocity = default;
        detachedRequest = default;
    }

    private protected override void OnActiveChanged(bool activeInHierarchy)
    {
        if (table is null) return;
        ref var flags = ref table.Flags(Slot.Index);
        flags = activeInHierarchy ? flags | BodyFlags.Live : flags & ~BodyFlags.Live;
    }

    private void TellBoxes(Body? body)
    {
        foreach (var component in Object.Components)
        {
            if (component is ContactBox box && (box.Body is null || box.Body == this)) box.Body = body;
        }
    }
}
