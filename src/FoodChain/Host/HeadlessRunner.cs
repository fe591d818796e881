using FoodChain.Game.Ads;
using FoodChain.Game.Replays;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>
/// Runs the engine without a window: frames of 1/60 s back to back, no device touched. An advertisement covers the game
/// as in the window; nobody is there to close it early, so it is watched to its end and then closed. A quit asked
/// for in the game ends the run early.
/// </summary>
public static class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60f;

    public static void Run(Engine engine, int frames, FrameStats stats, RunCompanions companions)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(stats);
        ArgumentNullException.ThrowIfNull(companions);
        using var audio = new SilentAudioOut();
        for (var i = 0; i < frames && !engine.QuitRequested; i++)
        {
            stats.BeginFrame();
            if (!AdvertisementCover.Step(engine, FrameSeconds, closeWhenWatched: true, AdScreenPress.None))
            {
                companions.BeforeFrame(engine);
                RecordedFrame.Play(engine, FrameSeconds);
                companions.AfterFrame(engine);
            }
            audio.Mirror(engine);
            stats.EndFrame();
            LoadGauge.SampleCreatures(stats, engine.Scene);
        }
    }
}
