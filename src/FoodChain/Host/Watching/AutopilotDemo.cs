using FoodChain.Autopilot;
using FoodChain.Game;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host.Watching;

/// <summary>
/// The built-in player as the demo, when no kept replay can be played: a round in an engine of its own, made as a
/// headless run makes one, over fresh settings in memory, with advertisements never ready and a fixed seed, so the
/// demo plays the same every time. The player retries after a loss and starts again after a win, so it plays on.
/// </summary>
public sealed class AutopilotDemo : IDemoRound
{
    /// <summary>The demo's seed: any will do, as long as it is always the same one.</summary>
    public const int Seed = 20_27;

    private readonly Pilot pilot = new(watchAdvertisements: false);

    public AutopilotDemo(int width, int height) => Engine = PilotRound.NewEngine(PilotRound.Options(Seed, GameSetup.WorldScene, width, height));

    public Engine Engine { get; }

    public void Frame(double realSeconds, int width, int height)
    {
        Engine.SetScreenSize(width, height);
        PilotRound.Step(Engine, pilot);
    }
}
