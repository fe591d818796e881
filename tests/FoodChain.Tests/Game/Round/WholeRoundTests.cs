/*
 * Both tests drive a GameHarness by contact alone: each pass lets frames run, touches the player
 * with a tagged creature and leaves it, then the outcome is read from the round state, the menus,
 * the settings and the engine's time scale. One climbs to the win, the other loses, revives
 * through a rewarded advertisement and loses again.
 */
using FoodChain.Game.Round;
using FoodChain.Platform.Ads;

namespace FoodChain.Tests.Game.Round;

/// <summary>Whole rounds played through the engine, frame by frame, with creatures touching the player.</summary>
public class WholeRoundTests
{
    [Fact]
    public void Eating_the_own_kind_climbs_every_form_to_the_win()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var reached = new List<int> { game.Round.status };
        // The cap of 2000 contacts ends a climb that never wins, so it fails on the WinStop
        // assertion instead of looping for ever.
        for (var contacts = 0; contacts < 2000 && !game.Player.WinStop; contacts++)
        {
            game.Frames(45); // past each new form's untouchable time
            game.TouchAndLeave(Forms.Get(game.Round.status).Tag);
            // Only a change of status is recorded, so a form that takes several contacts is listed
            // once, and the comparison with 1 to 12 also catches a skipped form or a fall back.
            if (game.Round.status != reached[^1]) reached.Add(game.Round.status);
        }
        Assert.True(game.Player.WinStop);
        Assert.Equal(Enumerable.Range(1, 12), reached);
        Assert.True(game.Player.WinMenu!.ActiveSelf);
        Assert.Equal(2, game.Settings.GetInt(Player.LocationLevel));
        Assert.Equal(3, game.Round.heart);
    }

    [Fact]
    public void A_round_lost_revived_and_lost_again_runs_two_lose_sequences()
    {
        var game = new GameHarness();
        game.Scripted.SetReady("Rewarded_Android", true);
        game.BeginAtForm1();
        for (var loss = 1; loss <= 2; loss++)
        {
            while (game.Round.heart > 0)
            {
                game.Frames(110); // past the blink
                game.TouchAndLeave("Golem");
            }
            game.Frames(30);
            Assert.True(game.Player.LoseMenu!.ActiveSelf);
            Assert.Equal(loss, game.Settings.GetInt(Player.SwipeOn));
            Assert.Equal(0f, game.Engine.TimeScale);
            if (loss == 2) break;
            game.Scene.FindBehaviour<FoodChain.Game.Ads.AdsManager>()!.PlayRewardedAd();
            game.Scripted.Finish("Rewarded_Android", ShowResult.Finished);
            game.Frames();
            Assert.Equal(3, game.Round.heart);
            Assert.Equal(1f, game.Engine.TimeScale);
        }
    }
}
