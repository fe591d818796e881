using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Input;

/// <summary>
/// Touch steering: the creature follows the first finger at the offset it had when the finger came down, so it never
/// jumps under the finger. A form shown for the first time has never seen its finger come down, so the first tick of
/// each form 2 to 12 measures the offset afresh (once per form, guarded by <see cref="stop"/>).
/// </summary>
public sealed class DragFinderOffset : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public float deltaX;
    public float deltaY;

    /// <summary>stop[k] is set once the offset has been measured for form k (2..12); there is none for form 1.</summary>
    public readonly bool[] stop = new bool[Forms.Count + 1];

    private Body? rb;

    protected override void Start() => rb = GetComponent<Body>();

    protected override void Update()
    {
        Facing.Apply(this);
        var input = Engine.Input;
        if (input.TouchCount == 0) return;
        var camera = Scene.MainCamera;
        if (camera is null) return;
        var world = camera.ScreenToWorld(new Vector3(input.FirstTouchPosition, 0f));
        var phase = input.FirstTouchPhase;
        for (var k = 2; k <= Forms.Count; k++)
        {
            if (round.status != k || stop[k]) continue;
            phase = TouchPhase.Began;
            stop[k] = true;
        }
        switch (phase)
        {
            case TouchPhase.Began:
                var own = Transform.Position;
                deltaX = world.X - own.X;
                deltaY = world.Y - own.Y;
                break;
            case TouchPhase.Moved:
                round.DetectionSwipe = true;
                rb?.MovePosition(new Vector2(world.X - deltaX, world.Y - deltaY));
                break;
            case TouchPhase.Ended:
                if (rb is not null) rb.Velocity = Vector2.Zero;
                break;
        }
    }
}
