using System.Numerics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// How a creature looks: it bobs as it walks (drawn from the game time, so nothing is written while it walks); once
/// eaten it leaves its shadow, stops bobbing, opens its mouth in a bite and fades away over the time it has left. The crowd's pass
/// (<see cref="CreaturePass"/>) shows the eaten look each frame; a walking creature needs nothing.
/// </summary>
public sealed class CreatureLook : PictureLook
{
    private const float BiteSeconds = 0.25f;
    private const float BobHeight = 0.05f;
    private const float BobRate = 9f;

    public Picture? normal;
    public Picture? bite;

    /// <summary>The creature's own size, without the shadow it walks on; zero when its picture is the creature alone.</summary>
    public Vector2 bodySize;

    private Vector2 Body => bodySize == Vector2.Zero ? BaseSize : bodySize;

    protected override void Start()
    {
        base.Start();
        if (Sprite is not { } sprite) return;
        sprite.BobHeight = BobHeight * Body.Y;
        sprite.BobRate = BobRate;
        sprite.BobPhase = Phase;
    }

    // Its pictures are the template's, set again by its recipe.
    protected override bool CanBeReused => true;

    /// <summary>The eaten look at this moment of the creature's last 0.7 s.</summary>
    internal void ShowEaten()
    {
        if (Animator is not { } animator || Sprite is not { } sprite) return;
        var eaten = (float)animator.SecondsSinceRaised(Enemy.EatFlag);
        sprite.Picture = eaten < BiteSeconds ? bite ?? normal : normal;
        var squash = eaten < BiteSeconds ? 1f + 0.25f * MathF.Sin(eaten / BiteSeconds * MathF.PI) : 1f;
        sprite.Size = new Vector2(Body.X * squash, Body.Y / squash);
        sprite.Offset = Vector2.Zero;
        sprite.Tint = sprite.Tint with { A = Math.Clamp(1f - eaten / Enemy.EatenSeconds, 0f, 1f) };
        sprite.BobHeight = 0f;
    }
}
