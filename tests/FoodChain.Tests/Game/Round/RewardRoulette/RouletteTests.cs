/*
 * Runs the roulette from its offer to the round it starts: closing it, spinning it after a
 * finished rewarded advertisement, and skipping the advertisement. Offered builds a game with the
 * menu already open, and Spin plays the advertisement to its end, which sets the strip moving. The
 * tests then step frames until the menu closes and read the form and experience from the round. A
 * prize is form 2 to 6 at that form's lowest experience, while closing without a spin gives form
 * 1.
 */
using FoodChain.Game.Menus;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Round.RewardRoulette;

public class RouletteTests
{
    /// <summary>A round whose player has lost often enough to go straight to the roulette.</summary>
    private static (GameHarness Game, Roulette Roulette) Offered()
    {
        var game = new GameHarness(lostRounds: 4);
        game.Scripted.SetReady("Rewarded_Android", true);
        game.Frames(2);
        var roulette = game.Scene.FindBehaviour<Roulette>()!;
        // Guards the precondition of the tests that start here: without an open menu, waiting for
        // it to close would succeed at once and prove nothing.
        Assert.True(roulette.RouletteMenu!.ActiveSelf);
        return (game, roulette);
    }

    private static void Spin(GameHarness game, Roulette roulette)
    {
        roulette.PlayRewardedAd();
        game.Scripted.Finish("Rewarded_Android", ShowResult.Finished);
    }

    [Fact]
    public void Closing_without_an_advertisement_starts_at_form_1_with_no_experience()
    {
        var (game, roulette) = Offered();
        game.Frames(30);
        // Game time stands still for as long as the menu is open, here half a second of frames,
        // and runs again once it closes.
        Assert.Equal(0f, game.Engine.TimeScale);
        roulette.CloseRoulette();
        game.Frames();
        Assert.Equal((1, 0), (game.Round.status, game.Round.exp));
        Assert.False(roulette.RouletteMenu!.ActiveSelf);
        Assert.Equal(1f, game.Engine.TimeScale);
        // Form 1 spans experience 0 to 3, so its bar maximum is 4.
        Assert.Equal(4, game.Round.maximum);
    }

    [Theory]
    [InlineData(1, "Chicken", 2, 4)]
    [InlineData(2, "Cat", 3, 24)]
    [InlineData(3, "Octopus", 4, 84)]
    [InlineData(4, "Pig", 5, 264)]
    [InlineData(5, "Sheep", 6, 804)]
    public void A_stop_on_an_icon_starts_the_round_at_its_form(int entry, string tag, int form, int experience)
    {
        var (game, roulette) = Offered();
        var only = roulette.prefabsUnit[entry];
        // With each entry replaced by the same icon, the result no longer depends on the draw or
        // on where the strip stops. Entry 1 is Chicken, which is form 2, so an entry's form is its
        // index plus one.
        Array.Fill(roulette.prefabsUnit, only);
        Spin(game, roulette);
        var frames = game.FramesUntil(() => !roulette.RouletteMenu!.ActiveSelf);

        Assert.InRange(frames, 230, 250); // about four seconds of frames
        Assert.Equal(Roulette.Icons, roulette.sp!.Transform.ChildCount);
        Assert.All(Enumerable.Range(0, Roulette.Icons), i => Assert.Equal(tag, roulette.sp.Transform.GetChild(i).Object.Tag));
        game.Frames();
        Assert.Equal((form, experience), (game.Round.status, game.Round.exp));
        Assert.Equal(1f, game.Engine.TimeScale);
        // Forms below the prize were never played, so their stop flags must still be unset. For
        // Sheep, form 6, that means entries 1 to 5.
        for (var lower = 1; lower < form; lower++) Assert.False(game.Player.Expstop[lower]);
    }

