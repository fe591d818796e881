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
    [InlineData("Game", 1, 9, 56805, 117, 3, 0, 1319.29)]
    [InlineData("Game", 2, 8, 10638, 106, 2, 0, 1051.45)]
    [InlineData("Game", 3, 9, 47662, 119, 3, 0, 1332.55)]
    [InlineData("Game", 4, 9, 29730, 107, 3, 0, 1208.38)]
    [InlineData("Game2", 1, 5, 404, 81, 2, 0, 733.44)]
    [InlineData("Game2", 2, 4, 236, 74, 3, 0, 670.08)]
    [InlineData("Game2", 3, 4, 155, 49, 3, 0, 514.11)]
    [InlineData("Game2", 4, 4, 256, 67, 3, 0, 669.36)]
    [InlineData("Menu", 1, 9, 43425, 114, 3, 0, 1420.46)]
    [InlineData("Menu", 2, 9, 38798, 121, 3, 0, 1289.06)]
    [InlineData("Menu", 3, 10, 121563, 144, 3, 0, 1548.36)]
    [InlineData("Menu", 4, 8, 21415, 109, 2, 0, 1192.37)]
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
