using System.Diagnostics;

namespace FoodChain.Tests.Host;

/// <summary>The game as a child process of its own, its home and data folders inside the test's folder.</summary>
internal static class GameProcess
{
    public static ProcessStartInfo In(TempFolder folder, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["XDG_DATA_HOME"] = folder.File("data");
        start.Environment["HOME"] = folder.Path;
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FoodChain.dll"));
        foreach (var argument in args) start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>As <see cref="In"/>, the game started by bash once <paramref name="script"/> has run, which may change the environment and add arguments.</summary>
    public static ProcessStartInfo AfterScript(TempFolder folder, string script, IEnumerable<string> args)
    {
        var start = In(folder, args);
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, script + "exec \"$0\" \"$@\"");
        start.ArgumentList.Insert(0, "-c");
        start.FileName = "bash";
        return start;
    }

    /// <summary>Runs the child to its end, reading what it writes as it goes; a child still running after two minutes is killed and fails the test.</summary>
    public static (int Code, string Output, string Errors) Run(ProcessStartInfo start, string notEnded = "the game did not end")
    {
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var output = child.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        if (!child.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail(notEnded);
        }
        return (child.ExitCode, output.Result, errors.Result);
    }
}
