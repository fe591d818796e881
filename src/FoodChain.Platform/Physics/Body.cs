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
    /// while it is on a scene; -1 before it joins an object and once it is removed. A slot stays the body's for as long
    /// as it lives, and is handed to a later body after that.
    /// </summary>
    public int Slot { get; private set; } = -1;

    private ref BodyState State => ref table is null ? ref detached : ref table.State(Slot);

    public Vector2 Velocity
    {
        get => table is null ? detachedVelocity : table.Velocity(Slot);
        set
        {
            if (table is null) detachedVelocity = value;
            else table.Velocity(Slot) = value;
        }
    }

    /// <summary>The world position before the latest physics step; the host draws between it and the current one.</summary>
    public Vector3 PreviousPosition => State.Previous;

    public bool HasStepped => State.HasStepped;

    /// <summary>The world position the latest physics step left; a different position now means it was set directly.</summary>
    public Vector3 SteppedPosition => State.Stepped;

    /// <summary>The body travels to this world point in the next physics step.</summary>
    public void MovePosition(Vector2 target)
    {
        if (table is null) detachedRequest = target;
        else table.Requested(Slot) = target;
        State.HasRequest = true;
    }

    /// <summary>
    /// The step of a body that does not keep its transform (one under a parent): through the transform. Its slot's
    /// position then holds the world position the step left.
    /// </summary>
    internal void StepThroughTransform(float seconds)
    {
        ref var state = ref State;
        var transform = Transform;
        var position = transform.Position;
        state.Previous = position;
        state.HasStepped = true;
        var velocity = Velocity;
        if (state.HasRequest)
        {
            state.HasRequest = false;
            var target = table!.Requested(Slot);
            transform.Position = new Vector3(target.X, target.Y, position.Z);
            position = transform.Position;
        }
        else if (velocity != Vector2.Zero)
        {
            transform.Position = new Vector3(position.X + velocity.X * seconds, position.Y + velocity.Y * seconds, position.Z);
            position = transform.Position;
        }
        state.Stepped = position;
        table!.Position(Slot) = position;
    }

    /// <summary>Takes its object's transform into the table when the object is at the top of the scene and no other body has.</summary>
    internal void KeepTransform()
    {
        if (table is null || Transform.Parent is not null || Transform.IsKept) return;
        Transform.KeepIn(table, Slot);
        TellBoxesHowKept();
    }

    internal bool KeepsTransform => table is not null && State.OwnsTransform;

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
        state.Live = ObjectActive;
        state.OwnsTransform = false;
        Slot = table.Add(this, detachedVelocity, detachedRequest, state);
        KeepTransform();
        TellBoxes(this);
    }

    private protected override void OnRemoved()
    {
        var other = Object.GetComponent<Body>() is { IsRemoved: false } found && found != this ? found : null;
        TellBoxes(other);
        if (Transform.IsKeptIn(table!, Slot)) Transform.ReleaseKeeper();
        detached = State;
        detached.Live = false;
        detached.OwnsTransform = false;
        detachedVelocity = table!.Velocity(Slot);
        detachedRequest = table.Requested(Slot);
        table.Remove(Slot);
        table = null;
        Slot = -1;
        other?.KeepTransform();
    }

    private protected override void OnActiveChanged(bool activeInHierarchy)
    {
        if (table is not null) State.Live = activeInHierarchy;
    }

    private void TellBoxes(Body? body)
    {
        foreach (var component in Object.Components)
        {
            if (component is ContactBox box && (box.Body is null || box.Body == this)) box.Body = body;
        }
    }
}
