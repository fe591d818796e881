using System.Numerics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// How a creature looks: it bobs as it walks (drawn from the game time, so nothing is written while it walks); once
/// eaten it stops bobbing, opens its mouth in a bite and fades away over the time it has left. The crowd's pass
/// (<see cref="CreaturePass"/>) shows the eaten look each frame; a walking creature needs nothing.
/// </summary>
public sealed class CreatureLook : Behaviour
{
    private const float BiteSeconds = 0.25f;
    private const float BobHeight = 0.05f;
    private const float BobRate = 9f;

    public Picture? normal;
    public Picture? bite;

    private Animator? animator;
    private SpriteRenderer? sprite;
    private Vector2 baseSize;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null) baseSize = sprite.Size;
        var phase = Engine.Random.Range(0f, MathF.Tau);
        if (sprite is null) return;
        sprite.BobHeight = BobHeight * baseSize.Y;
        sprite.BobRate = BobRate;
        sprite.BobPhase = phase;
    }

    /// <summary>The eaten look at this moment of the creature's last 0.7 s.</summary>
    internal void ShowEaten()
    {
        if (animator is null || sprite is null) return;
        var eaten = (float)animator.SecondsSinceRaised(Enemy.EatFlag);
        sprite.Picture = eaten < BiteSeconds ? bite ?? normal : normal;
        var squash = eaten < BiteSeconds ? 1f + 0.25f * MathF.Sin(eaten / BiteSeconds * MathF.PI) : 1f;
        sprite.Size = new Vector2(baseSize.X * squash, baseSize.Y / squash);
        sprite.Tint = sprite.Tint with { A = Math.Clamp(1f - eaten / Enemy.EatenSeconds, 0f, 1f) };
        sprite.BobHeight = 0f;
    }
}
