using System.Diagnostics;

namespace FoodChain.Balance;

/// <summary>Starts this same tool as a child process, for work that needs a process of its own (a window each).</summary>
public static class ToolProcess
{
    /// <summary>
    /// This tool again: its own launcher in the application's folder when there is one (a normal build), else its
    /// assembly through the dotnet host.
    /// </summary>
    internal static ProcessStartInfo Start()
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
