/*
 * Plays 3600 headless frames on autopilot through Program.Run, once from each starting scene, and
 * judges the run by the report and settings files it leaves behind.
 */
using System.Text.Json;
using FoodChain.Game.Menus;
using FoodChain.Host;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Host;

public sealed class AutoplayRunTests
{
    [Theory]
    [InlineData("Game", 1)]
    [InlineData("Game2", 2)]
    [InlineData("Menu", 1)]
    public void The_autopilot_gets_through_the_tutorial_and_the_roulette_and_eats(string scene, int location)
    {
        using var folder = new TempFolder();
        var report = folder.File("report.json");
        var settings = folder.File("settings.json");

        // The settings path lies in the temporary folder, so the location read back at the end
        // comes from this run and not from a player's own file.
        var code = Program.Run(["--headless", "--autoplay", "--scene", scene, "--seed", "5", "--frames", "3600",
            "--report", report, "--settings", settings], TextWriter.Null, TextWriter.Null);

        // Checked before the report is opened, so a failed run shows up as its exit code and not
        // as a missing file.
        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.True(root.GetProperty("rounds").GetInt32() >= 1);
        Assert.True(root.GetProperty("eaten").GetInt32() > 0);
        Assert.Equal(JsonValueKind.Number, root.GetProperty("secondsToForm")[1].ValueKind); // form 2 was reached
        Assert.Equal(0, root.GetProperty("allocatedBytesPerFrame").GetInt64());
        // Starting straight in a round scene plays that scene's location; the menu stores its own default.
        Assert.Equal(location, SettingsStore.Open(settings).GetInt(MenuButtons.PlayLevel));
    }
}
