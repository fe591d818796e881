/*
 * Measures by starting child processes: this same program again for the peers, and the game's dll
 * through dotnet. Each child writes its figures to one report.json in a temporary folder, and
 * RunChild reads them back before the next child starts, so children must run one at a time. A
 * round becomes four ratios of median frame times, kept in lists whose median and range are
 * printed after the last round. One child that fails ends the whole run with exit code 1.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace FoodChain.DrawPeer;

/// <summary>
/// The game's window frames as ratios to raylib's own, measured side by side: each round runs the empty peer, the game
/// at form 12, the peer drawing the very quads of a frame of that round (see <see cref="RoundPicture"/>), the peer
/// drawing a background and 1,000 creatures with their labels, and the game with a crowd
/// of 1,000, one after another on the same display, so a busy machine slows peers and game alike. Prints each round's
/// ratios and their range.
/// </summary>
public static class RatioRun
{
    /// <summary>
    /// Goes both to the peer's quads mode and to the game's --crowd, so the crowd ratio compares
    /// equal numbers of creatures.
    /// </summary>
    private const int Crowd = 1000;

    /// <summary>
    /// Needs at least one round, since the closing summary takes the median, least and greatest of
    /// each list.
    /// </summary>
    public static int Run(int rounds, int frames, string game, TextWriter output, TextWriter error)
    {
        if (!File.Exists(game))
        {
            error.WriteLine($"draw peer: no game at {game} (build src/FoodChain, or give --game)");
            return 1;
        }
        // Holds the shared report and the games' settings path; the finally block removes it on
        // the early return too.
        var folder = Directory.CreateTempSubdirectory("draw-peer-");
        try
        {
            var roundRatios = new List<double>();
            var pictureRatios = new List<double>();
            var floorRatios = new List<double>();
            var crowdRatios = new List<double>();
            output.WriteLine("round  empty ms  form-12 ms  ratio   peer round ms  ratio  to peer   peer 1000 ms  crowd 1000 ms  ratio   quads/creature");
            for (var round = 1; round <= rounds; round++)
            {
                var frame = "--frames " + frames.ToString(CultureInfo.InvariantCulture);
                // The game's window would otherwise follow the monitor; the peer's is 1280x720, so both draw the same area.
                const string Size = "--size 1280x720";
                var empty = Peer($"empty {frame}", folder.FullName, error);
                var form12 = Game(game, $"--autoplay --start-form 12 --ads never --uncapped {Size} --seed {round} {frame}", folder.FullName, error);
                // The round number is the seed here and in both games. With no --at given, the
                // peer records its default frame, 1200, however many frames are timed.
                var picture = Peer($"round --seed {round} {frame}", folder.FullName, error);
                var peer = Peer($"quads {Crowd} {frame}", folder.FullName, error);
                var crowd = Game(game, $"--autoplay --start-form 12 --ads never --uncapped {Size} --crowd {Crowd} --seed {round} {frame}", folder.FullName, error);
                // Tested only after all five have run, so a failed first child still lets the
                // other four run and report their own errors.
                if (empty is null || form12 is null || picture is null || peer is null || crowd is null) return 1;
                roundRatios.Add(form12.Value.FrameMs / empty.Value.FrameMs);
                floorRatios.Add(picture.Value.FrameMs / empty.Value.FrameMs);
                // Splits the round's ratio in two: with empty 0.5 ms, picture 1.0 and game 1.5,
                // the ratio 3.0 is floor 2.0 times this 1.5.
                pictureRatios.Add(form12.Value.FrameMs / picture.Value.FrameMs);
                crowdRatios.Add(crowd.Value.FrameMs / peer.Value.FrameMs);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{round,5}  {empty.Value.FrameMs,8:0.000}  {form12.Value.FrameMs,10:0.000}  {roundRatios[^1],5:0.00}   {picture.Value.FrameMs,13:0.000}  {floorRatios[^1],5:0.00}  {pictureRatios[^1],7:0.00}   {peer.Value.FrameMs,12:0.000}  {crowd.Value.FrameMs,13:0.000}  {crowdRatios[^1],5:0.00}   {crowd.Value.Quads / Math.Max(1.0, crowd.Value.Creatures),14:0.00}"));
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"form-12 frame / empty frame: {Spread(roundRatios)}; raylib drawing that picture / empty frame: {Spread(floorRatios)}; form-12 frame / raylib drawing that picture: {Spread(pictureRatios)}; crowd of {Crowd} / background and {Crowd} creatures with their labels: {Spread(crowdRatios)}"));
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The median of the rounds' ratios, and their range.</summary>
    private static string Spread(List<double> ratios) =>
        string.Create(CultureInfo.InvariantCulture, $"{Median(ratios):0.00} ({ratios.Min():0.00}-{ratios.Max():0.00})");

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        // Three values read index 1 twice; four read indexes 1 and 2 and average them.
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }

    private static Figures? Peer(string arguments, string folder, TextWriter error)
    {
        var self = Environment.ProcessPath!;
        // Started through dotnet, the process path is the dotnet host, which needs this assembly's
        // path as its first argument; an executable of its own needs none.
        var viaDotnet = Path.GetFileNameWithoutExtension(self) == "dotnet";
        var entry = viaDotnet ? $"\"{typeof(RatioRun).Assembly.Location}\" " : string.Empty;
        return RunChild(self, entry + arguments, folder, error);
    }

    private static Figures? Game(string game, string arguments, string folder, TextWriter error) =>
        RunChild("dotnet", $"\"{game}\" {arguments} --settings \"{Path.Combine(folder, "settings.json")}\"", folder, error);

    private static Figures? RunChild(string program, string arguments, string folder, TextWriter error)
    {
        var report = Path.Combine(folder, "report.json");
        // Without this, a child that exits with 0 but writes nothing would be credited with the
        // previous child's figures.
        File.Delete(report);
        var start = new ProcessStartInfo(program, $"{arguments} --report \"{report}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var child = Process.Start(start)!;
        // Both pipes are drained while the child runs, because a full pipe would block it and
        // WaitForExit would never return. Only the error text is kept, for the failure message.
        child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        child.WaitForExit();
        if (child.ExitCode != 0 || !File.Exists(report))
        {
            error.WriteLine($"draw peer: {program} {arguments} failed ({child.ExitCode}): {errors.Result}");
            return null;
        }
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        return new Figures(
            root.GetProperty("frameMs").GetProperty("p50").GetDouble(),
            Number(root, "quads"),
            Number(root, "creatures"));
    }

    /// <summary>
    /// A missing or null figure counts as 0, as for the peers' reports, which carry no creatures.
    /// </summary>
    private static double Number(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetDouble() : 0;

    private readonly record struct Figures(double FrameMs, double Quads, double Creatures);
}
