using FoodChain.Game;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Host;

/// <summary>Builds the engine a run plays in: its services, the game's content and the first scene.</summary>
public static class GameStartup
{
    /// <summary>How long the end of a run waits for the last saves to reach the disk.</summary>
    public static readonly TimeSpan SettingsSaveGrace = TimeSpan.FromSeconds(5);

    public static Engine CreateEngine(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return CreateEngine(options, OpenSettings(options.SettingsPath));
    }

    /// <summary>The same engine over settings the caller chose, such as fresh in-memory ones for a balance round.</summary>
    public static Engine CreateEngine(HostOptions options, SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(settings);
        var engine = new Engine(settings, new RandomSource(options.Seed), CreateAdsClient(options.Ads));
        engine.SetScreenSize(options.Width, options.Height);
        GameSetup.Install(engine, options.ToGameOptions());
        // Before the first scene is built, as that builds the first round.
        if (!options.RecordsRounds) GameSession.Of(engine).Recorder.Enabled = false;
        // A run that starts straight in a round scene plays that scene's location, as if it had been picked in the menu.
        var location = options.Location ?? options.Scene switch
        {
            GameSetup.WorldScene => 1,
            GameSetup.CaveScene => 2,
            _ => (int?)null,
        };
        if (location is { } chosen) engine.Settings.SetInt(MenuButtons.PlayLevel, chosen);
        // Like --location, --steering pointer or follow stores the choice the menus offer; touch is a choice of the run only.
        if (options.SteeringGiven && options.Steering != SteeringMode.Touch)
        {
            ControlsSetting.Store(engine, options.Steering == SteeringMode.Follow ? ControlsChoice.FollowThePointer : ControlsChoice.HoldToSteer);
        }
        engine.LoadSceneNow(options.Scene);
        return engine;
    }

    private static SettingsStore OpenSettings(string? path) => SettingsStore.Open(path ?? SettingsStore.DefaultPath());

    /// <summary>Our own simulated provider: placements ready at once, after 1.2 s, or never.</summary>
    public static IAdsClient CreateAdsClient(AdsMode mode) => new SimulatedAdsClient(mode switch
    {
        AdsMode.Ready => 0f,
        AdsMode.Slow => 1.2f,
        _ => -1f,
    });
}
