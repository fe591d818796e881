/*
 * Tests the run log at three levels: the pure choices of folder and of raylib lines, a RunLog
 * writing real files, and whole headless runs through Program.Run. The choice tests hand in the
 * environment, the special folders and a check on folders as functions, so this machine's own
 * settings play no part. The file tests each work in their own TempFolder, and they let the log be
 * disposed before they read what it wrote.
 */
using FoodChain.Host;
using FoodChain.Platform.Diagnostics;
using Raylib_cs;

namespace FoodChain.Tests.Host;

public sealed class RunLogTests
{
    /// <summary>
    /// XDG_DATA_HOME counts on Linux alone, and there only when it is absolute and holds no U+FFFD;
    /// otherwise HOME is used, and the profile folder when HOME is unset. Windows ignores both
    /// variables. The "/gone" rows stand for a home that the check turns down: the result is then
    /// null, not the profile folder, unless XDG_DATA_HOME has already settled the matter.
    /// </summary>
    public static TheoryData<DesktopSystem, string, string?> Folders => new()
    {
        // system, the environment (NAME=value;...), the log folder (null: none)
        { DesktopSystem.Linux, "XDG_DATA_HOME=/d;HOME=/h", "/d/FoodChain" },
        { DesktopSystem.Linux, "HOME=/h", "/h/.local/share/FoodChain" },
        { DesktopSystem.Linux, "XDG_DATA_HOME=relative;HOME=/h", "/h/.local/share/FoodChain" },
        { DesktopSystem.Linux, "XDG_DATA_HOME=/bad\uFFFD;HOME=/h", "/h/.local/share/FoodChain" },
        { DesktopSystem.Linux, "XDG_DATA_HOME=", "/profile/.local/share/FoodChain" },
        { DesktopSystem.MacOS, "XDG_DATA_HOME=/d;HOME=/Users/p", "/Users/p/Library/Application Support/FoodChain" },
        { DesktopSystem.MacOS, "", "/profile/Library/Application Support/FoodChain" },
        { DesktopSystem.Windows, "XDG_DATA_HOME=/d;HOME=/h", "/local/FoodChain" },
        { DesktopSystem.Linux, "HOME=/gone", null },
        { DesktopSystem.MacOS, "HOME=/gone", null },
        { DesktopSystem.Linux, "XDG_DATA_HOME=/d;HOME=/gone", "/d/FoodChain" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void TheLogFolderIsTheUsersLocalDataFolderOnEachSystem(DesktopSystem system, string environment, string? folder)
    {
        // Splitting into at most two parts makes "XDG_DATA_HOME=" a variable with an empty value,
        // which is a different case from an unset one. A name given twice in a row of the table
        // would throw here.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(static pair => pair.Split('=', 2)).ToDictionary(static p => p[0], static p => p[1]);
        string Special(Environment.SpecialFolder which) => which switch
        {
            Environment.SpecialFolder.LocalApplicationData => "/local",
            Environment.SpecialFolder.UserProfile => "/profile",
            _ => "",
        };

        // The last argument refuses exactly "/gone", so the null rows pass only if the bare home
        // is put to the check, before any subfolder is joined to it.
        Assert.Equal(folder, RunLog.ChooseFolder(system, name => variables.GetValueOrDefault(name), Special, static folder => folder != "/gone"));
    }

    [Theory]
    [InlineData("", "", "")]
    [InlineData("", "", "/h")]
    public void WithNoHomeAndNoDataFolderThereIsNoLog(string local, string profile, string xdgRelative)
    {
        // The slash is trimmed, so "/h" reaches the code as the relative "h", which must count for
        // no more than an unset variable.
        string? Variable(string name) => name == "XDG_DATA_HOME" && xdgRelative.Length > 0 ? xdgRelative.TrimStart('/') : null;
        string Special(Environment.SpecialFolder which) => which == Environment.SpecialFolder.LocalApplicationData ? local : profile;

        // Every folder is accepted here, so a null can only come from having no name to build on.
        foreach (var system in Enum.GetValues<DesktopSystem>()) Assert.Null(RunLog.ChooseFolder(system, Variable, Special, static _ => true));
    }

    [Theory]
    [InlineData(TraceLogLevel.Trace, false, false)]
    [InlineData(TraceLogLevel.Debug, false, false)]
    [InlineData(TraceLogLevel.Info, false, false)]
    [InlineData(TraceLogLevel.Warning, false, true)]
    [InlineData(TraceLogLevel.Error, false, true)]
    [InlineData(TraceLogLevel.Fatal, false, true)]
    [InlineData(TraceLogLevel.Trace, true, false)]
    [InlineData(TraceLogLevel.Debug, true, false)]
    [InlineData(TraceLogLevel.Info, true, true)]
    [InlineData(TraceLogLevel.Warning, true, true)]
    [InlineData(TraceLogLevel.Error, true, true)]
    public void RaylibsInformationalLinesAreKeptOnlyWhenVerbose(TraceLogLevel level, bool verbose, bool kept)
    {
        Assert.Equal(kept, RaylibLog.Keeps(level, verbose));
    }

    [Fact]
    public void TheLastRunsLogIsKeptBesideAndARunWritesNoMoreThanTheCap()
    {
        using var folder = new TempFolder();
        var path = folder.File(RunLog.FileName);
        // The earlier log must exist before the RunLog is made, since that is the file expected to
        // turn up under ".1".
        File.WriteAllText(path, "the run before\n");

        using (var log = new RunLog(folder.Path))
        {
            var line = new string('x', 1000);
            // Ten lines beyond MaxBytes / 1000 overshoot the cap by over 9000 bytes even after the
            // division rounds down, so the limit is certain to be hit.
            for (var i = 0; i < RunLog.MaxBytes / 1000 + 10; i++) log.Write(line);
        }

        Assert.Equal("the run before\n", File.ReadAllText(path + ".1"));
        var kept = new FileInfo(path).Length;
        // The lower bound allows for a last line of 1000 characters and its prefix that no longer
        // fitted; the upper one leaves 200 bytes for the closing notice.
        Assert.InRange(kept, RunLog.MaxBytes - 2000, RunLog.MaxBytes + 200);
        Assert.EndsWith("(the log is full; the rest of this run is not kept)\n", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void TheErrorWritersAndTheDebugLogsLinesReachTheLogAndStandardErrorIsUnchanged()
    {
        using var folder = new TempFolder();
        var logFolder = folder.File("data");
        using var error = new StringWriter { NewLine = "\n" };
        using var alone = new StringWriter { NewLine = "\n" };
        // A report path that is a folder is told on the error writer before the run.
        string[] args = ["--headless", "--frames", "1", "--report", folder.Path, "--settings", folder.File("settings.json")];

        // This run has no log folder, and its error text is the yardstick for the logged run that
        // follows.
        Assert.Equal(2, Program.Run(args, TextWriter.Null, alone));
        Assert.Equal(2, Program.Run(args, TextWriter.Null, error, logFolder));
        // Disposal goes in reverse order, so forwarding stops before the log it writes to is
        // closed.
        using (var log = new RunLog(folder.File("forwarded")))
        using (DebugLog.Capture(out _))
        using (DebugLog.Forward(log.Write))
        {
            DebugLog.Log("Settings: a line of the game's own");
        }

        Assert.Equal(alone.ToString(), error.ToString());
        var told = error.ToString().TrimEnd('\n');
        // The log puts a prefix and a space before each message, so only the end of the file is
        // compared.
        Assert.EndsWith(" " + told, File.ReadAllText(Path.Combine(logFolder, RunLog.FileName)).TrimEnd('\n'), StringComparison.Ordinal);
        Assert.EndsWith(" Settings: a line of the game's own\n", File.ReadAllText(folder.File("forwarded/" + RunLog.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void AHeadlessRunThatTellsNothingMakesNoLog()
    {
        using var folder = new TempFolder();
        var logFolder = folder.File("data");

        Assert.Equal(0, Program.Run(["--headless", "--frames", "2", "--settings", folder.File("settings.json")], TextWriter.Null, TextWriter.Null, logFolder));

        // This holds only if the folder is left unmade until there is a line to write.
        Assert.False(Directory.Exists(logFolder));
    }
}
