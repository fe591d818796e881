using System.Text.Json;

namespace FoodChain.Tests.Host;

/// <summary>
/// Seeded autopilot runs repeat exactly. The table was taken from the game as it played once each round drew its own
/// seed from the run's random source when its scene was built; any change to a rule, a timing, a random draw or the
/// order of the frame shows up here.
/// </summary>
public sealed class SeededRunTests
{
    [Theory]
    [InlineData("Game", 1, 6, 1683, 53, 2, 0, 202.16)]
    [InlineData("Game", 2, 4, 143, 21, 1, 0, 178.61)]
    [InlineData("Game", 3, 6, 2055, 54, 3, 1, 260.52)]
    [InlineData("Game", 4, 6, 1477, 46, 1, 0, 313.09)]
    [InlineData("Game2", 1, 4, 123, 42, 3, 1, 225.4)]
    [InlineData("Game2", 2, 2, 20, 14, 2, 0, 177.87)]
    [InlineData("Game2", 3, 4, 128, 41, 2, 0, 212.42)]
    [InlineData("Game2", 4, 3, 63, 30, 3, 0, 214.4)]
    [InlineData("Menu", 1, 6, 1728, 45, 3, 0, 259.98)]
    [InlineData("Menu", 2, 6, 868, 42, 2, 0, 233.15)]
    [InlineData("Menu", 3, 6, 966, 41, 3, 0, 242.76)]
    [InlineData("Menu", 4, 6, 1666, 58, 3, 0, 266.65)]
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
