using System.Numerics;
using FoodChain.Platform.Rendering;

namespace FoodChain.Tests.Platform.Rendering;

public class SpriteRendererTests
{
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(Math.PI / 18, 0.3f)] // a quarter turn: the top of the bounce
    [InlineData(Math.PI / 9, 0f)]
    [InlineData(Math.PI / 6, 0.3f)] // three quarters: the sine is at its lowest, the bounce at its top again
    public void The_bounce_rises_over_the_offset_and_never_sinks_below_it(double gameTime, float rise)
    {
        var sprite = new SpriteRenderer { Offset = new Vector2(0.5f, -1f), BobHeight = 0.3f, BobRate = 9f };
        var drawn = sprite.OffsetAt(gameTime);
        Assert.Equal(0.5f, drawn.X);
        Assert.Equal(-1f + rise, drawn.Y, 4);

        sprite.BobHeight = 0f;
        Assert.Equal(sprite.Offset, sprite.OffsetAt(gameTime));
    }
}
