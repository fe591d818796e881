using FoodChain.Autopilot;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Host;
using FoodChain.Platform.Settings;

namespace FoodChain.Balance;

/// <summary>
/// Plays one balance round in this process: the autopilot from the start of the location's round scene, fresh settings,
/// no advertisements (so no revive and no roulette prize), until the first loss, the win or the game-time cap.
/// </summary>
public static class BalanceRound
{
    // The tutorial and the roulette hold game time still for a moment; this many frames more than the cap is plenty.
    private const int SpareFrames = 5 * 60 * 60;

    public static RoundRecord Play(int location, int seed, double maxSeconds) => PlayRound(location, seed, maxSeconds).Record;

    /// <summary>The record and the round it was told from.</summary>
    public static (RoundRecord Record, RoundState Round) PlayRound(int location, int seed, double maxSeconds)
    {
        var options = new HostOptions
        {
            Scene = location == 1 ? GameSetup.WorldScene : GameSetup.CaveScene,
            Location = location,
            Seed = seed,
            Ads = AdsMode.Never,
            Headless = true,
            Autoplay = true,
            // A balance round is told by its record; its replay would be kept nowhere.
            RecordsRounds = false,
        };
        var engine = GameStartup.CreateEngine(options, SettingsStore.InMemory());
        var pilot = new Pilot(watchAdvertisements: false);
        var observer = new RoundObserver(maxSeconds);
        using var audio = new SilentAudioOut();
        var frames = (long)Math.Ceiling(maxSeconds / HeadlessRunner.FrameSeconds) + SpareFrames;
        for (long frame = 0; frame < frames && observer.End is null; frame++)
        {
            pilot.BeforeFrame(engine);
            engine.Frame(HeadlessRunner.FrameSeconds);
            observer.AfterFrame(engine);
            audio.Mirror(engine);
        }
        observer.StopHere();
        return (observer.ToRecord(location, seed), GameSession.Of(engine).Round!);
    }
}
