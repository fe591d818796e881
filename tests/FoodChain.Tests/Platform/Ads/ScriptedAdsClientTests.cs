/*
 * Checks how the ads clients queue and deliver notifications, using listeners that write into one
 * shared log. Calls such as Show and Finish only queue what happened; DeliverNotifications then
 * tells the listeners, so the log shows both content and order. One test also runs on the
 * simulated client, and the last one measures memory with silent listeners.
 */
using FoodChain.Platform.Ads;

namespace FoodChain.Tests.Platform.Ads;

public sealed class ScriptedAdsClientTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so log and client start empty.
    /// </summary>
    private readonly List<string> log = new();
    private readonly ScriptedAdsClient client = new();

    [Fact]
    public void Notifications_wait_for_delivery_and_reach_every_listener_in_order()
    {
        client.AddListener(new RecordingListener("first", log));
        client.AddListener(new RecordingListener("second", log));
        client.Initialize("game", testMode: true);
        client.SetReady("video", true);
        client.Show("video");
        client.Finish("video", ShowResult.Finished);

        Assert.Empty(log);
        client.DeliverNotifications();

        // Notifications come out in the order they were caused, and both listeners hear one before
        // the next begins.
        Assert.Equal(
            [
                "first: ready video", "second: ready video",
                "first: started video", "second: started video",
                "first: finished video Finished", "second: finished video Finished",
            ],
            log);
        Assert.Equal(["video"], client.Shown);
    }

    [Fact]
    public void Listeners_may_come_and_go_while_being_told()
    {
        var leaving = new RecordingListener("leaving", log);
        var staying = new RecordingListener("staying", log);
        var late = new RecordingListener("late", log);
        // Both callbacks change the listeners while "one" is being told. The leaver must not make
        // staying miss "one", and late, which joined during it, hears only "two".
        leaving.OnNext = self => client.RemoveListener(self);
        staying.OnNext = _ => client.AddListener(late);
        client.AddListener(leaving);
        client.AddListener(staying);
        client.ReportError("one");
        client.ReportError("two");

        client.DeliverNotifications();

        Assert.Equal(["leaving: error one", "staying: error one", "staying: error two", "late: error two"], log);
        Assert.Equal(2, client.ListenerCount);
    }

    [Fact]
    public void A_placement_that_is_not_ready_fails_and_is_not_shown()
    {
        client.AddListener(new RecordingListener("only", log));
        // Ready but not initialised: this Show fails, and the ready notice comes only after it,
        // with Initialize. The second Initialize must not repeat the notice. The last Show fails
        // for the other reason, a placement that was not made ready.
        client.SetReady("video", true);
        client.Show("video");
        client.Initialize("game", testMode: false);
        client.Initialize("game", testMode: false);
        client.Show("Rewarded_Android");

        client.DeliverNotifications();

        Assert.Equal(["only: finished video Failed", "only: ready video", "only: finished Rewarded_Android Failed"], log);
        Assert.Empty(client.Shown);
    }

    public static TheoryData<string> Clients => new() { "scripted", "simulated" };

    [Theory]
    [MemberData(nameof(Clients))]
    public void A_second_initialisation_with_another_game_id_keeps_the_first_and_says_so_once(string kind)
    {
        AdsClientBase ads = kind == "scripted" ? new ScriptedAdsClient() : new SimulatedAdsClient(0f);
        ads.Initialize("game", testMode: false);
        // Capture starts after the first Initialize, so its output does not count. Of the two
        // calls below only the one with another id may log; repeating the first id stays silent.
        using var _ = FoodChain.Platform.Diagnostics.DebugLog.Capture(out var lines);
        ads.Initialize("another game", testMode: true);
        ads.Initialize("game", testMode: false);
        Assert.Equal("game", ads.GameId);
        Assert.Single(lines);
    }

    [Fact]
    public void Steady_delivery_allocates_nothing()
    {
        // RecordingListener builds strings, which would count as allocations.
        client.AddListener(new SilentListener());
        client.AddListener(new SilentListener());
        // One round before measuring lets buffers grow and first-use costs fall outside the count.
        client.Finish("video", ShowResult.Finished);
        client.DeliverNotifications();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            client.Finish("video", ShowResult.Skipped);
            client.DeliverNotifications();
        }

        // The counter covers this thread alone and must not move at all over 100 rounds, so even
        // one small object fails the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private sealed class SilentListener : IAdsListener
    {
        public void OnAdsReady(string placementId)
        {
        }

        public void OnAdsError(string message)
        {
        }

        public void OnAdsStarted(string placementId)
        {
        }

        public void OnAdsFinished(string placementId, ShowResult result)
        {
        }
    }
}
