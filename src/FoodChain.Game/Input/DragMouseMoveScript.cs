using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Input;

/// <summary>
/// Pointer steering: while the mouse button is held the creature is pushed toward the pointer. The pointer lies on the
/// camera's plane, 10 units in front of the field, and that depth gap takes part in the direction, so the creature
/// slows down smoothly as it nears the pointer. With "Follow the pointer" chosen the push needs no button, only the
/// pointer inside the window.
/// </summary>
public sealed class DragMouseMoveScript : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public Vector3 mousePosition;
    public Vector2 direction;
    public float moveSpeed = 100f;
    private Body? rb;
    private Vector2? followedFrom;

    protected override void Start() => rb = GetComponent<Body>();

    protected override void Update()
    {
        Facing.Apply(this);
        var input = Engine.Input;
        var follow = !input.MouseHeld && input.PointerInside && ControlsSetting.Follows(Engine);
        if (!input.MouseHeld && !follow)
        {
            followedFrom = null;
            if (rb is not null) rb.Velocity = Vector2.Zero;
            return;
        }
        // Followed without a press, the pointer counts as the player's first movement once it moves.
        if (input.MouseHeld || followedFrom is { } from && from != input.MousePosition) round.DetectionSwipe = true;
        followedFrom = follow ? input.MousePosition : null;
        var camera = Scene.MainCamera;
        if (camera is null) return;
        mousePosition = camera.ScreenToWorld(new Vector3(input.MousePosition, 0f));
        var velocity = Push(mousePosition, Transform.Position, moveSpeed, out direction);
        if (rb is not null) rb.Velocity = velocity;
    }

    /// <summary>
    /// The push toward a point: <paramref name="speed"/> times the direction to it, normalised with its depth, so the
    /// planar speed is speed · r / √(r² + dz²).
    /// </summary>
    public static Vector2 Push(Vector3 toward, Vector3 from, float speed, out Vector2 direction)
    {
        var d = toward - from;
        var n = d.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(d);
        direction = new Vector2(n.X, n.Y);
        return new Vector2(speed * n.X, speed * n.Y);
    }
}
