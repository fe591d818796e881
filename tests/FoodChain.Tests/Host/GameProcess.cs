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
}
