/*
 * Feeds pointer positions at the limits of float, infinities and NaN to a round at form 1, in both
 * steering modes, and checks that the creature's position stays finite and the round keeps its
 * form.
 */
using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Platform.Input;
using FoodChain.Tests.Game;

namespace FoodChain.Tests.Robustness;

public sealed class ExtremePointerTests
{
    [Theory]
    [InlineData(SteeringMode.Pointer, float.MaxValue, float.MaxValue)]
    [InlineData(SteeringMode.Pointer, float.MinValue, 1e30f)]
    [InlineData(SteeringMode.Pointer, float.PositiveInfinity, float.NaN)]
    [InlineData(SteeringMode.Touch, float.MaxValue, float.MinValue)]
    [InlineData(SteeringMode.Touch, float.NegativeInfinity, 0f)]
    public void A_pointer_at_the_ends_of_the_float_range_leaves_the_creature_on_the_field(SteeringMode steering, float x, float y)
    {
        var game = new GameHarness(options: new GameOptions { Steering = steering });
        game.BeginAtForm1();
        // On a screen of one pixel the distance, measured in screen widths, is as large as it can
        // be.
        game.Engine.SetScreenSize(1, 1);
        var far = new Vector2(x, y);

        game.Engine.SetInput(new InputSnapshot(1, TouchPhase.Began, far, true, far));
        game.Frames();
        for (var i = 0; i < 30; i++)
        {
            // Alternating between the full and half position gives a huge movement every frame;
            // for infinite coordinates the difference between two frames is NaN.
            game.Engine.SetInput(new InputSnapshot(1, TouchPhase.Moved, far * (i % 2 == 0 ? 1f : 0.5f), true, far));
            game.Frames();
        }

        var position = game.CurrentForm.Transform.Position;
        Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y), $"The creature is at {position}.");
        Assert.Equal(1, game.Round.status);
    }
}
