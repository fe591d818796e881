using System.Runtime.ExceptionServices;
using FoodChain.Platform.Settings;

namespace FoodChain.Host;

/// <summary>
/// Ends a window run's audio without letting it hold up the exit. raylib's device close waits for the audio backend's
/// own thread, and that thread never comes back when the sound server went away mid-game; a game that cannot quit is
/// worse than one that leaves its device to the system. So the saves reach the disk first, and then the audio out gets
/// a second to close on a thread of its own and is left behind after that.
/// </summary>
public static class AudioClosing
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Flushes the settings (waiting up to <paramref name="saveGrace"/>), then closes the audio out, waiting up to
    /// <paramref name="wait"/>; false, with one line told, when the close did not come back in time.
    /// </summary>
    public static bool AfterSaves(SettingsStore settings, TimeSpan saveGrace, IAudioOut audio, TimeSpan wait, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Flush(saveGrace);
        return Close(audio, wait, error);
    }

    /// <summary>Closes the audio out on a thread of its own, waiting up to <paramref name="wait"/> for it.</summary>
    public static bool Close(IAudioOut audio, TimeSpan wait, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(audio);
        ArgumentNullException.ThrowIfNull(error);
        ExceptionDispatchInfo? failure = null;
        var closing = new Thread(() =>
        {
            try
            {
                audio.Dispose();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        {
            IsBackground = true,
            Name = "audio close",
        };
        closing.Start();
        if (!closing.Join(wait))
        {
            error.WriteLine("foodchain: the audio device did not close in time; exiting without it");
            return false;
        }
        failure?.Throw();
        return true;
    }
}
