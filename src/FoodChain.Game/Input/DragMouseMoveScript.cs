using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Input;

/// <summary>
/// Pointer steering: while the mouse button is held the creature is pushed toward the pointer. The pointer lies on the
/// camera's plane, 10 units in front of the field, and that depth gap takes part in the direction, so the creature
/// slows down smoothly as it nears the pointer.
/// </summary>
public sealed class DragMouseMoveScript : Behaviour
{
    public Vector3 mousePosition;
    public Vector2 direction;
    public float moveSpeed = 100f;
    private Body? rb;

    protected override void Start() => rb = GetComponent<Body>();

    protected override void Update()
    {
        Facing.Apply(this);
        var input = Engine.Input;
        if (!input.MouseHeld)
        {
            if (rb is not null) rb.Velocity = Vector2.Zero;
            return;
        }
        Player.DetectionSwipe = true;
        var camera = Scene.MainCamera;
        if (camera is null) return;
        mousePosition = camera.ScreenToWorld(new Vector3(input.MousePosition, 0f));
        var d = mousePosition - Transform.Position;
        var n = d.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(d);
        direction = new Vector2(n.X, n.Y);
        if (rb is not null) rb.Velocity = new Vector2(moveSpeed * n.X, moveSpeed * n.Y);
    }
}
