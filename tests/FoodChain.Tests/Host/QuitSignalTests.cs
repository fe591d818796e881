using System.Diagnostics;
using System.Text.Json;

namespace FoodChain.Tests.Host;

/// <summary>A run the system asks to stop ends as a closed window does, in a child process of its own.</summary>
public sealed class QuitSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_headless_run_asked_to_stop_keeps_the_round_in_play_and_writes_its_report(string signal)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "signals are sent with kill");
        using var folder = new TempFolder();
        using var child = Process.Start(GameProcess.In(folder,
            ["--headless", "--autoplay", "--frames", "100000000", "--seed", "3", "--settings", folder.File("settings.json"), "--report", folder.File("report.json")]))!;
        var errors = child.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var output = child.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        try
        {
            // Playing frames: the run has long listened for signals by then.
            var waiting = Stopwatch.StartNew();
            while (child.TotalProcessorTime < TimeSpan.FromSeconds(2) && !child.HasExited && waiting.Elapsed < TimeSpan.FromMinutes(1))
            {
                await Task.Delay(50, TestContext.Current.CancellationToken);
            }
            using (var kill = Process.Start("kill", ["-" + signal, child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) await kill.WaitForExitAsync(TestContext.Current.CancellationToken);

            using var limit = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            limit.CancelAfter(TimeSpan.FromSeconds(30));
            await child.WaitForExitAsync(limit.Token);
        }
        finally
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
        }
        Assert.True(child.ExitCode == 0, $"exit {child.ExitCode}: {await errors}");
        // Every round the report counts has its replay, the one that was in play included.
        using var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json")));
        Assert.Equal(report.RootElement.GetProperty("rounds").GetInt32(), Directory.GetFiles(folder.File("replays"), "round-*.fcreplay").Length);
        Assert.Equal("", await output);
    }
}
