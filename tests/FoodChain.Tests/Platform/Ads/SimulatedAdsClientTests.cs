/*
 * Drives the simulated advertisement client by hand and checks its state and the notifications it
 * sends. Time passes only through Advance, which feeds the client short frames, and events reach
 * the listener when DeliverNotifications is called, so a test advances, acts, delivers and then
 * reads the shared log. The listener writes one line an event, such as "game: ready video", which
 * lets a single comparison check content, order and absence of repeats. Showing prepares the
 * common start, a full-screen advertisement already running.
 */
using FoodChain.Platform.Ads;

namespace FoodChain.Tests.Platform.Ads;

public sealed class SimulatedAdsClientTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log starts empty every
    /// time.
    /// </summary>
    private readonly List<string> log = new();

    [Fact]
    public void Placements_turn_ready_once_the_delay_has_passed_in_real_time()
    {
        var client = new SimulatedAdsClient(1.2f, ["video"]);
        client.AddListener(new RecordingListener("game", log));
        client.Initialize("game", testMode: true);

        // 1.1 of the 1.2 seconds: just short of ready. The next advance brings the total to 1.3.
        Advance(client, 1.1f);
        client.DeliverNotifications();
        Assert.False(client.IsReady("video"));
        Assert.Empty(log);

        Advance(client, 0.2f);
        client.DeliverNotifications();
        Assert.True(client.IsReady("video"));
        Assert.True(client.IsReady("Rewarded_Android"));
        // "Rewarded_Android" was not passed to the constructor and has only now been asked about,
        // so its ready line is collected by this second delivery. The same delivery must not
        // repeat the line for "video".
        client.DeliverNotifications();
        Assert.Equal(["game: ready video", "game: ready Rewarded_Android"], log);
    }

    [Fact]
    public void No_delay_is_ready_at_once_and_a_negative_delay_is_never_ready()
    {
        var atOnce = new SimulatedAdsClient(0f);
        atOnce.Initialize("game", testMode: true);
        Assert.True(atOnce.IsReady("video"));

        var never = new SimulatedAdsClient(-1f);
        never.AddListener(new RecordingListener("game", log));
        never.Initialize("game", testMode: true);
        Advance(never, 1000f);
        // Showing a placement that is not ready still answers the listener, with Failed, so a game
        // waiting for the end of the advertisement is not left hanging. The refused banner adds no
        // line.
        never.Show("video");
        never.ShowBanner("banner");
        never.DeliverNotifications();

        Assert.False(never.IsReady("video"));
        Assert.False(never.IsShowingFullScreen);
        Assert.False(never.IsBannerShown);
        Assert.Equal(["game: finished video Failed"], log);
    }

    [Theory]
    [InlineData("Rewarded_Android", 2f, ShowResult.Skipped)]
    [InlineData("Rewarded_Android", 5.5f, ShowResult.Finished)]
    [InlineData("rewardedVideo", 4.9f, ShowResult.Skipped)]
    [InlineData("Interstitial_Android", 1f, ShowResult.Finished)]
    public void Closing_a_rewarded_advertisement_early_skips_it(string placementId, float watchedSeconds, ShowResult expected)
    {
        var client = Showing(placementId);

        Advance(client, watchedSeconds);
        Assert.True(client.IsShowingFullScreen);
        Assert.True(client.CanClose);
        Assert.Equal(placementId, client.ShowingPlacement);
        // The countdown stops at zero: 5.5 seconds watched leaves 0, not a negative number. The
        // tolerance absorbs the rounding of many small frames.
        Assert.Equal(Math.Max(0f, SimulatedAdsClient.AdLengthSeconds - watchedSeconds), client.ShowingSecondsLeft, 0.001f);
        // This depends on the time alone, not on the kind of placement: an interstitial closed
        // after 1 second is not finished watching, yet its result below is Finished.
        Assert.Equal(watchedSeconds >= SimulatedAdsClient.AdLengthSeconds, client.IsFinishedWatching);

        client.Close();
        // Nothing was delivered before this call, so ready, started and finished arrive together,
        // in the order they happened.
        client.DeliverNotifications();

        Assert.False(client.IsShowingFullScreen);
        Assert.Null(client.ShowingPlacement);
        Assert.True(client.IsReady(placementId));
        Assert.Equal([$"game: ready {placementId}", $"game: started {placementId}", $"game: finished {placementId} {expected}"], log);
    }

    [Theory]
    [InlineData("Interstitial_Android", 1f, false)]
    [InlineData("Rewarded_Android", 5.5f, false)]
    [InlineData("Rewarded_Android", 2f, true)]
    public void Close_asks_once_before_a_reward_is_given_up(string placementId, float watchedSeconds, bool asks)
    {
        var client = Showing(placementId);
        Advance(client, watchedSeconds);

        // Only a rewarded advertisement that has not run its length has something to lose; the
        // other two cases close on this first press, and the test ends there.
        client.RequestClose();
        Assert.Equal(asks, client.IsAskingToGiveUp);
        Assert.Equal(asks, client.IsShowingFullScreen);
        if (!asks) return;

        // The countdown waits for the answer; keeping on watching lets it run again.
        var left = client.ShowingSecondsLeft;
        Advance(client, 1f);
        // Exact equality is right here, since a paused countdown does no arithmetic.
        Assert.Equal(left, client.ShowingSecondsLeft);
        client.KeepWatching();
        Advance(client, 1f);
        Assert.Equal(left - 1f, client.ShowingSecondsLeft, 0.001f);

        // Asked once: a second press closes at once, and skips.
        client.RequestClose();
        client.DeliverNotifications();
        Assert.False(client.IsShowingFullScreen);
        Assert.Equal($"game: finished {placementId} Skipped", log[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Giving_up_skips_and_the_next_advertisement_asks_again(bool giveUp)
    {
        var client = Showing("Rewarded_Android");
        client.GiveUp(); // nothing was asked yet: nothing happens
        Assert.True(client.IsShowingFullScreen);
        client.RequestClose();
        if (giveUp)
        {
            client.GiveUp();
        }
        else
        {
            client.KeepWatching();
            // Past the full length the reward is earned, so the next request closes at once with
            // Finished.
            Advance(client, SimulatedAdsClient.AdLengthSeconds + 0.5f);
            client.RequestClose();
        }
        client.DeliverNotifications();
        Assert.Equal($"game: finished Rewarded_Android {(giveUp ? ShowResult.Skipped : ShowResult.Finished)}", log[^1]);

        // Both branches have used up the one question of the first advertisement. Showing the
        // placement again must reset that, or this request would close it without asking.
        client.Show("Rewarded_Android");
        client.RequestClose();
        Assert.True(client.IsAskingToGiveUp);
    }

    [Fact]
    public void Banner_shows_only_when_ready_and_hides_on_request()
    {
        var client = new SimulatedAdsClient(0.5f);
        client.Initialize("game", testMode: true);
        client.SetBannerPosition(BannerPosition.BottomCenter);

        client.ShowBanner("banner");
        Assert.False(client.IsBannerShown);

        Advance(client, 0.5f);
        client.ShowBanner("banner");
        Assert.True(client.IsBannerShown);

        client.HideBanner();
        Assert.False(client.IsBannerShown);
    }

    /// <summary>
    /// Asked by a key, a rewarded advertisement not yet earned asks about its reward every time, also after the player
    /// kept watching once (when a second press of its close button would close it); anything else is not asked about.
    /// </summary>
    [Theory]
    [InlineData("Rewarded_Android", 1f, true)]
    [InlineData("Rewarded_Android", 5.5f, false)]
    [InlineData("Interstitial_Android", 1f, false)]
    public void A_key_asks_before_a_reward_is_given_up_every_time(string placementId, float watchedSeconds, bool asks)
    {
        var client = Showing(placementId);
        Advance(client, watchedSeconds);
        // The second round is the point: after KeepWatching, RequestClose would no longer ask, but
        // AskToGiveUp must.
        for (var time = 0; time < 2; time++)
        {
            client.AskToGiveUp();
            Assert.Equal(asks, client.IsAskingToGiveUp);
            client.KeepWatching();
        }
        Assert.True(client.IsShowingFullScreen);
    }

    /// <summary>A client ready at once, heard by the log, showing the placement.</summary>
    private SimulatedAdsClient Showing(string placementId)
    {
        var client = new SimulatedAdsClient(0f);
        // The listener joins before Initialize, because with no delay the placements are ready
        // from then on.
        client.AddListener(new RecordingListener("game", log));
        client.Initialize("game", testMode: true);
        client.Show(placementId);
        return client;
    }

    /// <summary>
    /// Passes the time in frames of 0.1 seconds, the last one shorter if need be. The loop ends
    /// once no more than half a frame is left, so the rounding error of repeated subtraction cannot
    /// add a stray extra frame: 1.1 seconds makes eleven updates.
    /// </summary>
    private static void Advance(SimulatedAdsClient client, float seconds)
    {
        const float frame = 0.1f;
        for (; seconds > frame * 0.5f; seconds -= frame)
        {
            client.Update(Math.Min(frame, seconds));
        }
    }
}
