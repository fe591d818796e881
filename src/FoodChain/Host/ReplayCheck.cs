using System.Globalization;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Platform.Diagnostics;

namespace FoodChain.Host;

/// <summary>
/// <c>--replay FILE --headless</c>: plays a replay as fast as the machine runs and tells its outcome in one line. Exit 0
/// when every checkpoint matched; 1 naming the first recorded frame whose checkpoint differs, or for a file that is not
/// a replay this game can read or was made under other rules (then it is not played); 2, as for any bad value of the
/// command line, for a path that names no regular file.
/// </summary>
public static class ReplayCheck
{
    public const int Differs = 1;

    public static int Run(string path, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        if (Open(path, error, out var code) is not { } player) return code;
        var replay = player.Replay;
        var name = Path.GetFileName(path);
        bool matched;
        // What the recorded round told as it was played is not this run's to tell again.
        using (DebugLog.Quiet()) matched = player.PlayToEnd();
        var outcome = string.Create(CultureInfo.InvariantCulture,
            $"{name}: {LocationNames.Of(replay.Location)}, form {replay.StartForm} to {replay.FormReached}, {replay.Eaten} eaten, {replay.Seconds:0.00} s, {Ending(replay.Ending)}, {replay.FrameCount} frames");
        if (matched)
        {
            output.WriteLine($"{outcome}: all {replay.Checkpoints.Count} checkpoints match");
            return 0;
        }
        error.WriteLine($"{outcome}: the checkpoint at frame {player.FirstMismatch} differs (the rules or the frame's order changed since it was recorded)");
        return Differs;
    }

    /// <summary>The file's replay, ready to check or to watch; null, with its one line told and the exit code to end with, when it cannot be played.</summary>
    public static ReplayPlayer? Open(string path, TextWriter error, out int code)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(error);
        code = 0;
        if (OutputPaths.ProblemReadingFile(path) is { } unreadable)
        {
            error.WriteLine($"{CommandLine.GameCommandLine.Program}: --replay {path}: {unreadable}");
            code = CommandLine.CommandLineRun.BadLine;
            return null;
        }
        if (ReplayReading.Load(path, out var problem) is not { } replay || ReplayReading.Playable(replay, out problem) is not { } player)
        {
            error.WriteLine($"{CommandLine.GameCommandLine.Program}: {problem}");
            code = Differs;
            return null;
        }
        return player;
    }

    private static string Ending(RoundEnding ending) => ending switch
    {
        RoundEnding.Won => "won",
        RoundEnding.Lost => "lost",
        _ => "left",
    };
}
