using System.Text.Json;

namespace FoodChain.Tests.Host;

/// <summary>
/// Seeded autopilot runs repeat exactly. The table was taken from the game as it played when the round state moved
/// into a round object; any change to a rule, a timing, a random draw or the order of the frame shows up here.
/// </summary>
public sealed class SeededRunTests
{
    [Theory]
    [InlineData("Game", 1, 6, 1613, 49, 3, 0, 227.28)]
    [InlineData("Game", 2, 7, 4507, 67, 2, 0, 282.86)]
    [InlineData("Game", 3, 6, 825, 43, 1, 0, 245.83)]
    [InlineData("Game", 4, 6, 2260, 56, 0, 1, 245.1)]
    [InlineData("Game2", 1, 3, 55, 25, 2, 1, 203.73)]
    [InlineData("Game2", 2, 4, 119, 39, 1, 0, 222.82)]
    [InlineData("Game2", 3, 3, 83, 36, 1, 0, 215.99)]
    [InlineData("Game2", 4, 4, 113, 42, 3, 0, 226.1)]
    [InlineData("Menu", 1, 5, 699, 38, 3, 0, 218.13)]
    [InlineData("Menu", 2, 6, 957, 48, 2, 0, 208.92)]
    [InlineData("Menu", 3, 6, 1924, 52, 3, 0, 232.3)]
    [InlineData("Menu", 4, 6, 1259, 53, 3, 0, 233.56)]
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
