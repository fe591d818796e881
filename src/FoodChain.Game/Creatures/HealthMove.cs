using System.Numerics;
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>A heal pickup: it drifts slowly left and gives a heart back, up to three, when the player touches it.</summary>
public sealed class HealthMove : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    private const float ExitFactor = -1.3f;
    private readonly float speed = 0.2f;
    private Body? rb;
    private Vector2 screenBounds;

    protected override void Start()
    {
        rb = GetComponent<Body>();
        if (rb is not null) rb.Velocity = new Vector2(-speed, 0f);
    }

    protected override void Update()
    {
        // Before the first late tick the bounds are zero, so the line is x = 0; with a half-width
        // of 10 it is -13.
        if (Transform.Position.X < screenBounds.X * ExitFactor) Scene.Destroy(Object);
    }

    protected override void LateUpdate() => screenBounds = ScreenBounds.Of(Scene);

    protected override void OnContactEnter(ContactBox other)
    {
        if (other.Object.Tag != Forms.PlayerTag) return;
        Scene.FindBehaviour<AudioManager>()?.Play(SoundNames.Heal);
        round.Heal();
        Scene.Destroy(Object);
    }
}
