using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// raylib's own messages, which it would print on standard output, kept in the run's log instead: warnings and errors,
/// and with <c>--verbose</c> its informational lines too. A message is formatted only when it is kept.
/// </summary>
public static class RaylibLog
{
    private static volatile RunLog? log;
    private static volatile bool verbose;

    /// <summary>Whether a message of <paramref name="level"/> is kept.</summary>
    public static bool Keeps(TraceLogLevel level, bool verbose) =>
        level is >= TraceLogLevel.Warning and < TraceLogLevel.None || verbose && level == TraceLogLevel.Info;

    /// <summary>How a kept message reads in the log.</summary>
    public static string Line(TraceLogLevel level, string message) => level switch
    {
        TraceLogLevel.Info => "raylib: " + message,
        TraceLogLevel.Warning => "raylib: warning: " + message,
        TraceLogLevel.Error => "raylib: error: " + message,
        TraceLogLevel.Fatal => "raylib: fatal: " + message,
        _ => "raylib: " + message,
    };

    /// <summary>Sends raylib's messages to <paramref name="into"/> (none are kept when it is null); call before the window opens.</summary>
    public static unsafe void Route(RunLog? into, bool verboseLines)
    {
        log = into;
        verbose = verboseLines;
        Raylib.SetTraceLogLevel(verboseLines ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var kept = (TraceLogLevel)level;
        if (log is not { } into || !Keeps(kept, verbose)) return;
        try
        {
            into.Write(Line(kept, Logging.GetLogMessage((nint)text, (nint)args)));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An exception must not unwind into raylib's C frames; a line lost is the lesser harm.
        }
    }
}
