using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Physics;

/// <summary>
/// Moves its object in every physics step: by its velocity, or to a requested position in the next step. It pushes
/// nothing; its only other effect is that the contact boxes of its object raise contact events.
/// </summary>
public sealed class Body : Component
{
    private Vector2? requestedPosition;

    public Vector2 Velocity { get; set; }

    /// <summary>The world position before the latest physics step; the host draws between it and the current one.</summary>
    public Vector3 PreviousPosition { get; internal set; }

    public bool HasStepped { get; internal set; }

    /// <summary>The world position the latest physics step left; a different position now means it was set directly.</summary>
    public Vector3 SteppedPosition { get; private set; }

    /// <summary>The body travels to this world point in the next physics step.</summary>
    public void MovePosition(Vector2 target) => requestedPosition = target;

    internal void Step(float seconds)
    {
        var transform = Transform;
        // A body at the top of the scene (every creature) moves its own local position, with no walk up the parents.
        var atTop = transform.Parent is null;
        var position = atTop ? transform.LocalPosition : transform.Position;
        PreviousPosition = position;
        HasStepped = true;
        Vector3 next;
        if (requestedPosition is { } target)
        {
            requestedPosition = null;
            next = new Vector3(target.X, target.Y, position.Z);
        }
        else if (Velocity != Vector2.Zero)
        {
            var velocity = Velocity;
            next = new Vector3(position.X + velocity.X * seconds, position.Y + velocity.Y * seconds, position.Z);
        }
        else
        {
            SteppedPosition = position;
            return;
        }
        if (atTop)
        {
            transform.LocalPosition = next;
            SteppedPosition = next;
        }
        else
        {
            transform.Position = next;
            SteppedPosition = transform.Position;
        }
    }

    private protected override void OnAttached()
    {
        PreviousPosition = Transform.Position;
        TellBoxes(this);
    }

    private protected override void OnRemoved() => TellBoxes(Object.GetComponent<Body>() is { IsRemoved: false } other && other != this ? other : null);

    private void TellBoxes(Body? body)
    {
        foreach (var component in Object.Components)
        {
            if (component is ContactBox box && (box.Body is null || box.Body == this)) box.Body = body;
        }
    }
}
