using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Host;

/// <summary>
/// Where a run keeps its rounds' replays, and the shelf over them that the game's screens read: the <c>replays</c>
/// folder beside a settings file the command line named (so a run on a settings file of its own, as every test is,
/// never touches the player's), else the user's local data folder, where the log lives.
/// </summary>
public static class ReplayKeeping
{
    private static readonly TimeSpan WriteGrace = TimeSpan.FromSeconds(10);

    public static string FolderFor(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!options.SettingsGiven && RunLog.DefaultFolder() is { } data) return Path.Join(data, ReplayShelf.FolderName);
        return ReplayShelf.FolderBeside(options.SettingsPath ?? SettingsStore.DefaultPath());
    }

    /// <summary>Gives the engine's session a shelf over the run's replay folder; with --record, the first round goes to that file too.</summary>
    public static Engine Install(Engine engine, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        if (GameSession.Find(engine) is { } session)
        {
            session.Replays = new ReplayShelf(FolderFor(options), session.Recorder) { FirstRoundFile = options.RecordPath };
        }
        return engine;
    }

    /// <summary>The run ends: the round in play ends with it and its replay reaches the disk; false when --record's file did not.</summary>
    public static bool End(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (GameSession.Find(engine) is not { } session) return true;
        session.Recorder.EndRound();
        if (session.Replays is not ReplayShelf shelf) return true;
        if (!shelf.Flush(WriteGrace)) DebugLog.Log("Replays: closing before the last replay was written.");
        return shelf.FirstRoundKept;
    }
}
