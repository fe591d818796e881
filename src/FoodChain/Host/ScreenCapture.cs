using System.Globalization;
using System.Text;
using FoodChain.Platform.Settings;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>The folder F12 saves into, or why there is none.</summary>
public readonly record struct PicturesFolder(string? Folder, string? Problem);

/// <summary>Saves what has been drawn this frame as PNG; call it before EndDrawing, while the frame is still there.</summary>
public static class ScreenCapture
{
    public const string FolderName = "FoodChain";

    // user-dirs.dirs is a few lines; anything far bigger is not one.
    private const int LongestUserDirs = 64 * 1024;

    private static readonly CompositeFormat Taken = CompositeFormat.Parse("foodchain-{0:yyyyMMdd-HHmmss-fff}{1}.png");

    /// <summary>
    /// F12: saves the frame in the player's pictures folder, <c>FoodChain/</c> under it, and says on <paramref name="note"/>
    /// where, or why not (then in one line on <paramref name="error"/> too). The file is never one the settings store keeps.
    /// </summary>
    public static bool SaveToPictures(string? settingsPath, TextWriter error, ScreenNote note)
    {
        ArgumentNullException.ThrowIfNull(error);
        ArgumentNullException.ThrowIfNull(note);
        var home = OperatingSystem.IsWindows() ? null : Environment.GetEnvironmentVariable("HOME");
        var (folder, problem) = FindPicturesFolder();
        if (folder is null)
        {
            error.WriteLine($"foodchain: cannot save the screenshot: {problem}");
            note.Show("Screenshot not saved: " + problem, failed: true);
            return false;
        }
        var path = NewPath(folder, DateTime.Now);
        problem = OutputPaths.ProblemWritingPicture(path, settingsPath);
        if (problem is null && TrySave(path, out problem))
        {
            note.Show("Saved " + Shown(path, home), failed: false);
            return true;
        }
        error.WriteLine($"foodchain: cannot save the screenshot to {path}: {problem}");
        note.Show("Screenshot not saved: " + Shown(problem ?? string.Empty, home), failed: true);
        return false;
    }

    /// <summary>Saves the frame at <paramref name="path"/>; false, with one line on <paramref name="error"/>, when not all of it reached the disk.</summary>
    public static bool Save(string path, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(error);
        if (TrySave(path, out var problem)) return true;
        error.WriteLine($"foodchain: cannot save the screenshot to {path}: {problem}");
        return false;
    }

    /// <summary>The pictures folder of this machine, <c>FoodChain/</c> under it.</summary>
    public static PicturesFolder FindPicturesFolder() =>
        ChoosePicturesFolder(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable,
            static () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            ReadUserDirs,
            static () => Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>
    /// Where F12 saves. On Linux the environment is read here, since GetFolderPath passes over a folder that does not
    /// exist yet: <c>XDG_PICTURES_DIR</c> from <c>user-dirs.dirs</c> in the config folder (<c>$XDG_CONFIG_HOME</c> when
    /// set and absolute, else <c>~/.config</c>), else <c>~/Pictures</c>; elsewhere the system's own pictures folder.
    /// Never the working folder: without a home there is no folder, and the second value says why.
    /// </summary>
    public static PicturesFolder ChoosePicturesFolder(bool linux, Func<string, string?> variable, Func<string> accountHome,
        Func<string, string?> readFile, Func<string> systemPictures)
    {
        ArgumentNullException.ThrowIfNull(variable);
        ArgumentNullException.ThrowIfNull(accountHome);
        ArgumentNullException.ThrowIfNull(readFile);
        ArgumentNullException.ThrowIfNull(systemPictures);
        if (!linux)
        {
            var pictures = systemPictures();
            return string.IsNullOrEmpty(pictures)
                ? new PicturesFolder(null, "the system names no pictures folder")
                : new PicturesFolder(Path.Combine(pictures, FolderName), null);
        }
        var (home, problem) = UserFolders.Home(variable, accountHome);
        if (home is null) return new PicturesFolder(null, problem);
        var config = UserFolders.Absolute(variable, "XDG_CONFIG_HOME") ?? Path.Combine(home, ".config");
        var named = readFile(Path.Combine(config, "user-dirs.dirs")) is { } dirs ? PicturesIn(dirs, home) : null;
        return new PicturesFolder(Path.Combine(named ?? Path.Combine(home, "Pictures"), FolderName), null);
    }

    /// <summary>
    /// The folder <c>XDG_PICTURES_DIR</c> names in the text of a <c>user-dirs.dirs</c> (its last say, as the shell
    /// reads it), or null. Only the two forms the file is written in are taken: <c>"$HOME/..."</c> and an absolute path.
    /// </summary>
    public static string? PicturesIn(string userDirs, string home)
    {
        ArgumentNullException.ThrowIfNull(userDirs);
        ArgumentNullException.ThrowIfNull(home);
        const string Name = "XDG_PICTURES_DIR=";
        string? found = null;
        foreach (var raw in userDirs.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(Name, StringComparison.Ordinal)) continue;
            var value = line[Name.Length..];
            if (value.Length >= 2 && value[0] == '"' && value.IndexOf('"', 1) is var close and > 0) value = value[1..close];
            else if (value.Contains('"', StringComparison.Ordinal)) continue;
            if (value == "$HOME") found = home;
            else if (value.StartsWith("$HOME/", StringComparison.Ordinal)) found = Path.Combine(home, value["$HOME/".Length..]);
            else if (value.StartsWith('/') && !UserFolders.NotText(value)) found = value;
        }
        return found is null ? null : Path.TrimEndingDirectorySeparator(found);
    }

    /// <summary>A name for a screenshot taken at <paramref name="now"/> in <paramref name="folder"/>, one not taken yet.</summary>
    public static string NewPath(string folder, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, Taken, now, ""));
        for (var copy = 2; Path.Exists(path); copy++)
        {
            path = Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, Taken, now, "-" + copy.ToString(CultureInfo.InvariantCulture)));
        }
        return path;
    }

    /// <summary>A path, or a line naming paths, as the player reads it on screen: the home folder as ~.</summary>
    public static string Shown(string text, string? home)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (string.IsNullOrEmpty(home) || home == "/") return text;
        home = Path.TrimEndingDirectorySeparator(home) + Path.DirectorySeparatorChar;
        return text.Replace(home, "~" + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private static string? ReadUserDirs(string path)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists && file.Length <= LongestUserDirs ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read names no folder; the default one is used.
            return null;
        }
    }

    private static unsafe bool TrySave(string path, out string? problem)
    {
        // raylib's batch may still hold draws until EndDrawing; flush it so the read-back sees them.
        Rlgl.DrawRenderBatchActive();
        // The framebuffer's own pixels: on a scaled display that is the render size, which the layout's size times the
        // display's scale may miss by a pixel after a resize.
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var image = new Image { Data = Rlgl.ReadScreenPixels(width, height), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        byte* png = null;
        try
        {
            // raylib's own export takes a short write to a full disk for a saved file; the bytes are written here instead.
            var size = 0;
            fixed (byte* fileType = ".png\0"u8)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            }
            if (png is null || size <= 0)
            {
                problem = "the picture could not be made";
                return false;
            }
            OutputPaths.Write(path, new ReadOnlySpan<byte>(png, size));
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
        finally
        {
            if (png is not null) Raylib.MemFree(png);
            Raylib.UnloadImage(image);
        }
    }
}
