using System.Diagnostics;

namespace FoodChain.Platform.Settings;

/// <summary>
/// The lock file beside the settings file that every save holds, so two copies of the game never read and replace the
/// file at the same time. It is an exclusive open of <c>settings.json.lock</c>, or of a short name of the store's own
/// when the settings file's name is too long to take the suffix (an advisory lock on Unix, a sharing lock on Windows):
/// the system drops it when the process ends, however it ends, so a killed copy never leaves it held. The file itself
/// stays; removing it could let two copies lock two different files.
/// </summary>
internal static class SettingsFileLock
{
    private const int ErrorWouldBlockLinux = 11;
    private const int ErrorWouldBlockMac = 35;
    private const int ErrorSharingViolation = unchecked((int)0x80070020);
    private const int ErrorLockViolation = unchecked((int)0x80070021);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(15);

    public static string PathFor(string targetPath) =>
        Path.Combine(Path.GetDirectoryName(targetPath)!, ShortNames.Beside(Path.GetFileName(targetPath), ".lock"));

    /// <summary>The held lock, or null when another copy held it all through <paramref name="wait"/>.</summary>
    public static FileStream? TryTake(string targetPath, TimeSpan wait)
    {
        var started = Stopwatch.GetTimestamp();
        while (true)
        {
            try
            {
                return new FileStream(PathFor(targetPath), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException e) when (e.HResult is ErrorWouldBlockLinux or ErrorWouldBlockMac or ErrorSharingViolation or ErrorLockViolation)
            {
                if (Stopwatch.GetElapsedTime(started) >= wait) return null;
                Thread.Sleep(Pause);
            }
        }
    }
}
