using System.Globalization;

namespace FoodChain.DrawPeer;

/// <summary>
/// The floor the game's window figures are measured against: raylib alone, uncapped, drawing an empty frame (clear and
/// present), one full-screen backdrop and N of the crowd's creatures with their labels, the kinds in turn at their
/// drawn sizes, from one atlas, or the very quads of a frame of a round at the top form. "ratios" runs these and the
/// game side by side, interleaved, and prints the game's frame as a ratio to them.
/// </summary>
public static class PeerCommand
{
    public const string Usage = """
        usage: FoodChain.DrawPeer empty|quads N|round [--seed N] [--at FRAME] [--frames N] [--size WxH] [--report PATH]
               FoodChain.DrawPeer ratios [--rounds N] [--frames N] [--game PATH-TO-FoodChain.dll]
          empty      clear and present, nothing drawn
          quads N    one full-screen backdrop and N of the crowd's creatures with their labels, the kinds in turn at their drawn sizes, from one atlas
          round      the quads the game draws in frame FRAME (1200) of the built-in player's round at form 12 with that seed (1)
          ratios     the peers and the game (form 12, and a crowd of 1,000) in turn, several rounds, as ratios
        run it under one display, e.g. xvfb-run -a dotnet run -c Release --project bench/FoodChain.DrawPeer -- ratios
        """;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var frames = 1800;
        var rounds = 3;
        int width = 1280, height = 720;
        string? report = null, game = null;
        var quads = -1;
        int seed = 1, at = 1200;
        string? mode = null;
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "empty" or "ratios" or "round" when mode is null:
                    mode = args[i];
                    continue;
                case "quads" when mode is null && Count(value) is { } n:
                    (mode, quads) = ("quads", n);
                    break;
                case "--seed" when Count(value) is { } n:
                    seed = n;
                    break;
                case "--at" when Count(value) is > 0 and var n:
                    at = n;
                    break;
                case "--frames" when Count(value) is > 0 and var n:
                    frames = n;
                    break;
                case "--rounds" when Count(value) is > 0 and var n:
                    rounds = n;
                    break;
                case "--size" when value?.Split('x') is [var w, var h] && Count(w) is > 0 and var pw && Count(h) is > 0 and var ph:
                    (width, height) = (pw, ph);
                    break;
                case "--report" when value is { Length: > 0 }:
                    report = value;
                    break;
                case "--game" when value is { Length: > 0 }:
                    game = value;
                    break;
                default:
                    error.WriteLine(Usage);
                    return 2;
            }
            i++;
        }
        switch (mode)
        {
            case "empty":
                return PeerWindow.Run(0, drawBackground: false, frames, width, height, report, output, error);
            case "quads":
                return PeerWindow.Run(quads, drawBackground: true, frames, width, height, report, output, error);
            case "round":
                return PeerWindow.RunRound(seed, at, frames, width, height, report, output, error);
            case "ratios":
                return RatioRun.Run(rounds, frames, game ?? Path.Combine(AppContext.BaseDirectory, "FoodChain.dll"), output, error);
            default:
                error.WriteLine(Usage);
                return 2;
        }
    }

    /// <summary>
    /// Digits only: a sign, a space, a separator, an overflow or a missing value gives null, which
    /// no caller's pattern accepts.
    /// </summary>
    private static int? Count(string? value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
}
