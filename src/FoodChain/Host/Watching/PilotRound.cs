using FoodChain.Autopilot;
using FoodChain.Game.Ads;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Host.Watching;

/// <summary>
/// A round the built-in player plays in an engine of its own, as the demo and the viewer's stand-in replay play it:
/// made as a headless run makes one, over fresh settings in memory, seeded, with advertisements never ready and no round
/// recorded, and played one frame of 1/60 s at a time.
/// </summary>
internal static class PilotRound
{
    public static HostOptions Options(int seed, string scene, int width, int height) =>
        new() { Scene = scene, Seed = seed, Ads = AdsMode.Never, Headless = true, Width = width, Height = height, RecordsRounds = false };

    public static Engine NewEngine(HostOptions options) => GameStartup.CreateEngine(options, SettingsStore.InMemory());

    /// <summary>One frame: an advertisement's, if one covers the game, else the player's move and the engine's frame.</summary>
    public static void Step(Engine engine, Pilot pilot)
    {
        if (AdvertisementCover.Step(engine, HeadlessRunner.FrameSeconds, closeWhenWatched: true, AdScreenPress.None)) return;
        pilot.BeforeFrame(engine);
        engine.Frame(HeadlessRunner.FrameSeconds);
    }
}
