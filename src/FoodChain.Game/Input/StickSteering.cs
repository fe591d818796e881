using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Input;

/// <summary>
/// Steering by the arrows, WASD and the gamepad's left stick, beside the pointer or touch steering of the same form. The
/// keys push the creature as the pointer steering would with the pointer held a fixed share of the screen ahead of it
/// in the keys' direction: the same push rule, at a speed that crosses the screen in about a second at every form, as
/// the camera widens. It runs after the pointer or touch steering and wins while a key is held; when the keys are let
/// go it stops the creature once and leaves the body to the other steering.
/// </summary>
public sealed class StickSteering : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    /// <summary>How far ahead of the creature the keys put their pointer, as a share of the screen's height.</summary>
    public const float ReachShareOfHeight = 0.1f;

    public float moveSpeed = 100f;
    private Body? rb;
    private bool pushing;

    protected override void Start() => rb = GetComponent<Body>();

    protected override void Update()
    {
        var stick = Engine.Input.Stick;
        if (stick == Vector2.Zero)
        {
            if (pushing && rb is not null) rb.Velocity = Vector2.Zero;
            pushing = false;
            return;
        }
        var camera = Scene.MainCamera;
        if (camera is null || rb is null) return;
        pushing = true;
        round.DetectionSwipe = true;
        var reach = camera.Size * 2f * ReachShareOfHeight;
        var from = Transform.Position;
        var pointer = new Vector3(from.X + stick.X * reach, from.Y + stick.Y * reach, camera.Transform.Position.Z);
        rb.Velocity = DragMouseMoveScript.Push(pointer, from, moveSpeed, out _);
    }
}
