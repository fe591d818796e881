/*
 * Plays two seeded games turn by turn in one process, then each again by itself, and compares the
 * outcomes as text. Run bundles an engine with its own companions and in-memory settings, so
 * anything that passes between two games must come through state shared behind them. The scenes
 * and advertisement modes differ, which sets different code running between one game's frames.
 */
using FoodChain.Game.Ads;
using FoodChain.Autopilot;
using FoodChain.Game.Round;
using FoodChain.Host;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Host;

/// <summary>Two games in one process share nothing: each plays its seeded rounds as it would alone.</summary>
public sealed class SideBySideEngineTests
{
    private sealed class Run
    {
        private readonly Engine engine;
        private readonly RunCompanions companions = new();

        public Run(string scene, int seed, AdsMode ads)
        {
            engine = GameStartup.CreateEngine(new HostOptions { Scene = scene, Seed = seed, Ads = ads, Headless = true, Autoplay = true },
                SettingsStore.InMemory());
            companions.Pilot = new Pilot(watchAdvertisements: ads == AdsMode.Ready).BeforeFrame;
        }

        public void Frame()
        {
            // While the cover takes the step, neither the engine nor its companions move on, so
            // such a frame counts towards the 3600 but not as play.
            if (AdvertisementCover.Step(engine, HeadlessRunner.FrameSeconds, closeWhenWatched: true, AdScreenPress.None)) return;
            companions.BeforeFrame(engine);
            engine.Frame(HeadlessRunner.FrameSeconds);
            companions.AfterFrame(engine);
        }

        public string Outcome()
        {
            var round = GameSession.Of(engine).Round!;
            var tracker = companions.Tracker;
            // The R format keeps every digit needed to restore the number, so even a tiny drift in
            // travel or time makes the texts differ.
            return $"{engine.Scene.Name} form {round.status} exp {round.exp} hearts {round.heart} eaten {tracker.Eaten} rounds {tracker.Rounds} "
                + $"losses {tracker.Losses} travel {tracker.PlayerTravel:R} time {engine.Clock.GameTime:R}";
        }
    }

    [Fact]
    public void Two_seeded_games_interleaved_frame_by_frame_end_as_each_does_alone()
    {
        const int Frames = 3600;
        static Run World() => new("Game", 4, AdsMode.Slow);
        static Run Cave() => new("Game2", 1, AdsMode.Ready);
        var world = World();
        var cave = Cave();
        for (var frame = 0; frame < Frames; frame++)
        {
            world.Frame();
            cave.Frame();
        }
        var worldAlone = World();
        for (var frame = 0; frame < Frames; frame++) worldAlone.Frame();
        var caveAlone = Cave();
        for (var frame = 0; frame < Frames; frame++) caveAlone.Frame();

        Assert.Equal(worldAlone.Outcome(), world.Outcome());
        Assert.Equal(caveAlone.Outcome(), cave.Outcome());
        // Guards the two checks above: they would prove little if both games ended with the same
        // text.
        Assert.NotEqual(world.Outcome(), cave.Outcome());
    }
}
