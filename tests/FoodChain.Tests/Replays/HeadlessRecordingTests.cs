/*
 * Runs the command line in process through Program.Run and checks its exit code, what it prints
 * and the files it leaves. Each test passes a settings path inside its own temporary folder, so
 * whatever the run keeps beside the settings stays in that folder.
 */
using FoodChain.Game.Replays;
using FoodChain.Tests.Host;

namespace FoodChain.Tests.Replays;

/// <summary>A headless run keeps its rounds beside the settings file it was given, and --record writes the first one where asked.</summary>
public sealed class HeadlessRecordingTests
{
    [Fact]
    public void A_headless_run_keeps_its_rounds_beside_its_settings_and_records_the_first_where_asked()
    {
        using var folder = new TempFolder();
        var record = folder.File("first.fcreplay");

        var code = Program.Run(["--headless", "--autoplay", "--scene", "Game2", "--seed", "8", "--frames", "900", "--settings", folder.File("settings.json"),
            "--record", record], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        // Single also fails when the 900 frames keep a second round, so the comparison below
        // surely sets the first round against its own recording.
        var kept = Assert.Single(Directory.GetFiles(folder.File(ReplayShelf.FolderName)));
        Assert.True(ReplayShelf.IsReplayName(Path.GetFileName(kept)));
        Assert.Equal(File.ReadAllBytes(kept), File.ReadAllBytes(record));
        Assert.Equal(2, ReplayFile.Read(File.ReadAllBytes(record)).Location);
    }

    [Theory]
    [InlineData("--record", "{0}", "foodchain: --record {0}: a folder, not a file")]
    [InlineData("--replay", "{0}", "foodchain: --replay {0}: a folder, not a file")]
    [InlineData("--replay", "{0}/missing.fcreplay", "foodchain: --replay {0}/missing.fcreplay: no such file")]
    public void A_replay_path_that_cannot_be_used_is_one_line(string option, string path, string line)
    {
        using var folder = new TempFolder();
        var error = new StringWriter();
        // Attribute arguments must be constants, so the folder's path is put in for {0} here and
        // again in the expected line.
        var given = string.Format(System.Globalization.CultureInfo.InvariantCulture, path, folder.Path);

        var code = Program.Run(["--headless", option, given, "--settings", folder.File("settings.json")], TextWriter.Null, error);

        Assert.Equal(2, code);
        // The whole error text is compared, so a second line or a stack trace fails as well.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, folder.Path) + "\n", error.ToString());
    }
}
