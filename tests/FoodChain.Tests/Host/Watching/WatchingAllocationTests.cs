using System.Numerics;
using FoodChain.Game;
using FoodChain.Host;
using FoodChain.Host.Watching;
using FoodChain.Platform.Input;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Host.Watching;

/// <summary>
/// Watching and the demo, over real rounds, make nothing new frame after frame once they are under way. A round's own
/// frame may allocate now and then (a creature of a kind not seen before is made), so what is measured is the frame in
/// the middle, as the run report measures the game's: at least nine frames of ten make nothing.
/// </summary>
public sealed class WatchingAllocationTests
{
    private const float Frame = 1f / 60f;

    private static void AssertMostFramesAllocateNothing(Action show)
    {
        var bytes = new long[300];
        for (var i = 0; i < bytes.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            show();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var allocating = bytes.Count(b => b > 0);
        Assert.True(allocating <= bytes.Length / 10, $"{allocating} frames of {bytes.Length} allocated, {bytes.Sum()} bytes in all");
    }

    [Fact]
    public void A_replay_watched_allocates_nothing_per_frame_in_the_steady_state()
    {
        var playback = new AutopilotPlayback(seed: 7, frameCount: 60 * 60, 1280, 720);
        var viewer = new ReplayViewer(playback);
        var layout = new ViewerLayout(1280, 720);
        var pointer = new ViewerPointer();
        var clock = new ClockTexts(viewer.Times.TotalSeconds);
        void Show()
        {
            viewer.Apply(pointer.Next(layout, 300f, 100f, pressed: false, held: false, viewer.Times.FrameCount));
            viewer.Advance(Frame);
            _ = clock.At(viewer.Times.SecondsAt(viewer.ShownFrame));
        }
        for (var i = 0; i < 1200; i++) Show();

        AssertMostFramesAllocateNothing(Show);
    }

    [Fact]
    public void The_demo_behind_a_menu_allocates_nothing_per_frame_in_the_steady_state()
    {
        var menu = GameStartup.CreateEngine(new HostOptions { Scene = GameSetup.MenuScene, Seed = 3, Headless = true }, SettingsStore.InMemory());
        var demo = new DemoHost(idleSeconds: 0.1);
        var still = InputSnapshot.Mouse(new Vector2(400, 300), false) with { PointerInside = true };
        void Show()
        {
            menu.SetInput(still);
            menu.Frame(Frame);
            demo.AfterFrame(menu, still, Frame);
        }
        for (var i = 0; i < 1200; i++) Show();
        Assert.NotNull(demo.Showing);

        AssertMostFramesAllocateNothing(Show);
    }
}
