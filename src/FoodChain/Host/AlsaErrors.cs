using System.Runtime.InteropServices;

namespace FoodChain.Host;

/// <summary>
/// Keeps ALSA's own error printer quiet while the audio device is looked for. Without a sound card, every device
/// name the audio library tries makes ALSA print a few lines to standard error; we say "no audio device" once
/// ourselves. The printer is ALSA's to replace (<c>snd_lib_error_set_handler</c>); the default comes back after.
/// </summary>
public static unsafe partial class AlsaErrors
{
    private const string Alsa = "libasound.so.2";

    /// <summary>Runs <paramref name="open"/> with ALSA's messages dropped, where ALSA is there at all.</summary>
    public static T Quietly<T>(Func<T> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        var silenced = Silence(&Ignore);
        try
        {
            return open();
        }
        finally
        {
            if (silenced) Silence(null);
        }
    }

    private static bool Silence(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void> handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            _ = snd_lib_error_set_handler(handler);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing of it can print either.
            return false;
        }
    }

    // ALSA's handler is variadic; one that ignores the arguments after the format may take only the fixed ones.
    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [LibraryImport(Alsa)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
