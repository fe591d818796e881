/*
 * Checks what the player is told during a round: reward labels over eaten creatures, the burst at
 * a form change, the roulette's prize, advertisement messages and the eaten count. Each test
 * changes the round or presses a button's method, steps frames, and reads the behaviour that shows
 * the result. Most of these signs live for a set number of seconds, so the tests look once while a
 * sign should show and once after its time. Frames are 1/60 s, hence the products of Seconds and
 * 60.
 */
using FoodChain.Game.Ads;
using FoodChain.Game.Menus;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.UI;

namespace FoodChain.Tests.Game.Round;

public class RoundFeedbackTests
{
    private static RewardPopups Popups(GameHarness game) => game.Scene.FindBehaviour<RewardPopups>()!;

    /// <summary>
    /// Labels stay in the pool after use, so visibility and not presence tells which ones are on
    /// screen.
    /// </summary>
    private static WorldText[] Shown(GameHarness game) => Popups(game).Pool.Where(label => label.Visible).ToArray();

    /// <summary>
    /// The same creature pays differently by location: a Cat gives 12 at location 1 and 4 at
    /// location 2.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "Cat", "+12")]
    [InlineData(2, 3, "Cat", "+4")]
    [InlineData(1, 1, "Noob", "+1")]
    public void An_eat_shows_the_reward_of_the_location_rising_from_the_creature_and_gone_after_its_time(
        int location, int form, string tag, string label)
    {
        var game = new GameHarness(location == 1 ? "Game" : "Game2", location: location);
        game.BeginAtForm1();
        // Setting the form's lowest experience lets the ladder raise the player to the form under
        // test on the next frame.
        game.Round.exp = Forms.Get(form).LowestExperience;
        game.Frames(50); // past the new form's untouchable time
        var creature = game.Touch(tag);
        // Taken before the next frames run, so the label is compared with the place where the
        // creature was touched. Only X is compared, because the label moves upwards.
        var at = creature.Transform.Position;
        game.Frames(2);

        var popup = Assert.Single(Shown(game));
        Assert.Equal(label, popup.Text);
        var startY = popup.Object.Transform.Position.Y;
        Assert.Equal(at.X, popup.Object.Transform.Position.X, 3);
        game.Frames(10);
        Assert.True(popup.Object.Transform.Position.Y > startY, "the label rises");
        // The label has already been up for some frames, so a full lifetime more is surely past
        // its end.
        game.Frames((int)(RewardPopups.Seconds * 60f));
        Assert.Empty(Shown(game));
    }

    [Fact]
    public void More_eats_than_the_pool_holds_reuse_its_labels_and_make_no_objects()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var popups = Popups(game);
        // Counted after the round has begun, when the pool's labels already exist. An equal count
        // afterwards means the extra labels were reused and not created.
        var objects = game.Scene.Objects.Count;
        // X serves as a serial number for each label. Labels 0 to 4 are the ones overwritten,
        // which leaves 5 up to PoolSize + 4.
        for (var i = 0; i < RewardPopups.PoolSize + 5; i++) popups.Show(5, new System.Numerics.Vector3(i, 0f, 0f));
        game.Frames();

