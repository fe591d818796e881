using FoodChain.Autopilot;
using FoodChain.CommandLine;
using FoodChain.Game.Replays;
using FoodChain.Host;
using FoodChain.Host.Watching;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Settings;

namespace FoodChain;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error, RunLog.DefaultFolder());

    /// <summary>
    /// One run of the game as the command line asks: 0 when it ran, 2 for a bad command line, 1 when the window or
    /// the report could not be made.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error) => Run(args, output, error, null);

    /// <summary>The same, the run's lines kept in <see cref="RunLog.FileName"/> in <paramref name="logFolder"/> as well (none kept when null).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, string? logFolder)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var line = new GameCommandLine();
        line.Root.SetAction(parsed => Play(line.Read(parsed), output, error, logFolder));
        return CommandLineRun.Invoke(CommandLineRun.Parse(line.Root, args), GameCommandLine.Program, output, error);
    }

    private static int Play(HostOptions options, TextWriter output, TextWriter error, string? logFolder)
    {
        using var log = logFolder is null ? null : new RunLog(logFolder);
        using var _ = log is null ? null : DebugLog.Forward(log.Write);
        if (log is not null) error = log.Beside(error);
        return Play(options, output, error, log);
    }

    private static int Play(HostOptions options, TextWriter output, TextWriter error, RunLog? log)
    {
        // A replay plays in an engine of its own, over its own settings: checking one does not even open the player's.
        if (options.ReplayPath is { } replay && options.Headless) return ReplayCheck.Run(replay, output, error);
        // In the window a replay someone shared opens in the viewer, over the game as it starts.
        IReplayPlayback? shared = null;
        if (options.ReplayPath is { } watched)
        {
            shared = ReplayCheck.Open(watched, error, out var refused);
            if (shared is null) return refused;
        }
        options = options with { SettingsPath = options.SettingsPath ?? SettingsStore.DefaultPath() };
        if (OutputProblem(options) is { } problem)
        {
            error.WriteLine(problem);
            return CommandLineRun.BadLine;
        }
        var starting = options.Headless
            ? Task.FromResult(ReplayKeeping.Install(GameStartup.CreateEngine(options), options))
            : Task.Run(() => ReplayKeeping.Install(GameStartup.CreateEngine(options), options));
        using var signals = QuitSignals.Listen(starting);
        var stats = new FrameStats();
        var companions = new RunCompanions();
        if (options.Autoplay) companions.Pilot = new Pilot(watchAdvertisements: options.Ads == AdsMode.Ready).BeforeFrame;
        var code = 0;
        if (options.Headless) HeadlessRunner.Run(starting.Result, options.Frames ?? HostOptions.DefaultHeadlessFrames, stats, companions);
        else
        {
            var window = new WindowHost { FocusLost = RecordedFrame.LoseFocus, Log = log };
            if (shared is not null) window.WatchAtStart = (_, _) => shared;
            else if (options.WatchAutopilot) window.WatchAtStart = (width, height) => new AutopilotPlayback(options.Seed ?? AutopilotDemo.Seed, AutopilotPlayback.SampleFrames, width, height);
            code = window.Run(starting, options, stats, error, companions);
        }
        var engine = starting.GetAwaiter().GetResult();
        if (!ReplayKeeping.End(engine)) code = 1;
        if (options.ReportPath is { } reportPath
            && !WriteReport(RunReport.From(engine, stats, companions.Tracker, companions.Load, FlatArrayPeer(options, stats)), reportPath, error))
        {
            code = 1;
        }
        // Saves run beside the frames; the last ones must reach the disk before the process ends.
        engine.Settings.Flush(GameStartup.SettingsSaveGrace);
        return code;
    }

    /// <summary>
    /// The flat-array loop's frames a second over the run's median crowd, for a headless run that got past its first
    /// second with creatures on the field; a shorter run has no steady speed to set beside it.
    /// </summary>
    private static double? FlatArrayPeer(HostOptions options, FrameStats stats)
    {
        if (!options.Headless || stats.SteadyFramesPerSecond is null || stats.Creatures.At(0.5) is not { } crowd || crowd <= 0) return null;
        return FlatArrayFrames.FramesPerSecond((int)crowd, TimeSpan.FromSeconds(0.1), TimeSpan.FromSeconds(0.25));
    }

    /// <summary>A report or screenshot path that cannot be written, told before the run rather than after it.</summary>
    private static string? OutputProblem(HostOptions options)
    {
        if (options.ReportPath is { } report && OutputPaths.ProblemWritingFile(report, options.SettingsPath) is { } reportProblem)
        {
            return $"{GameCommandLine.Program}: --report {report}: {reportProblem}";
        }
        if (options.RecordPath is { } record && OutputPaths.ProblemWritingFile(record, options.SettingsPath) is { } recordProblem)
        {
            return $"{GameCommandLine.Program}: --record {record}: {recordProblem}";
        }
        if (options.ScreenshotPath is { } shot && OutputPaths.ProblemWritingPicture(shot, options.SettingsPath) is { } shotProblem)
        {
            return $"{GameCommandLine.Program}: --screenshot {shot}: {shotProblem}";
        }
        return null;
    }

    /// <summary>
    /// Returns false on the expected write failures instead of throwing, so Play still reaches the
    /// settings flush.
    /// </summary>
    private static bool WriteReport(RunReport report, string path, TextWriter error)
    {
        try
        {
            report.WriteTo(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"foodchain: cannot write the report to {path}: {e.Message}");
            return false;
        }
    }
}
