using System.Text.Json;

namespace FoodChain.Tests.Host;

/// <summary>
/// Seeded autopilot runs repeat exactly. The table was taken from the game as it played when the autopilot began to
/// plan its paths ahead over the predicted field; any change to a rule, a timing, a random draw or the order of the
/// frame shows up here.
/// </summary>
public sealed class SeededRunTests
{
    [Theory]
    [InlineData("Game", 1, 9, 47226, 121, 3, 0, 1192.05)]
    [InlineData("Game", 2, 8, 11889, 92, 3, 0, 961.31)]
    [InlineData("Game", 3, 9, 55590, 116, 3, 0, 1202.42)]
    [InlineData("Game", 4, 7, 6454, 83, 3, 0, 691.81)]
    [InlineData("Game2", 1, 5, 397, 77, 3, 0, 834.07)]
    [InlineData("Game2", 2, 5, 443, 88, 3, 0, 783.71)]
    [InlineData("Game2", 3, 4, 200, 54, 3, 0, 586.93)]
    [InlineData("Game2", 4, 4, 246, 71, 3, 0, 840.35)]
    [InlineData("Menu", 1, 8, 19697, 97, 3, 0, 969.05)]
    [InlineData("Menu", 2, 8, 20776, 92, 3, 0, 1044.82)]
    [InlineData("Menu", 3, 7, 6710, 75, 3, 0, 838.18)]
    [InlineData("Menu", 4, 9, 46493, 124, 3, 0, 1248.92)]
    public void TwoMinutesOfAutoplayEndAsTheyAlwaysHave(string scene, int seed, int form, int exp, int eaten, int hearts,
        int losses, double travel)
    {
        using var folder = new TempFolder();
        var report = folder.File("report.json");

        var code = Program.Run(["--headless", "--autoplay", "--scene", scene, "--seed", seed.ToString(), "--frames", "7200",
            "--report", report, "--settings", folder.File("settings.json")], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal((form, exp, eaten, hearts, losses, travel),
            (root.GetProperty("form").GetInt32(), root.GetProperty("exp").GetInt32(), root.GetProperty("eaten").GetInt32(),
                root.GetProperty("hearts").GetInt32(), root.GetProperty("losses").GetInt32(), root.GetProperty("playerTravel").GetDouble()));
    }
}
