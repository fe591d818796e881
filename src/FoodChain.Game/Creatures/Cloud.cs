using System.Numerics;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>A decorative cloud drifting left; its exit line is fixed by the bounds it saw when it started.</summary>
public sealed class Cloud : Behaviour
{
    private const float ExitFactor = -2f;
    public float speed = 1f;
    private Body? rb;
    private Vector2 screenBounds;

    protected override void Start()
    {
        rb = GetComponent<Body>();
        if (rb is not null) rb.Velocity = new Vector2(-speed, 0f);
        screenBounds = ScreenBounds.Of(Scene);
    }

    protected override void Update()
    {
        if (Transform.Position.X < screenBounds.X * ExitFactor) Scene.Destroy(Object);
    }
}