    [Fact]
    public void A_real_spin_always_stops_on_a_prize_and_the_close_button_waits_for_it()
    {
        for (var seed = 0; seed < 5; seed++)
        {
            var (game, roulette) = Offered();
            // Five fixed seeds give repeatable spins over the real, mixed strip, so a failure can
            // be run again with the same icons.
            game.Engine.Random.Reseed(seed);
            Spin(game, roulette);
            game.Frames(60);
            Assert.True(roulette.RouletteMenu!.ActiveSelf);
            roulette.CloseRoulette(); // ignored while the strip moves
            Assert.True(roulette.RouletteMenu.ActiveSelf);
            // Status 0 means no form has been given yet. Had the close been obeyed, the round
            // would be on its way to form 1.
            Assert.Equal(0, game.Round.status);
            game.FramesUntil(() => !roulette.RouletteMenu.ActiveSelf);
            game.Frames();
            Assert.InRange(game.Round.status, 2, 6);
            Assert.Equal(Forms.Get(game.Round.status).LowestExperience, game.Round.exp);
        }
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(640, 360, 1f)]
    [InlineData(1000, 1000, 0.5625f)]
    [InlineData(720, 1280, 0.31640625f)]
    public void In_a_window_of_any_shape_the_strip_slides_with_its_icons_and_stops_on_a_prize(int width, int height, float worldShare)
    {
        var (game, roulette) = Offered();
        game.Engine.SetScreenSize(width, height);
        // The window changes size after the menu has opened, so a frame runs before the spin to
        // let the layout follow the new shape.
        game.Frames();
        Spin(game, roulette);
        game.Frames(2);
        var strip = roulette.sp!.GetComponent<FoodChain.Platform.UI.UiRect>()!;
        var before = strip.WorldBounds().MinX;
        // Speed and position are both read before the measured frame. The strip's tick and the
        // speed's tick fall inside that frame, which is why two speeds are accepted below.
        var speed = roulette.SpinSpeed;
        game.Frames();

        // SpinSpeed x 0.01 world units a frame on a window of 16:9 or wider; on a narrower one, scaled with the strip.
        // The speed of this frame or the next, as the two ticks may run in either order.
        var slid = (strip.WorldBounds().MinX - before) / (0.01f * worldShare);
        Assert.True(MathF.Abs(slid - speed) < 0.01f || MathF.Abs(slid - (speed - MathF.CopySign(0.178f, speed))) < 0.01f, $"slid {slid} at speed {speed}");
        game.FramesUntil(() => !roulette.RouletteMenu!.ActiveSelf);
        game.Frames();
        Assert.InRange(game.Round.status, 2, 6);
    }

    [Fact]
    public void A_tiny_speed_decides_the_prize_in_the_first_spinning_tick()
    {
        var (game, roulette) = Offered();
        // One tick takes 0.178 off the speed, more than the 0.1 there is. The speed must end at
        // exactly 0 and not swing to +0.078, which would send the strip back the other way.
        roulette.SpinSpeed = -0.1f;
        Spin(game, roulette);
        game.Frames();
        Assert.Equal(0f, roulette.SpinSpeed);
        Assert.False(roulette.RouletteMenu!.ActiveSelf);
        Assert.InRange(game.Round.status, 2, 6);
    }

    /// <summary>
    /// Each pair of rows sits on both sides of a limit, which belongs to the lower entry: 300 still
    /// gives entry 1 and 301 gives entry 2. Over draws 0 to 999 the entries get 301, 300, 180, 130
    /// and 89 numbers, so higher forms are rarer.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(300, 1)]
    [InlineData(301, 2)]
    [InlineData(600, 2)]
    [InlineData(601, 3)]
    [InlineData(780, 3)]
    [InlineData(781, 4)]
    [InlineData(910, 4)]
    [InlineData(911, 5)]
    [InlineData(999, 5)]
    public void The_draw_table_picks_entries_1_to_5(int draw, int entry) => Assert.Equal(entry, Roulette.Draw(draw));

    [Fact]
    public void A_skipped_advertisement_leaves_the_roulette_offered()
    {
        var (game, roulette) = Offered();
        roulette.PlayRewardedAd();
        game.Scripted.Finish("Rewarded_Android", ShowResult.Skipped);
        game.Frames(10);
        Assert.False(roulette.RouletteOpen);
        Assert.True(roulette.RouletteMenu!.ActiveSelf);
        // Icons are made only once a spin is earned, so a strip with no children shows that the
        // skipped advertisement started nothing.
        Assert.Equal(0, roulette.sp!.Transform.ChildCount);
    }
}
