using System.Runtime.InteropServices;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>
/// When the system asks the game to stop (SIGTERM at a logout or shutdown, SIGINT from a terminal's Ctrl+C, SIGHUP when
/// the terminal goes away), the run ends as closing the window ends it: after the frame in hand, with the round in play
/// kept as a replay, the report written and the settings on the disk. A second signal ends the process at once, as it
/// would have been ended without this, so a run that cannot stop is never kept alive by it.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Asking = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly Task<Engine> starting;
    private int received;

    private QuitSignals(Task<Engine> starting) => this.starting = starting;

    /// <summary>Listens for the run whose engine is being started; the engine is asked to quit once it is there.</summary>
    public static QuitSignals Listen(Task<Engine> starting)
    {
        ArgumentNullException.ThrowIfNull(starting);
        var signals = new QuitSignals(starting);
        foreach (var signal in Asking)
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                // A system without this signal never sends it.
            }
        }
        return signals;
    }

    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        starting.ContinueWith(static started => started.Result.RequestQuit(), CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
