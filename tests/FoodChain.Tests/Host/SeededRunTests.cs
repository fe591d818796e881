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
    [InlineData("Game", 1, 8, 18100, 104, 3, 0, 708.53)]
    [InlineData("Game", 2, 8, 10876, 92, 3, 0, 855.81)]
    [InlineData("Game", 3, 7, 6883, 76, 3, 0, 868.35)]
    [InlineData("Game", 4, 8, 19578, 92, 3, 0, 706.48)]
    [InlineData("Game2", 1, 4, 219, 61, 3, 0, 459.89)]
    [InlineData("Game2", 2, 4, 213, 55, 3, 0, 394.02)]
    [InlineData("Game2", 3, 4, 257, 67, 3, 0, 539.59)]
    [InlineData("Game2", 4, 5, 550, 93, 3, 0, 570.56)]
    [InlineData("Menu", 1, 7, 6910, 81, 3, 0, 691.83)]
    [InlineData("Menu", 2, 8, 15264, 97, 3, 0, 1553.28)]
    [InlineData("Menu", 3, 8, 15771, 89, 2, 0, 768.9)]
    [InlineData("Menu", 4, 9, 53811, 132, 3, 0, 1059.36)]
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
