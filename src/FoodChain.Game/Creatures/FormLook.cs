using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// How a player's form looks while its level-up flag is raised: it swells and shines, and is its own size and colour
/// again once the flag is down (the hurt blink's fading is left alone).
/// </summary>
public sealed class FormLook : Behaviour
{
    private Animator? animator;
    private SpriteRenderer? sprite;
    private Vector2 baseSize;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null) baseSize = sprite.Size;
        // As every creature's look does, a form's draws a walking phase as it starts, though a form never bobs: what a
        // seeded round deals afterwards stays the same.
        Engine.Random.Range(0f, MathF.Tau);
    }

    protected override void Update()
    {
        if (animator is null || sprite is null) return;
        if (animator.GetBool(Player.LevelUpFlag))
        {
            var raised = (float)animator.SecondsSinceRaised(Player.LevelUpFlag);
            var swell = 1f + 0.35f * MathF.Sin(Math.Clamp(raised / 0.15f, 0f, 1f) * MathF.PI * 0.5f);
            sprite.Size = baseSize * swell;
            sprite.Tint = new Rgba(1f, 1f, 0.75f, sprite.Tint.A);
            return;
        }
        if (sprite.Size != baseSize) sprite.Size = baseSize;
        if (sprite.Tint.R != 1f || sprite.Tint.B != 1f) sprite.Tint = sprite.Tint with { R = 1f, G = 1f, B = 1f };
    }
}
