/*
 * Plays rounds to their end and checks what a loss, a revive and a win leave behind. A test sets
 * hearts or experience on the round directly and steps frames, and the player's update notices the
 * change and starts the matching sequence. Menus, time scale and stored settings are then read
 * back. Losses are counted under SwipeOn and unlocks under LocationLevel, so the stored numbers
 * show whether an ending was handled once, twice or not at all.
 */
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Settings;
using FoodChain.Tests.Platform.Settings;

namespace FoodChain.Tests.Game.Round;

public class RoundEndTests
{
    [Theory]
    [InlineData(2, 3)]
    [InlineData(int.MaxValue, int.MaxValue)] // the count of lost rounds stops at the top; turning negative would bring the tutorial back
    public void A_loss_starts_one_lose_sequence_that_opens_the_menu_after_0_2_s_and_freezes_game_time(int lostBefore, int lostAfter)
    {
        var game = new GameHarness(lostRounds: lostBefore);
        game.BeginAtForm1();
        game.Round.heart = 0;
        game.Frames();
        // The first frame after the hearts run out raises both flags, while the menu waits for the
        // 0.2 s to pass.
        Assert.True(game.Round.Lose && game.Round.LoseStop);
        Assert.False(game.Player.heart1!.ActiveSelf || game.Player.heart2!.ActiveSelf || game.Player.heart3!.ActiveSelf);

        game.Frames(10);
        Assert.False(game.Player.LoseMenu!.ActiveSelf);
        game.Frames(2); // 12 frames of 1/60 s make 0.2 s
        Assert.True(game.Player.LoseMenu.ActiveSelf);
        Assert.Equal(0f, game.Engine.TimeScale);

        // Ten seconds of further frames with the hearts still at 0 must not count the same loss
        // again, so 2 becomes 3 and stays there.
        game.Frames(600);
        Assert.Equal(lostAfter, game.Settings.GetInt(Player.SwipeOn));
    }

    [Fact]
    public void A_finished_rewarded_advertisement_revives_and_the_round_can_be_lost_again()
    {
        var game = new GameHarness();
        game.Scripted.SetReady("Rewarded_Android", true);
        game.BeginAtForm1();
        // Experience 30 lies in form 3, which spans 24 to 83. The revive must give back this form
        // and this experience instead of restarting the ladder.
        game.Round.exp = 30;
        game.Frames();
        // Starting below zero shows that the revive sets the hearts to 3. Adding 3 would leave
        // only 1.
        game.Round.heart = -2;
        game.Frames(20);
        Assert.True(game.Player.LoseMenu!.ActiveSelf);

        game.Scene.FindBehaviour<FoodChain.Game.Ads.AdsManager>()!.PlayRewardedAd();
        Assert.Equal(["Rewarded_Android"], game.Scripted.Shown);
        game.Scripted.Finish("Rewarded_Android", ShowResult.Finished);
        game.Frames();

        Assert.Equal((3, false, false), (game.Round.heart, game.Round.Lose, game.Round.LoseStop));
        Assert.False(game.Player.LoseMenu.ActiveSelf);
        Assert.Equal(1f, game.Engine.TimeScale);
        Assert.Equal((3, 30), (game.Round.status, game.Round.exp));

        // The revive has to clear Lose and LoseStop, or this second loss would not open the menu.
        // Each of the two losses is counted, which gives the 2 below.
        game.Round.heart = 0;
        game.Frames(20);
        Assert.True(game.Player.LoseMenu.ActiveSelf);
        Assert.Equal(2, game.Settings.GetInt(Player.SwipeOn));
    }

