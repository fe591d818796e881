namespace FoodChain.Platform.Diagnostics;

/// <summary>
/// One place for the few lines the game prints about itself (a settings file it could not use, and such).
/// Lines go to standard error and to every capture open in the caller's flow.
/// </summary>
public static class DebugLog
{
    // A capture follows the flow that opened it (including tasks and threads started from it), so tests
    // running side by side each see only their own lines.
    private static readonly AsyncLocal<CapturedLines?> innermostCapture = new();

    private static volatile bool echoToStandardError = true;

    // Lines of a flow that plays something back, such as a replay being checked, which are not this run's to tell.
    private static readonly AsyncLocal<bool> quiet = new();

    public static bool EchoToStandardError
    {
        get => echoToStandardError;
        set => echoToStandardError = value;
    }

    public static void Log(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (echoToStandardError && !quiet.Value)
        {
            Console.Error.WriteLine(line);
        }
        for (var capture = innermostCapture.Value; capture is not null; capture = capture.Outer)
        {
            capture.Add(line);
        }
    }

    /// <summary>Keeps this flow's lines off standard error until the returned scope is disposed; captures still see them.</summary>
    public static IDisposable Quiet()
    {
        var before = quiet.Value;
        quiet.Value = true;
        return new QuietScope(before);
    }

    private sealed class QuietScope(bool before) : IDisposable
    {
        public void Dispose() => quiet.Value = before;
    }

    /// <summary>Collects every line logged in this flow until the returned scope is disposed.</summary>
    public static IDisposable Capture(out IReadOnlyList<string> lines)
    {
        var capture = new CapturedLines(innermostCapture.Value);
        lines = capture;
        return Open(capture);
    }

    /// <summary>Hands every line logged in this flow to <paramref name="line"/> as well, until the returned scope is disposed.</summary>
    public static IDisposable Forward(Action<string> line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return Open(new CapturedLines(innermostCapture.Value, line));
    }

    // Makes the capture the innermost one of this flow until its scope is disposed.
    private static CaptureScope Open(CapturedLines capture)
    {
        innermostCapture.Value = capture;
        return new CaptureScope(capture);
    }

    private sealed class CaptureScope(CapturedLines capture) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed)
            {
                return;
            }
            disposed = true;
            capture.Close();
            if (ReferenceEquals(innermostCapture.Value, capture))
            {
                innermostCapture.Value = capture.Outer;
            }
        }
    }
}
