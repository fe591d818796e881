/*
 * Drives the round's and the menu's ad placements in a small engine, frame by frame at 60 frames a
 * second, against clients that stand in for the ad service. A helper puts one placement alone into
 * a scene, and the tests then advance the engine and look at the client or the captured log. The
 * last test builds its own two scenes, to try leaving the menu in each frame around the one where
 * the banner's poll resumes.
 */
using FoodChain.Game.Ads;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Ads;

public class AdsPlacementsTests
{
    private static (Engine Engine, T Placements) Scene<T>(IAdsClient client) where T : AdsPlacements, new()
    {
        var engine = new Engine(ads: client);
        T? placements = null;
        // Registering only stores this callback. It runs when the scene is loaded, so placements
        // is filled in by the time the helper returns it.
        engine.RegisterScene("Test", scene => placements = scene.CreateObject("ads").AddComponent<T>());
        engine.LoadSceneNow("Test");
        return (engine, placements!);
    }

    [Fact]
    public void A_banner_that_becomes_ready_at_1_2_s_is_shown_at_1_5_s()
    {
        var client = new SimulatedAdsClient(1.2f);
        var (engine, _) = Scene<AdsManagerBanner>(client);
        var shownAt = -1.0;
        // The poll looks about every 30 frames, or 0.5 s, so a banner ready at 1.2 s is missed at
        // 1.0 s and found at 1.5 s. The limit of 200 frames ends the loop if it never shows, and
        // shownAt then stays at -1 and fails the check.
        for (var frame = 0; frame < 200 && shownAt < 0; frame++)
        {
            engine.Frame(1f / 60f);
            if (client.IsBannerShown) shownAt = engine.Clock.GameTime;
        }
        Assert.Equal(1.5, shownAt, 1);
    }

    [Fact]
    public void Both_placements_initialise_the_client_register_and_leave_with_their_scene()
    {
        var client = new ScriptedAdsClient();
        var (engine, manager) = Scene<AdsManager>(client);
        engine.Frame(1f / 60f);
        Assert.True(client.Initialized);
        Assert.Equal(AdsGameId.Current, client.GameId);
        Assert.False(client.TestMode);
        Assert.Equal(1, client.ListenerCount);
        engine.Scene.Destroy(manager.Object);
        // The listener count is read only after a further frame has followed Destroy.
        engine.Frame(1f / 60f);
        Assert.Equal(0, client.ListenerCount);
    }

    [Fact]
    public void Unready_placements_say_so_in_the_log_each_in_its_own_words()
    {
        var (roundEngine, manager) = Scene<AdsManager>(new ScriptedAdsClient());
        var (menuEngine, banner) = Scene<AdsManagerBanner>(new ScriptedAdsClient());
        roundEngine.Frame(1f / 60f);
        menuEngine.Frame(1f / 60f);
        // Capturing starts after both scenes have run a frame, so only what the five calls below
        // write is compared.
        using var _ = DebugLog.Capture(out var lines);
        manager.PlayAd();
        manager.PlayRewardedAd();
        banner.PlayRewardedAd();
        banner.OnAdsFinished("Banner_Android", ShowResult.Failed);
        banner.OnAdsFinished("Banner_Android", ShowResult.Skipped);
        // Five calls leave four lines: one for each of the three play calls, and a single one for
        // the two finished reports together. The banner's wording differs from the round's and is
        // pinned letter for letter.
        Assert.Equal(["Advertisement not ready!", "Advertisement not ready!", "Advertisement nor ready!", "Error"], lines);
    }

    /// <summary>The menu's swipe: hides the banner and leaves for the round in the chosen frame.</summary>
    private sealed class SwipeInFrame : Behaviour
    {
        public AdsManagerBanner? Banner;
        public long Frame;

        protected override void Update()
        {
            // Acts in one exact frame, so the test can place the swipe before, on or after the
            // poll's return.
            if (Engine.Clock.FrameIndex != Frame) return;
            Banner!.HideBanner();
            Engine.LoadScene("Round");
        }
    }

    [Fact]
    public void The_swipe_hides_the_banner_for_good_even_in_the_frame_its_poll_resumes()
    {
        // The poll starts in the first frame and resumes about 30 frames later; one of these frames is that one.
        for (var swipeFrame = 20; swipeFrame <= 40; swipeFrame++)
        {
            var client = new ScriptedAdsClient();
            var engine = new Engine(ads: client);
            engine.RegisterScene("Menu", scene =>
            {
                var banner = scene.CreateObject("ads").AddComponent<AdsManagerBanner>();
                scene.CreateObject("swipe").AddComponent(new SwipeInFrame { Banner = banner, Frame = swipeFrame });
            });
            engine.RegisterScene("Round", _ => { });
            engine.LoadSceneNow("Menu");
            for (var frame = 1; frame <= 60; frame++)
            {
                // Ready from frame 5, well before the earliest swipe, so the poll would show the
                // banner on resuming if hiding did not stop it.
                if (frame == 5) client.SetReady("Banner_Android", true);
                engine.Frame(1f / 60f);
            }
            // Being in the round proves that the swipe took place; without this check, a swipe
            // that never ran could go unnoticed.
            Assert.Equal("Round", engine.Scene.Name);
            Assert.False(client.IsBannerShown, $"swipe in frame {swipeFrame}");
        }
    }
}
