namespace FoodChain.Tests.Host;

/// <summary>A fresh folder for one test's files, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "foodchain-tests-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Makes a named pipe in the folder, and gives its path.</summary>
    public string Fifo(string name)
    {
        string path = File(name);
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }

    /// <summary>Makes <paramref name="name"/> a second name of the folder's file <paramref name="existing"/>.</summary>
    public void HardLink(string existing, string name)
    {
        using var ln = System.Diagnostics.Process.Start("ln", [File(existing), File(name)]);
        ln.WaitForExit();
        Assert.Equal(0, ln.ExitCode);
    }

    /// <summary>
    /// Runs <paramref name="run"/> and fails the test when it has not ended after a generous while; the named pipes of
    /// the folder are then opened from both ends, so that whatever waits on one is let go instead of left hanging.
    /// </summary>
    public async Task<T> EndsWithoutWaitingOnAPipe<T>(Func<T> run, string what)
    {
        var ct = TestContext.Current.CancellationToken;
        var running = Task.Run(run, ct);
        try
        {
            return await running.WaitAsync(TimeSpan.FromSeconds(30), ct);
        }
        catch (TimeoutException)
        {
            foreach (var pipe in Directory.GetFiles(Path).Where(IsPipe))
            {
                _ = Task.Run(() => new FileStream(pipe, FileMode.Open, FileAccess.Read).Dispose(), ct);
                _ = Task.Run(() => new FileStream(pipe, FileMode.Open, FileAccess.Write).Dispose(), ct);
            }
            await Task.WhenAny(running, Task.Delay(TimeSpan.FromSeconds(5), ct));
            throw new Xunit.Sdk.XunitException($"{what}: the run waited on a named pipe");
        }
    }

    private static bool IsPipe(string path)
    {
        using var stat = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        string type = stat.StandardOutput.ReadToEnd();
        stat.WaitForExit();
        return type.Contains("fifo", StringComparison.Ordinal);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
