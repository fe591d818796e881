using FoodChain.Game;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Host;

/// <summary>Builds the engine a run plays in: its services, the game's content and the first scene.</summary>
public static class GameStartup
{
    /// <summary>The settings key of the location a round is played in: 1 World, 2 Cave.</summary>
    public const string PlayLevelKey = "PlayLevel";

    public static Engine CreateEngine(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var engine = new Engine(OpenSettings(options.SettingsPath), new RandomSource(options.Seed), CreateAdsClient(options.Ads));
        engine.SetScreenSize(options.Width, options.Height);
        GameSetup.Install(engine, options.ToGameOptions());
        if (options.Location is { } location) engine.Settings.SetInt(PlayLevelKey, location);
        engine.LoadSceneNow(options.Scene);
        return engine;
    }

    // The file-backed store arrives with the services work; then this becomes
    // SettingsStore.Open(path ?? SettingsStore.DefaultPath()).
    private static SettingsStore OpenSettings(string? path)
    {
        _ = path;
        return SettingsStore.InMemory();
    }

    // The simulated provider arrives with the advertising work; it takes the mode (ready, slow, never) then.
    private static IAdsClient CreateAdsClient(AdsMode mode)
    {
        _ = mode;
        return new ScriptedAdsClient();
    }
}
