/*
 * Runs the game in this process through Program.Run with a headless command line, then reads back
 * the JSON report it wrote. The exit code and an empty stderr are checked first, then the report's
 * fields, with nobody having played.
 */
using System.Text.Json;

namespace FoodChain.Tests.Host;

public sealed class HeadlessRunTests
{
    /// <summary>
    /// The rows cover defaults too: without --scene the run ends in Menu, and without --frames it
    /// lasts 600 frames.
    /// </summary>
    [Theory]
    [InlineData("--scene Game2 --frames 60", 60, "Game2")]
    [InlineData("--frames 200 --seed 3 --location 2", 200, "Menu")]
    [InlineData("--scene Game", 600, "Game")]
    public void WritesTheReportOfTheRun(string line, int frames, string scene)
    {
        using var folder = new TempFolder();
        // The test does not create the folder "out", so the run has to make it before it can write
        // the report.
        var report = folder.File("out/report.json");
        // Settings go to the test's folder as well, so the run neither reads nor changes those of
        // the user.
        var args = line.Split(' ').Concat(["--headless", "--report", report, "--settings", folder.File("settings.json")]).ToArray();
        using var stderr = new StringWriter();

        Assert.Equal(0, Program.Run(args, TextWriter.Null, stderr));

        Assert.Equal(string.Empty, stderr.ToString());
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(frames, root.GetProperty("frames").GetInt64());
        // The tutorial holds a round's game time still; the menu's runs.
        Assert.InRange(root.GetProperty("gameSeconds").GetDouble(), 0.0, frames / 60.0 + 1e-3);
        Assert.Equal(scene, root.GetProperty("scene").GetString());
        foreach (var figure in new[] { "form", "exp", "hearts", "eaten" })
        {
            Assert.Equal(JsonValueKind.Number, root.GetProperty(figure).ValueKind);
        }
        Assert.False(root.GetProperty("won").GetBoolean());
        Assert.Equal(0, root.GetProperty("losses").GetInt32());
        var secondsToForm = root.GetProperty("secondsToForm");
        // The array keeps its 12 entries even when no form was reached; an unreached one is null,
        // not left out.
        Assert.Equal(12, secondsToForm.GetArrayLength());
        Assert.All(secondsToForm.EnumerateArray(), s => Assert.Equal(JsonValueKind.Null, s.ValueKind)); // nobody played
        var frameMs = root.GetProperty("frameMs");
        Assert.True(frameMs.GetProperty("p50").GetDouble() >= 0);
        // These times come from the real clock, so only their order can be checked.
        Assert.True(frameMs.GetProperty("p99").GetDouble() >= frameMs.GetProperty("p50").GetDouble());
        // A headless frame is all engine: nothing is drawn or presented.
        Assert.Equal(frameMs.GetProperty("p50").GetDouble(), root.GetProperty("engineMs").GetProperty("p50").GetDouble());
        foreach (var drawing in new[] { "drawMs", "presentMs", "quads" }) Assert.Equal(JsonValueKind.Null, root.GetProperty(drawing).ValueKind);
        Assert.True(root.GetProperty("creatures").GetInt32() >= 0);
        // The steady state allocates nothing per frame.
        Assert.Equal(0, root.GetProperty("allocatedBytesPerFrame").GetInt64());
    }
}
