using System.Runtime.InteropServices;
using FoodChain.Platform.Settings;
using Microsoft.Win32.SafeHandles;

namespace FoodChain.Host;

/// <summary>What lies at a path, as the kernel sees it.</summary>
public enum FileType
{
    Missing,
    Regular,
    Folder,
    Link,

    /// <summary>A pipe, a device or a socket.</summary>
    Other,
}

/// <summary>
/// One look at a path: its type, and for anything there the device and inode that name the file whatever path leads
/// to it (a hard link or a link in a folder above it included); <see cref="Error"/> is the system's error number when
/// the path could not be looked at, and 0 otherwise.
/// </summary>
public readonly record struct FileFacts(FileType Type, ulong Device, ulong Inode, int Error)
{
    /// <summary>Whether both name one file that is there.</summary>
    public bool SameFileAs(FileFacts other) =>
        Type != FileType.Missing && Error == 0 && other.Error == 0 && Type == other.Type && Device == other.Device && Inode == other.Inode;
}

/// <summary>
/// The few calls of the C library that .NET has no API for on Linux: statx (file type, device and inode; its buffer has
/// one layout on every architecture) and an open that cannot wait on a pipe; the fsync whose failure is seen is the
/// settings store's <see cref="FileSync"/>. Where the C library or statx is missing (not Linux, or a C library older
/// than glibc 2.28), <see cref="Available"/> is false and callers use .NET's own.
/// </summary>
public static unsafe partial class UnixFiles
{
    public const int NoSuchFile = 2;
    public const int NotFolder = 20;
    private const int NoReader = 6;

    private const string C = "libc.so.6";
    private const int AtCurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const int OpenFileItself = 0x1000;
    private const uint WantType = 0x1;
    private const uint WantInode = 0x100;
    private const ushort TypeBits = 0xF000;
    private const ushort RegularType = 0x8000;
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Truncate = 0x200;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int ReadWriteForAll = 0x1B6;

    private static readonly Lazy<bool> Found = new(Find);

    /// <summary>Whether the calls are there.</summary>
    public static bool Available => Found.Value;

    /// <summary>What lies at <paramref name="path"/>; the last part of it taken as it is when <paramref name="followLink"/> is false.</summary>
    public static FileFacts Look(string path, bool followLink = true)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!Available) throw new PlatformNotSupportedException("statx is not available here");
        Status status;
        if (statx(AtCurrentFolder, path, followLink ? 0 : NoFollow, WantType | WantInode, &status) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return new FileFacts(FileType.Missing, 0, 0, error == NoSuchFile ? 0 : error);
        }
        var type = (status.Mode & TypeBits) switch
        {
            RegularType => FileType.Regular,
            0x4000 => FileType.Folder,
            0xA000 => FileType.Link,
            _ => FileType.Other,
        };
        return new FileFacts(type, ((ulong)status.DeviceMajor << 32) | status.DeviceMinor, status.Inode, 0);
    }

    /// <summary>
    /// Opens a regular file for writing, made when missing and emptied when <paramref name="truncate"/>; anything else
    /// at the path (a pipe with no reader, a device) is turned down with an <see cref="IOException"/> instead of being
    /// waited on or written.
    /// </summary>
    public static FileStream OpenForWriting(string path, bool truncate)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!Available) throw new PlatformNotSupportedException("statx is not available here");
        int fd = open(path, WriteOnly | Create | NonBlocking | CloseOnExec | (truncate ? Truncate : 0), ReadWriteForAll);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw error == NoReader ? new IOException(NotRegular) : Failure(error);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        Status status;
        if (statx(fd, string.Empty, OpenFileItself, WantType, &status) != 0 || (status.Mode & TypeBits) != RegularType)
        {
            handle.Dispose();
            throw new IOException(NotRegular);
        }
        return new FileStream(handle, FileAccess.Write, bufferSize: 0);
    }

    /// <summary>Makes the system write what <paramref name="stream"/> holds to the disk, failing when the disk does not take it.</summary>
    public static void FlushToDisk(FileStream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Flush();
        if (!Available) throw new PlatformNotSupportedException("fsync is not available here");
        var error = FileSync.Sync(stream.SafeFileHandle);
        if (error != 0) throw new IOException(FileSync.Describe(error));
    }

    /// <summary>The system's wording of an error number, as an exception.</summary>
    public static IOException Failure(int error) => new(Marshal.GetPInvokeErrorMessage(error));

    private const string NotRegular = "not a regular file (a pipe, a device or a socket)";

    private static bool Find()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            Status status;
            return statx(AtCurrentFolder, "/", 0, WantType, &status) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(C, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, Status* status);

    // open takes its mode as a variadic argument; passed as a plain int it lands where the C library reads it on
    // the architectures the game ships for.
    [LibraryImport(C, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(32)] public ulong Inode;
        [FieldOffset(136)] public uint DeviceMajor;
        [FieldOffset(140)] public uint DeviceMinor;
    }
}
