using System.Diagnostics;

namespace FoodChain.Balance;

/// <summary>
/// Plays balance rounds in child processes of this same tool, several at once, and gathers their records. Each child
/// runs the hidden <c>balance-round</c> verb and writes its record to a file in a scratch folder.
/// </summary>
public static class RoundProcesses
{
    public readonly record struct RoundJob(int Location, int Seed);

    /// <summary>The records in the order of <paramref name="jobs"/>; throws when a child fails, saying which round.</summary>
    public static async Task<RoundRecord[]> PlayAsync(IReadOnlyList<RoundJob> jobs, double maxSeconds, int parallel, ProgressBar progress)
    {
        ArgumentNullException.ThrowIfNull(jobs);
        ArgumentNullException.ThrowIfNull(progress);
        var scratch = Directory.CreateTempSubdirectory("foodchain-balance-");
        try
        {
            var records = new RoundRecord[jobs.Count];
            var options = new ParallelOptions { MaxDegreeOfParallelism = parallel };
            await Parallel.ForEachAsync(Enumerable.Range(0, jobs.Count), options, async (i, token) =>
            {
                var job = jobs[i];
                var outFile = Path.Combine(scratch.FullName, $"round-{job.Location}-{i}.json");
                records[i] = await PlayOneAsync(job, maxSeconds, outFile, token).ConfigureAwait(false);
                progress.Step();
            }).ConfigureAwait(false);
            return records;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static async Task<RoundRecord> PlayOneAsync(RoundJob job, double maxSeconds, string outFile, CancellationToken token)
    {
        var start = ChildStart();
        foreach (var argument in RoundCommand.Arguments(job.Location, job.Seed, maxSeconds, outFile)) start.ArgumentList.Add(argument);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the round process did not start");
        var errorText = child.StandardError.ReadToEndAsync(token);
        var outputText = child.StandardOutput.ReadToEndAsync(token);
        try
        {
            await child.WaitForExitAsync(token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Another round failed: this one's figures will not be used.
            child.Kill(entireProcessTree: true);
            throw;
        }
        var said = (await errorText.ConfigureAwait(false)).Trim();
        await outputText.ConfigureAwait(false);
        if (child.ExitCode != 0 || !File.Exists(outFile))
        {
            var lastLine = said.Length > 0 ? said.Split('\n')[^1].Trim() : $"exit code {child.ExitCode}";
            throw new InvalidOperationException($"the round at location {job.Location} with seed {job.Seed} failed: {lastLine}");
        }
        return RoundRecord.FromJson(await File.ReadAllTextAsync(outFile, token).ConfigureAwait(false));
    }

    /// <summary>
    /// This tool again: its own launcher in the application's folder when there is one (a normal build), else its
    /// assembly through the dotnet host.
    /// </summary>
    internal static ProcessStartInfo ChildStart()
    {
        const string name = "FoodChain.Balance";
        var launcher = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? name + ".exe" : name);
        ProcessStartInfo start;
        if (File.Exists(launcher))
        {
            start = new ProcessStartInfo(launcher);
        }
        else
        {
            start = new ProcessStartInfo(DotnetHost());
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, name + ".dll"));
        }
        start.UseShellExecute = false;
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardInput = false;
        return start;
    }

    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