    /// <summary>
    /// A revive needs both the rewarded placement and a finished result. The first row has only the
    /// result right, the other two only the placement.
    /// </summary>
    [Theory]
    [InlineData("Interstitial_Android", ShowResult.Finished)]
    [InlineData("Rewarded_Android", ShowResult.Skipped)]
    [InlineData("Rewarded_Android", ShowResult.Failed)]
    public void Any_other_finished_notification_revives_nobody(string placement, ShowResult result)
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Round.heart = 0;
        game.Frames(20);
        game.Scripted.Finish(placement, result);
        game.Frames(5);
        Assert.True(game.Round.Lose);
        Assert.True(game.Player.LoseMenu!.ActiveSelf);
        Assert.Equal(0f, game.Engine.TimeScale);
    }

    /// <summary>
    /// A win at location 1 earns unlock 2 and a win at location 2 earns unlock 3. The stored value
    /// never drops from 3 to 2, yet the size of a number alone does not protect it: 40 gives way to
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(2, 0, 3)]
    [InlineData(2, 2, 3)]
    // A World win after the Cave was won keeps the Cave's unlock; a value no win stores is replaced.
    [InlineData(1, 3, 3)]
    [InlineData(2, 3, 3)]
    [InlineData(1, 40, 2)]
    public void A_win_stores_the_unlock_opens_the_win_menu_and_makes_everything_untouchable(int location, int before, int after)
    {
        var game = new GameHarness(location: location);
        // Zero leaves the key unset, as in a first game, instead of storing a 0.
        if (before > 0) game.Settings.SetInt(Player.LocationLevel, before);
        game.BeginAtForm1();
        // One past the top is held by no form, and going past the top is what wins a round at a
        // location.
        game.Round.exp = Forms.TopExperience + 1;
        game.Frames(3);

        Assert.Equal(after, game.Settings.GetInt(Player.LocationLevel));
        Assert.True(game.Player.WinMenu!.ActiveSelf);
        Assert.True(game.Player.WinStop);
        // The flag and the contact boxes are checked separately. The boxes are tested for the
        // forms from index 1 on, whichever form is showing, so none of them can touch a creature
        // after the win.
        Assert.True(game.Round.DamageLevelUp);
        Assert.Equal(0f, game.Engine.TimeScale);
        Assert.All(game.Player.forms.Skip(1), f => Assert.False(f!.GetComponent<FoodChain.Platform.Physics.ContactBox>()!.Enabled));
    }

    [Fact]
    public void A_world_win_in_one_copy_of_the_game_keeps_the_cave_unlock_another_copy_stored_meanwhile()
    {
        using var folder = new TempFolder();
        // Opened before the other copy stores its 3, so what this store read at opening knows
        // nothing of that unlock. The win has to take account of the value now on disk, or its own
        // 2 would overwrite it.
        var thisCopy = SettingsStore.Open(folder.SettingsPath);
        var game = new GameHarness(location: 1, settings: thisCopy);
        var otherCopy = SettingsStore.Open(folder.SettingsPath);
        otherCopy.SetInt(Player.LocationLevel, 3);
        otherCopy.Saved();

        game.BeginAtForm1();
        game.Round.exp = Forms.TopExperience + 1;
        game.Frames(3);
        thisCopy.Saved();

        Assert.True(game.Player.WinMenu!.ActiveSelf);
        // A newly opened store reads the file itself, so the 3 is what survived both saves and not
        // a value remembered by either copy.
        Assert.Equal(3, SettingsStore.Open(folder.SettingsPath).GetInt(Player.LocationLevel));
    }

    [Fact]
    public void Without_a_location_the_top_of_the_ladder_is_no_win()
    {
        var game = new GameHarness(location: null);
        game.BeginAtForm1();
        // The ladder is climbed in two steps, so that form 12 is reached before the experience
        // passes its range. The status then stays 12 although no form holds the new value.
        game.Round.exp = Forms.TopExperience;
        game.Frames();
        game.Round.exp = Forms.TopExperience + 1;
        game.Frames(30);
        Assert.False(game.Player.WinStop);
        Assert.False(game.Player.WinMenu!.ActiveSelf);
        Assert.Equal(12, game.Round.status);
    }
}
