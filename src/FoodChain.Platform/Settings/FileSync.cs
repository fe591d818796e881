using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace FoodChain.Platform.Settings;

/// <summary>
/// Asks the system to put a file's written bytes on the disk, and says whether the disk confirmed it.
/// <c>FileStream.Flush(flushToDisk: true)</c> cannot be used for this: on this runtime it returns normally when
/// fsync fails with EIO or ENOSPC, and a save would then put a file the disk never took over the good one.
/// </summary>
public static partial class FileSync
{
    /// <summary>The code of a failure whose reason the system did not leave for us to read.</summary>
    public const int UnknownError = -1;

    private const int Interrupted = 4;

    /// <summary>0 when the disk confirmed the write; otherwise the system's error code, or <see cref="UnknownError"/>.</summary>
    public static int Sync(SafeFileHandle file)
    {
        while (true)
        {
            bool done;
            int error;
            if (OperatingSystem.IsWindows())
            {
                done = FlushFileBuffers(file);
                error = Marshal.GetLastPInvokeError();
            }
            else
            {
                done = fsync(file) == 0;
                error = Marshal.GetLastPInvokeError();
            }
            if (done) return 0;
            if (error == Interrupted && !OperatingSystem.IsWindows()) continue;
            // A failure must stay a failure even when its code went missing.
            return error == 0 ? UnknownError : error;
        }
    }

    /// <summary>The system's words for <paramref name="error"/>, as returned by <see cref="Sync"/>.</summary>
    public static string Describe(int error) =>
        error == UnknownError ? "the disk did not confirm the write" : Marshal.GetPInvokeErrorMessage(error);

    [LibraryImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int fsync(SafeFileHandle file);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FlushFileBuffers(SafeFileHandle file);
}
