/*
 * Runs a round with the crowd option at form 12 for 2400 frames and then looks at where the crowd
 * stands. Its creatures must be of all twelve kinds, spread over the view and without contact
 * boxes, and the player's hearts and form must be unchanged.
 */
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Creatures.Spawning;

public class CrowdTests
{
    [Fact]
    public void A_crowd_of_every_kind_stays_in_view_touching_nothing_while_the_round_goes_on()
    {
        var game = new GameHarness(options: new GameOptions { StartForm = 12, Crowd = 48 });
        game.Frames(60 * 40); // long enough for every crowd creature to cross the view at least once

        var crowd = Creatures(game.Scene);
        Assert.Equal(48, crowd.Count);
        Assert.All(crowd, c => Assert.Null(c.GetComponent<ContactBox>()));
        // Distinct and Order reduce the 48 creatures to the sorted set of their kinds, which must
        // be exactly 1 to 12.
        Assert.Equal(Enumerable.Range(1, 12), crowd.Select(c => Forms.KindOf(c.Tag)).Distinct().Order());
        var bounds = ScreenBounds.Of(game.Scene);
        Assert.All(crowd, c =>
        {
            Assert.InRange(c.Transform.Position.X, -bounds.X * 1.2f, bounds.X * 1.2f);
            Assert.InRange(c.Transform.Position.Y, -bounds.Y, bounds.Y);
        });
        // Spread over the whole widened view, not bunched where the narrow first view was.
        Assert.Contains(crowd, c => c.Transform.Position.X < -bounds.X * 0.6f);
        Assert.Contains(crowd, c => c.Transform.Position.X > bounds.X * 0.6f);
        Assert.Equal(3, game.Round.heart);
        Assert.Equal(12, game.Round.status);
    }

    /// <summary>
    /// A creature here is a living root object whose tag maps to a kind, with 0 meaning none. Any
    /// other creature of the round would be counted too, so the count of 48 also rules those out.
    /// </summary>
    private static List<SceneObject> Creatures(Scene scene) =>
        scene.Objects.Where(o => o.Parent is null && !o.IsDestroyed && Forms.KindOf(o.Tag) != 0).ToList();
}
