using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// How a player's form looks while its level-up flag is raised: it swells and shines, and is its own size and colour
/// again once the flag is down (the hurt blink's fading is left alone).
/// </summary>
public sealed class FormLook : PictureLook
{
    protected override void Update()
    {
        if (Animator is not { } animator || Sprite is not { } sprite) return;
        if (animator.GetBool(Player.LevelUpFlag))
        {
            var raised = (float)animator.SecondsSinceRaised(Player.LevelUpFlag);
            var swell = 1f + 0.35f * MathF.Sin(Math.Clamp(raised / 0.15f, 0f, 1f) * MathF.PI * 0.5f);
            sprite.Size = BaseSize * swell;
            sprite.Tint = new Rgba(1f, 1f, 0.75f, sprite.Tint.A);
            return;
        }
        if (sprite.Size != BaseSize) sprite.Size = BaseSize;
        if (sprite.Tint.R != 1f || sprite.Tint.B != 1f) sprite.Tint = sprite.Tint with { R = 1f, G = 1f, B = 1f };
    }
}
