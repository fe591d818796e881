/*
 * Tests how ScreenCapture picks the screenshot folder, names a new file and shortens a path for
 * display. The folder choice is played out entirely in memory: each row becomes a dictionary of
 * variables, at most one user-dirs file and a fixed answer for the system's pictures folder, all
 * passed in as functions. That lets the rows for each system run on any machine. Only the naming
 * test touches the disk, in a TempFolder.
 */
using FoodChain.Host;

namespace FoodChain.Tests.Host;

/// <summary>Where F12 saves, as each system and its environment name the pictures folder; never the working folder.</summary>
public sealed class ScreenshotFolderTests
{
    /// <summary>
    /// On Linux the last usable XDG_PICTURES_DIR line wins, so "$HOME/one" followed by "$HOME/two"
    /// gives /home/ann/two/FoodChain. A commented, relative or unclosed entry is not usable, and
    /// Pictures under the home takes over. The other systems go by the folder they report, even
    /// where a user-dirs file is present.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Folders => new()
    {
        // what, the system, the environment ("NAME=value" by ';'), user-dirs.dirs in the config folder it names
        // (empty: none; '|' parts lines), the folder GetFolderPath gives for the pictures, where the screenshots go
        // (or "no folder: " and why)
        { "no user-dirs file", "linux", "HOME=/home/ann", "", "", "/home/ann/Pictures/FoodChain" },
        { "the folder the file names under the home", "linux", "HOME=/home/ann", "XDG_DESKTOP_DIR=\"$HOME/Desktop\"|XDG_PICTURES_DIR=\"$HOME/Bilder\"", "", "/home/ann/Bilder/FoodChain" },
        { "an absolute folder, with a trailing slash", "linux", "HOME=/home/ann", "XDG_PICTURES_DIR=\"/data/pictures/\"", "", "/data/pictures/FoodChain" },
        { "the home itself", "linux", "HOME=/home/ann", "XDG_PICTURES_DIR=\"$HOME\"", "", "/home/ann/FoodChain" },
        { "the file's last say, indented", "linux", "HOME=/home/ann", "XDG_PICTURES_DIR=\"$HOME/one\"|  XDG_PICTURES_DIR=\"$HOME/two\"", "", "/home/ann/two/FoodChain" },
        { "a commented line is passed over", "linux", "HOME=/home/ann", "# XDG_PICTURES_DIR=\"$HOME/old\"|XDG_MUSIC_DIR=\"$HOME/Music\"", "", "/home/ann/Pictures/FoodChain" },
        { "a relative folder is passed over", "linux", "HOME=/home/ann", "XDG_PICTURES_DIR=\"Pictures2\"", "", "/home/ann/Pictures/FoodChain" },
        { "an unclosed quote is passed over", "linux", "HOME=/home/ann", "XDG_PICTURES_DIR=\"$HOME/half", "", "/home/ann/Pictures/FoodChain" },
        { "the file in the config folder the environment names", "linux", "HOME=/home/ann;XDG_CONFIG_HOME=/etc/ann", "XDG_PICTURES_DIR=\"$HOME/Fotos\"", "", "/home/ann/Fotos/FoodChain" },
        { "a relative config folder: the file in ~/.config", "linux", "HOME=/home/ann;XDG_CONFIG_HOME=conf", "XDG_PICTURES_DIR=\"$HOME/Fotos\"", "", "/home/ann/Fotos/FoodChain" },
        { "GetFolderPath is not asked on Linux", "linux", "HOME=/home/ann", "", "/elsewhere", "/home/ann/Pictures/FoodChain" },
        { "no HOME: the account's home", "linux", "", "", "", "/home/bob/Pictures/FoodChain" },
        { "no home at all", "linux", "NOACCOUNT=1", "", "", "no folder: this session has no home folder" },
        { "a home that is no text", "linux", "HOME=/home/\uFFFD", "", "", "no folder: HOME is not valid UTF-8" },
        { "Windows", "windows", "HOME=/home/ann", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "C:\\Users\\ann\\Pictures", "C:\\Users\\ann\\Pictures\\FoodChain" },
        { "macOS", "macos", "", "", "/Users/ann/Pictures", "/Users/ann/Pictures/FoodChain" },
        { "a system that names none", "windows", "", "", "", "no folder: the system names no pictures folder" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void F12_saves_in_the_pictures_folder_the_system_and_its_environment_name(string what, string system, string environment, string userDirs,
        string systemPictures, string expected)
    {
        // An empty environment gives no variables at all, while NOACCOUNT=1 is only a signal to
        // this test that the account has no home either.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);
        // The fallback has to match the account home handed to ChoosePicturesFolder below, or the
        // file would be filed under a path that is not looked up.
        var home = variables.GetValueOrDefault("HOME") ?? "/home/bob";
        // A relative XDG_CONFIG_HOME is skipped: with "conf" the file is placed in
        // /home/ann/.config, and the row passes only if the code looks there too.
        var config = variables.TryGetValue("XDG_CONFIG_HOME", out var named) && named.StartsWith('/') ? named : home + "/.config";
        var files = new Dictionary<string, string>();
        // This is the single file that exists for the code. A lookup of any other path gives null,
        // as for a missing file, and the row would then end in the default Pictures folder.
        if (userDirs.Length > 0) files[config + "/user-dirs.dirs"] = userDirs.Replace('|', '\n') + "\n";

        // The first argument is the only word on which system is played, so Windows and macOS take
        // the same path and differ just in the folder they report.
        var chosen = ScreenCapture.ChoosePicturesFolder(system == "linux", variables.GetValueOrDefault,
            () => variables.ContainsKey("NOACCOUNT") ? "" : "/home/bob", files.GetValueOrDefault, () => systemPictures);

        // Paths are joined with this system's separator, whichever system is played.
        var found = (chosen.Folder ?? "no folder: " + chosen.Problem).Replace('\\', '/');
        // Both sides get forward slashes, since the Windows row expects backslashes while the join
        // uses the separator of the machine running the test.
        Assert.True(expected.Replace('\\', '/') == found, $"{what}: {found}");
    }

    [Fact]
    public void A_second_screenshot_in_the_same_millisecond_takes_a_name_of_its_own()
    {
        using var folder = new TempFolder();
        // The last number is milliseconds, written with three digits in the name: 89 becomes
        // "089".
        var now = new DateTime(2026, 3, 4, 5, 6, 7, 89);
        var first = ScreenCapture.NewPath(folder.Path, now);
        // The file has to be on disk before the second call, because the taken name is what makes
        // that call add "-2" for the same instant.
        File.WriteAllBytes(first, [1]);

        var second = ScreenCapture.NewPath(folder.Path, now);

        Assert.Equal(folder.File("foodchain-20260304-050607-089.png"), first);
        Assert.Equal(folder.File("foodchain-20260304-050607-089-2.png"), second);
    }

    /// <summary>
    /// The home must match up to a folder boundary, so /home/ann does not shorten /home/anna. A
    /// trailing slash on the home makes no difference, text after the path is kept, and a home of
    /// "/" or null leaves the text as it is.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/Pictures/FoodChain/a.png", "/home/ann", "~/Pictures/FoodChain/a.png")]
    [InlineData("/home/ann/Pictures/FoodChain/a.png", "/home/ann/", "~/Pictures/FoodChain/a.png")]
    [InlineData("/home/anna/Pictures/a.png", "/home/ann", "/home/anna/Pictures/a.png")]
    [InlineData("/home/ann/Pictures is a file, not a folder", "/home/ann", "~/Pictures is a file, not a folder")]
    [InlineData("/data/a.png", "/", "/data/a.png")]
    [InlineData("/data/a.png", null, "/data/a.png")]
    public void The_note_names_the_home_folder_as_a_tilde(string text, string? home, string shown) =>
        Assert.Equal(shown, ScreenCapture.Shown(text, home));
}
