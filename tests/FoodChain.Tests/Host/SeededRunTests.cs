using System.Text.Json;

namespace FoodChain.Tests.Host;

/// <summary>
/// Seeded autopilot runs repeat exactly. The table was taken from the game as it played once each round drew its own
/// seed and the autopilot planned its paths ahead over the predicted field; any change to a rule, a timing, a random
/// draw or the order of the frame shows up here.
/// </summary>
public sealed class SeededRunTests
{
    [Theory]
    [InlineData("Game", 1, 9, 62629, 132, 3, 0, 1819.62)]
    [InlineData("Game", 2, 9, 59555, 127, 3, 0, 1031.41)]
    [InlineData("Game", 3, 8, 17506, 97, 3, 0, 754.48)]
    [InlineData("Game", 4, 9, 64658, 120, 2, 0, 1113.44)]
    [InlineData("Game2", 1, 5, 324, 77, 3, 0, 639.41)]
    [InlineData("Game2", 2, 4, 206, 56, 3, 0, 681.12)]
    [InlineData("Game2", 3, 4, 223, 66, 3, 0, 527.93)]
    [InlineData("Game2", 4, 4, 254, 63, 3, 0, 552.17)]
    [InlineData("Menu", 1, 9, 41064, 101, 3, 0, 862.91)]
    [InlineData("Menu", 2, 9, 53559, 137, 3, 0, 1094.11)]
    [InlineData("Menu", 3, 9, 42049, 111, 3, 0, 1725.68)]
    [InlineData("Menu", 4, 8, 11762, 90, 3, 0, 859.99)]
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