        Assert.Equal(objects, game.Scene.Objects.Count);
        Assert.Equal(RewardPopups.PoolSize, Shown(game).Length);
        // The five newest took the places of the five oldest.
        Assert.Equal(RewardPopups.PoolSize + 4f, popups.Pool.Max(label => label.Object.Transform.Position.X), 3);
        Assert.Equal(5f, popups.Pool.Min(label => label.Object.Transform.Position.X), 3);
    }

    [Fact]
    public void A_form_change_bursts_for_its_moment_and_leaves_the_level_up_flag_its_own_time()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var flourish = game.Scene.FindBehaviour<FormChangeFlourish>()!;
        Assert.Equal(0, flourish.Showing); // the round's first form is no change
        // Gives the start of the round time to settle, so that only the change to form 2 can cause
        // the burst.
        game.Frames(50);

        game.Round.exp = Forms.Get(2).LowestExperience;
        game.Frames();
        Assert.Equal(2, flourish.Showing);
        Assert.True(flourish.ring!.Visible);
        Assert.Equal("CHICKEN!", flourish.title!.Text);
        Assert.True(game.Player.Anim[2]!.GetBool(Player.LevelUpFlag));

        game.Frames(10); // 0.15 s and more
        // The animation flag and the burst run on separate timers. After 10 frames, about 0.167 s,
        // the flag is down while the burst still shows form 2.
        Assert.False(game.Player.Anim[2]!.GetBool(Player.LevelUpFlag));
        Assert.Equal(2, flourish.Showing);
        game.Frames((int)(FormChangeFlourish.Seconds * 60f));
        Assert.Equal(0, flourish.Showing);
        Assert.False(flourish.ring.Visible);
        Assert.False(flourish.title.Visible);
    }

    [Fact]
    public void A_round_begun_at_a_later_form_bursts_at_its_next_change_only()
    {
        // The round starts at form 5 without climbing to it. That first form must not burst, just
        // as form 1 does not in a normal round.
        var game = new GameHarness(options: new FoodChain.Game.GameOptions { StartForm = 5 });
        game.Frames(3);
        var flourish = game.Scene.FindBehaviour<FormChangeFlourish>()!;
        Assert.Equal(0, flourish.Showing);
        game.Round.exp = Forms.Get(6).LowestExperience;
        game.Frames();
        Assert.Equal(6, flourish.Showing);
        Assert.Equal("SHEEP!", flourish.title!.Text);
    }

    [Fact]
    public void The_roulettes_prize_is_said_over_the_starting_round_and_fades()
    {
        var game = new GameHarness(lostRounds: 4);
        game.Scripted.SetReady("Rewarded_Android", true);
        game.Frames(2);
        var roulette = game.Scene.FindBehaviour<Roulette>()!;
        var notice = game.Scene.FindBehaviour<RoulettePrizeNotice>()!.notice!;
        // Entry 4 is Pig, form 5. Filling the strip with it fixes the prize, and with it the
        // wording of the notice.
        Array.Fill(roulette.prefabsUnit, roulette.prefabsUnit[4]);
        roulette.PlayRewardedAd();
        game.Scripted.Finish("Rewarded_Android", ShowResult.Finished);
        game.FramesUntil(() => !roulette.RouletteMenu!.ActiveSelf);
        game.Frames();

        Assert.Equal((5, "You start as Pig!"), (game.Round.status, notice.Showing));
        Assert.True(notice.text!.Enabled);
        // The two extra frames allow for the frame in which the notice appeared and for rounding
        // in the product.
        game.Frames((int)(RoulettePrizeNotice.Seconds * 60f) + 2);
        Assert.Equal(string.Empty, notice.Showing);
        // The text is switched off as well as emptied, so both are checked.
        Assert.False(notice.text.Enabled);
    }

    [Fact]
    public void Closing_the_roulette_without_a_spin_says_nothing()
    {
        // No advertisement is made ready here, as neither opening nor closing the roulette needs
        // one.
        var game = new GameHarness(lostRounds: 4);
        game.Frames(2);
        game.Scene.FindBehaviour<Roulette>()!.CloseRoulette();
        game.Frames(3);
        Assert.Equal(string.Empty, game.Scene.FindBehaviour<RoulettePrizeNotice>()!.notice!.Showing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advertisement_asked_for_and_not_ready_is_said_on_screen_and_logged_with_its_button_greyed(bool fromRoulette)
    {
        // Four lost rounds open the roulette at the start, none leaves it out. This picks which
        // menu asks for the advertisement.
        var game = new GameHarness(lostRounds: fromRoulette ? 4 : 0);
        game.Frames(2);
        // Looks are gathered from the whole scene, so buttons of menus that are not open may be
        // among them. The checks below therefore filter on IsAwake.
        var buttonLooks = game.Scene.Objects.Select(o => o.GetComponent<AdButtonLook>()).OfType<AdButtonLook>().ToArray();
        // Log lines are captured only inside this block, so the log has to be checked before it
        // ends.
        using (DebugLog.Capture(out var lines))
        {
            if (fromRoulette)
            {
                game.Scene.FindBehaviour<Roulette>()!.PlayRewardedAd();
            }
            else
            {
                game.BeginAtForm1();
                // The menu is opened directly, without a loss, because the button look and the
                // offer need only the open menu.
                game.Player.LoseMenu!.SetActive(true);
                game.Frames();
                game.Scene.FindBehaviour<AdsManager>()!.PlayRewardedAd();
            }
            game.Frames();
            Assert.Contains("Advertisement not ready!", lines);
        }
        var notice = game.Scene.FindBehaviour<AdsManager>()!.NotReadyNotice!;
        Assert.Equal("Advertisement not ready!", notice.Showing);
        Assert.Contains(buttonLooks, look => look.IsAwake && !look.LooksReady);

        // The look follows readiness from frame to frame: once the placement is ready, one frame
        // is enough to undo the grey, without a new press.
        game.Scripted.SetReady("Rewarded_Android", true);
        game.Frames();
        Assert.All(buttonLooks.Where(look => look.IsAwake), look => Assert.True(look.LooksReady));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_advertisement_says_the_reward_of_the_menu_that_asked(bool fromRoulette)
    {
        var game = new GameHarness(lostRounds: fromRoulette ? 4 : 0);
        game.Frames(2);
        if (!fromRoulette)
        {
            game.BeginAtForm1();
            game.Player.LoseMenu!.SetActive(true);
            game.Frames();
        }
        // The offer is worked out from the scene, by which menu is open, and not passed in by the
        // button. Assert.Same requires the shared Spin or Revive object itself, so an equal copy
        // would fail.
        Assert.Same(fromRoulette ? RewardedOffer.Spin : RewardedOffer.Revive, RewardedOffer.In(game.Scene));
        Assert.Equal(fromRoulette ? "Give up a lucky spin?" : "Give up 3 hearts back?", RewardedOffer.In(game.Scene).Question);
    }

    /// <summary>
    /// The player did not ask for an interstitial, so a missing one must leave the on-screen notice
    /// empty, unlike the rewarded case.
    /// </summary>
    [Fact]
    public void An_interstitial_that_is_not_ready_is_only_logged()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Scene.FindBehaviour<AdsManager>()!.PlayAd();
        game.Frames();
        Assert.Equal(string.Empty, game.Scene.FindBehaviour<AdsManager>()!.NotReadyNotice!.Showing);
    }

    [Fact]
    public void The_hud_counts_the_creatures_eaten_this_round()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var count = game.Scene.FindBehaviour<EatenCount>()!.GetComponent<TextWidget>()!;
        Assert.Equal("0", count.Text);
        game.Round.Counter = 27; // the eaten creatures count themselves
        // The widget copies the counter during its frame update, so the new number shows only
        // after a frame.
        game.Frames();
        Assert.Equal("27", count.Text);
    }
}
