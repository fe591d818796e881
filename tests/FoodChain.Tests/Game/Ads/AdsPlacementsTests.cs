using FoodChain.Game.Ads;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Ads;

public class AdsPlacementsTests : RoundStateTest
{
    private static (Engine Engine, T Placements) Scene<T>(IAdsClient client) where T : AdsPlacements, new()
    {
        var engine = new Engine(ads: client);
        T? placements = null;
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
        using var _ = DebugLog.Capture(out var lines);
        manager.PlayAd();
        manager.PlayRewardedAd();
        banner.PlayRewardedAd();
        banner.OnAdsFinished("Banner_Android", ShowResult.Failed);
        banner.OnAdsFinished("Banner_Android", ShowResult.Skipped);
        Assert.Equal(["Advertisement not ready!", "Advertisement not ready!", "Advertisement nor ready!", "Error"], lines);
    }
}
