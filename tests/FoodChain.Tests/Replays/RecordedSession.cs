using FoodChain.Autopilot;
using FoodChain.Game.Ads;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Host;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Replays;

/// <summary>A seeded autopilot session played as the headless host plays it, keeping the replay of every round that ends.</summary>
internal sealed class RecordedSession
{
    private readonly RunCompanions companions = new();

    private readonly bool handsOffInPlay;

    /// <param name="handsOffInPlay">The autopilot works the menus, the tutorial and the roulette but never steers, so rounds are lost.</param>
    public RecordedSession(string scene, int seed, AdsMode ads = AdsMode.Never, SettingsStore? settings = null, int? startForm = null,
        bool handsOffInPlay = false)
    {
        this.handsOffInPlay = handsOffInPlay;
        Engine = GameStartup.CreateEngine(new HostOptions { Scene = scene, Seed = seed, Ads = ads, Headless = true, Autoplay = true, StartForm = startForm },
            settings ?? SettingsStore.InMemory());
        companions.Pilot = new Pilot(watchAdvertisements: ads == AdsMode.Ready).BeforeFrame;
        Session.Recorder.Finished = Rounds.Add;
    }

    private static readonly Lazy<Replay> Short = new(static () => new RecordedSession("Game", seed: 3).Play(frames: 600).Rounds.Single());

    /// <summary>Ten seconds of a World round, recorded once for the tests that need a real replay and not its play.</summary>
    public static Replay ShortRound => Short.Value;

    public Engine Engine { get; }

    public GameSession Session => GameSession.Of(Engine);

    public List<Replay> Rounds { get; } = [];

    public void Frame()
    {
        if (AdvertisementCover.Step(Engine, HeadlessRunner.FrameSeconds, closeWhenWatched: true, AdScreenPress.None)) return;
        if (handsOffInPlay && Session.Round?.Phase == RoundPhase.Playing) Engine.SetInput(default);
        else companions.BeforeFrame(Engine);
        RecordedFrame.Play(Engine, HeadlessRunner.FrameSeconds);
        companions.AfterFrame(Engine);
    }

    /// <summary>One frame as <see cref="Frame"/> plays it; what recording it allocated on this thread.</summary>
    public long FrameCountingRecording()
    {
        if (AdvertisementCover.Step(Engine, HeadlessRunner.FrameSeconds, closeWhenWatched: true, AdScreenPress.None)) return 0;
        companions.BeforeFrame(Engine);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Session.Recorder.EngineFrame(HeadlessRunner.FrameSeconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Engine.Frame(HeadlessRunner.FrameSeconds);
        companions.AfterFrame(Engine);
        return allocated;
    }

    /// <summary>Plays until <paramref name="rounds"/> rounds have ended, or <paramref name="frames"/> frames; the round in play then ends too.</summary>
    public RecordedSession Play(int frames, int rounds = int.MaxValue)
    {
        for (var i = 0; i < frames && Rounds.Count < rounds; i++) Frame();
        Session.Recorder.EndRound();
        return this;
    }
}
