/*
 * Checks what a touch does to the player: the reward or the lost heart, the blinking, untouchable
 * time after a hit, and the overlay flash and camera shake. The harness touches the current form
 * with an object of a given tag, and the tests then read game.Round and the form's components.
 * Touches come after 60 frames, when the untouchable time of the form change is over, except in
 * the waiting state, where no form has begun.
 */
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;

namespace FoodChain.Tests.Game.Creatures;

public class PlayerControllerTests
{
    /// <summary>
    /// The rows fall into three groups. A kind the form can eat gives a reward that depends on form
    /// and location, as Chicken gives 5 or 2. A kind above the form costs a heart. An unknown tag,
    /// a tag in the wrong case, or a location other than 1 and 2 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Noob", 1, 3)]
    [InlineData(1, 2, "Chicken", 5, 3)]
    [InlineData(2, 2, "Chicken", 2, 3)]
    [InlineData(1, 12, "Golem", 14096, 3)]
    [InlineData(2, 12, "Golem", 2048, 3)]
    [InlineData(1, 1, "Chicken", 0, 2)]
    [InlineData(2, 11, "Golem", 0, 2)]
    [InlineData(1, 1, "Player", 0, 3)]
    [InlineData(1, 1, "golem", 0, 3)]
    [InlineData(3, 1, "Golem", 0, 3)]
    [InlineData(0, 1, "Golem", 0, 3)]
    public void A_touch_rewards_or_hurts_by_kind_form_and_location(int location, int form, string tag, int reward, int hearts)
    {
        var game = new GameHarness(location: location == 0 ? null : location);
        game.BeginAtForm1();
        // The lowest experience of the form selects it, and the last assertion makes sure that the
        // reward did not lift the player into the next one.
        game.Round.exp = Forms.Get(form).LowestExperience;
        game.Frames(60); // past the form change's untouchable time
        var before = game.Round.exp;
        // A start other than zero tells adding from overwriting: a reward of 5 must give 12, not
        // 5.
        game.Round.current = 7;

        game.TouchAndLeave(tag);

        Assert.Equal(before + reward, game.Round.exp);
        Assert.Equal(7 + reward, game.Round.current);
        Assert.Equal(hearts, game.Round.heart);
        Assert.Equal(form, game.Round.status);
    }

    [Fact]
    public void In_the_waiting_state_a_noob_does_nothing_and_anything_else_hurts()
    {
        var game = new GameHarness();
        game.Frames();
        // Time is started and the tutorial hidden by hand, since BeginAtForm1 would leave the
        // waiting state, in which experience is -1.
        game.Engine.TimeScale = 1f;
        game.Player.TutorialMenu!.SetActive(false);
        game.TouchAndLeave("Noob");
        Assert.Equal((3, -1), (game.Round.heart, game.Round.exp));
        game.TouchAndLeave("Chicken");
        Assert.Equal(2, game.Round.heart);
    }

    [Fact]
    public void A_hurt_form_blinks_four_times_and_is_untouchable_for_1_7_s()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Frames(60);
        var form = game.CurrentForm;
        var box = form.GetComponent<ContactBox>()!;
        var sprite = form.GetComponent<SpriteRenderer>()!;
        var cat = game.Touch("Cat");
        game.Frames(1);
        Assert.Equal(2, game.Round.heart);
        Assert.True(game.Round.DamageLevelUp);
        Assert.False(box.Enabled);
        Assert.Equal(0.2f, sprite.Tint.A);

        // The touch has already faded the sprite, so wasFaded starts as true and the loop counts
        // changes only. That gives three further fades but four returns to opaque.
        var faded = 0;
        var sawFadedToOpaque = 0;
        var wasFaded = true;
        for (var frame = 0; frame < 110; frame++)
        {
            // The cat must be gone before the box comes back, or the form would be hurt again and
            // blink anew.
            if (frame == 60) game.Scene.Destroy(cat);
            game.Frames();
            var isFaded = sprite.Tint.A < 1f;
            if (isFaded && !wasFaded) faded++;
            if (!isFaded && wasFaded) sawFadedToOpaque++;
            wasFaded = isFaded;
            Assert.Equal(2, game.Round.heart); // the cat still overlaps for a while, but the form cannot be hurt
            // At 60 frames a second 1.7 s is 102 frames. The flag must hold for the first 95
            // passes and be down after all 110, which leaves a margin on both sides.
            if (frame < 95) Assert.True(game.Round.DamageLevelUp);
        }
        Assert.Equal(3, faded); // the first of the four blinks began with the touch
        Assert.Equal(4, sawFadedToOpaque);
        Assert.False(game.Round.DamageLevelUp);
        Assert.True(box.Enabled);
        Assert.Equal(Rgba.White, sprite.Tint);
    }

    [Fact]
    public void A_damage_flashes_the_overlay_and_shakes_the_camera_which_comes_back_home()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Frames(60);
        var camera = game.Scene.MainCamera!.Transform;
        var home = camera.LocalPosition;
        game.Touch("Pig");
        // After two frames the overlay may have lost at most 5% of its alpha, and isDamage is
        // already cleared, although the shake goes on.
        game.Frames(2);
        Assert.InRange(game.Player.DamageEffect!.Color.A, FoodChain.Game.Scenes.SceneChoices.DamageColor.A * 0.95f, FoodChain.Game.Scenes.SceneChoices.DamageColor.A);
        Assert.NotEqual(home, camera.LocalPosition);
        Assert.False(game.Round.isDamage);
        game.Frames(12);
        // The position must match exactly, so a shake that left even a small drift behind would
        // fail.
        Assert.Equal(home, camera.LocalPosition);
        Assert.True(game.Player.DamageEffect.Color.A < FoodChain.Game.Scenes.SceneChoices.DamageColor.A);
    }
}
