/*
 * Checks the ladder of forms a player climbs by experience, and what a climb sets off: the bar's
 * range, the switch of objects, the camera, the untouchable time and the advertisement. Tests set
 * the round's experience on a GameHarness and run frames, because the step is taken during a frame
 * and not on assignment. A new game waits at experience -1 with form 0, so tests that need a
 * playing form call BeginAtForm1 first. Delays are counted in frames, 60 to the second.
 */
using FoodChain.Game.Round;
using FoodChain.Platform.Ads;

namespace FoodChain.Tests.Game.Round;

public class LadderTests
{
    /// <summary>
    /// The bar's maximum is the width of the form's range: form 1 holds 0 to 3 and has 4, form 4
    /// holds 84 to 263 and has 180. The cases on both sides of 3/4 and 263/264 pin the borders.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 1, 4)]
    [InlineData(3, 1, 4)]
    [InlineData(4, 2, 20)]
    [InlineData(263, 4, 180)]
    [InlineData(264, 5, 540)]
    [InlineData(1771463, 12, 1180980)]
    public void The_experience_of_a_frame_fires_the_step_of_its_range(int experience, int form, int barMaximum)
    {
        var game = new GameHarness();
        game.Frames();
        // These marker values show whether a step fired: a step sets its own maximum and returns
        // current to 0, while the waiting state leaves 0 and 9 untouched.
        game.Round.maximum = 0;
        game.Round.current = 9;
        game.Round.exp = experience;
        game.Frames();

        Assert.Equal(form, game.Round.status);
        Assert.Equal(barMaximum, game.Round.maximum);
        Assert.Equal(form == 0 ? 9 : 0, game.Round.current);
        for (var n = 1; n <= 12; n++) Assert.Equal(n == form, game.Player.Expstop[n]);
    }

    [Fact]
    public void The_waiting_state_shows_no_form_keeps_the_camera_and_shows_three_hearts()
    {
        var game = new GameHarness();
        game.Frames(30);
        Assert.Equal((0, -1, 3), (game.Round.status, game.Round.exp, game.Round.heart));
        Assert.True(game.Player.heart1!.ActiveSelf && game.Player.heart2!.ActiveSelf && game.Player.heart3!.ActiveSelf);
        Assert.Equal(2.5f, game.Scene.MainCamera!.Size);
        Assert.True(game.Player.forms[1]!.ActiveSelf); // as the scene placed it
        Assert.Equal(0f, game.Engine.TimeScale); // the tutorial holds the round
    }

    [Fact]
    public void A_hurt_after_the_form_change_keeps_the_form_untouchable_whatever_the_form_change_still_has_pending()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Round.exp = 4;
        // One frame makes the switch and 42 more are the 0.7 s until the form can be touched.
        game.Frames(43); // the form change's first re-enable has come, its later ones are still pending
        var chicken = game.CurrentForm;
        var box = chicken.GetComponent<FoodChain.Platform.Physics.ContactBox>()!;
        Assert.True(box.Enabled);

        game.Touch("Cat");
        for (var frame = 0; frame < 30; frame++)
        {
            game.Frames();
            // The check runs on each frame because a re-enable left over from the form change
            // would open the box for a moment only, which a single check at the end could miss.
            Assert.False(box.Enabled, $"frame {frame} of the blink");
        }
        Assert.Equal(2, game.Round.heart);
    }

    [Fact]
    public void Each_form_shows_only_its_object_carries_the_position_over_and_widens_the_camera()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var noob = game.Player.forms[1]!;
        // A position away from the starting point makes the carry-over visible; the old form keeps
        // it while inactive, so the two can be compared.
        noob.Transform.Position = new System.Numerics.Vector3(2f, -1f, 0f);
        game.Round.exp = 4;
        game.Frames();

        Assert.Equal(2, game.Round.status);
        var chicken = game.Player.forms[2]!;
        Assert.True(chicken.ActiveSelf);
        Assert.False(noob.ActiveSelf);
        Assert.Equal(noob.Transform.Position, chicken.Transform.Position);
        Assert.True(game.Player.Anim[2]!.GetBool("LevelUp"));
        Assert.False(chicken.GetComponent<FoodChain.Platform.Physics.ContactBox>()!.Enabled);

        game.Frames(9); // 0.15 s after the switch the flag drops
        Assert.False(game.Player.Anim[2]!.GetBool("LevelUp"));
        game.Frames(33); // 0.7 s after the switch the form can be touched again
        Assert.True(chicken.GetComponent<FoodChain.Platform.Physics.ContactBox>()!.Enabled);

        // The camera widens gradually, so ten seconds pass before its size is compared, to two
        // decimals.
        game.Frames(600);
        Assert.Equal(3.5f, game.Scene.MainCamera!.Size, 2);
    }

    [Fact]
    public void The_interstitial_is_asked_for_once_at_steps_4_8_and_12_and_is_lost_below_a_prize_form()
    {
        var game = new GameHarness();
        game.Scripted.SetReady("Interstitial_Android", true);
        game.BeginAtForm1();
        // The value 84 enters form 4, and 100 and 263 stay inside it, so they must not ask for the
        // advertisement a second time.
        foreach (var experience in new[] { 4, 24, 84, 100, 263, 264, 7284, 21864, 590484 })
        {
            game.Round.exp = experience;
            game.Frames(3);
        }
        Assert.Equal(3, game.Scripted.Shown.Count(p => p == "Interstitial_Android"));

        var prize = new GameHarness();
        prize.Scripted.SetReady("Interstitial_Android", true);
        prize.Frames();
        game.Round.exp = 264; // a roulette prize of form 5 skips step 4 and its advertisement
        game.Round.status = 5;
        prize.Frames(5);
        Assert.Empty(prize.Scripted.Shown);
    }

    [Fact]
    public void An_interstitial_that_is_not_ready_is_logged_and_does_not_hold_up_the_step()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        // The interstitial was not made ready in this harness. Capturing starts just before the
        // step, so the list holds only what the step itself logs.
        using (FoodChain.Platform.Diagnostics.DebugLog.Capture(out var lines))
        {
            game.Round.exp = 84;
            game.Frames();
            Assert.Equal(["Advertisement not ready!"], lines);
        }
        Assert.Equal(4, game.Round.status);
    }
}
