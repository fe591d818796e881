using System.Runtime.InteropServices;
using System.Text;

namespace FoodChain.Platform.Settings;

public enum PathKind
{
    Missing,
    RegularFile,
    Folder,

    /// <summary>A device, a pipe or a socket: opening a pipe waits for a writer for ever, reading a device may never end.</summary>
    Special,
}

/// <summary>
/// What lies at a path, links followed, found without opening it. .NET tells files only from folders, so on Linux the
/// file type comes from statx, whose buffer has the same layout on every architecture; elsewhere a file is taken as
/// regular (Windows has no pipes or devices at ordinary paths).
/// </summary>
public static class PathKinds
{
    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;
    private const ushort TypeBits = 0xF000;
    private const ushort RegularType = 0x8000;
    private const ushort FolderType = 0x4000;

    /// <summary>What lies at <paramref name="path"/>, following links.</summary>
    public static PathKind Of(string path)
    {
        if (Directory.Exists(path)) return PathKind.Folder;
        if (!File.Exists(path)) return PathKind.Missing;
        if (!OperatingSystem.IsLinux()) return PathKind.RegularFile;
        return TypeBitsOf(path) switch
        {
            null or RegularType => PathKind.RegularFile,
            FolderType => PathKind.Folder,
            _ => PathKind.Special,
        };
    }

    private static ushort? TypeBitsOf(string path)
    {
        var name = Encoding.UTF8.GetBytes(path + "\0");
        try
        {
            if (statx(AtCurrentFolder, name, 0, WantType, out var status) != 0 || (status.Mask & WantType) == 0) return null;
            return (ushort)(status.Mode & TypeBits);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library older than statx: the size cap on reading still keeps a device from filling memory.
            return null;
        }
    }

    [DllImport("libc", SetLastError = false)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int statx(int folder, byte[] path, int flags, uint mask, out Status status);

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(0)] public uint Mask;
        [FieldOffset(28)] public ushort Mode;
    }
}
