
namespace FoodChain.Tests.Host;

/// <summary>
/// Where a run keeps its settings, as the environment names the folders, and paths whose bytes the system cannot read
/// as text: the game is run as a child process, since its environment and raw arguments are what is tried.
/// </summary>
public sealed class SettingsFolderTests
{
    public static TheoryData<string, string, string> Folders => new()
    {
        // what, the environment ("{0}" is the test's folder, which holds "home"), where the settings go
        { "a config folder that does not exist yet", "XDG_CONFIG_HOME={0}/config", "{0}/config/FoodChain/settings.json" },
        { "a config folder deeper still", "XDG_CONFIG_HOME={0}/config/of/mine", "{0}/config/of/mine/FoodChain/settings.json" },
        { "no config folder named", "", "{0}/home/.config/FoodChain/settings.json" },
        { "a relative config folder, which is passed over", "XDG_CONFIG_HOME=config", "{0}/home/.config/FoodChain/settings.json" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_settings_go_to_the_config_folder_the_environment_names_made_when_missing(string what, string environment, string expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the config folder of the environment is Linux's");
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("home"));
        string script = $"export HOME='{folder.File("home")}'; unset XDG_CONFIG_HOME; "
            + (environment.Length > 0 ? $"export {string.Format(System.Globalization.CultureInfo.InvariantCulture, environment, folder.Path)}; " : "");

        var (code, errors) = RunGame(folder, script, "--headless", "--frames", "2");

        Assert.True(code == 0, $"{what}: exit {code}, {errors}");
        string settings = string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, folder.Path);
        Assert.True(File.Exists(settings), $"{what}: no {settings}; {errors}");
        Assert.Single(Directory.EnumerateFiles(folder.Path, "settings.json", SearchOption.AllDirectories));
    }

    public static TheoryData<string, string> Undecodable => new()
    {
        // which option, the bytes of its path after the test's folder ('\377\376' is no UTF-8)
        { "--settings", "/\\377\\376/settings.json" },
        { "--settings", "/settings-\\377.json" },
        { "--report", "/report-\\376.json" },
        { "--screenshot", "/shot-\\377.png" },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void A_path_that_is_no_text_is_refused_in_one_line_with_exit_2(string option, string bytes)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "a path of any bytes is a Unix matter");
        using var folder = new TempFolder();
        string script = $"export HOME='{folder.Path}' XDG_CONFIG_HOME='{folder.Path}'; set -- \"$@\" {option} \"$(printf '%s{bytes}' '{folder.Path}')\"; ";
        string[] args = option == "--screenshot" ? ["--frames", "2"] : ["--headless", "--frames", "2"];

        var (code, errors) = RunGame(folder, script, args);

        Assert.True(code == 2, $"{option}: exit {code}, {errors}");
        Assert.StartsWith($"foodchain: {option}: ", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path, "*\uFFFD*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_home_folder_that_is_no_text_is_not_guessed_at_and_one_line_says_where_the_settings_go()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "a path of any bytes is a Unix matter");
        using var folder = new TempFolder();
        // The folder the home's bytes would be read as, were the bad ones replaced, is there to be written by mistake.
        Directory.CreateDirectory(folder.File("home-\uFFFD\uFFFD"));
        Directory.CreateDirectory(folder.File("work"));
        string script = $"export HOME=\"$(printf '%s/home-\\377\\376' '{folder.Path}')\"; mkdir -p \"$HOME\"; unset XDG_CONFIG_HOME; cd '{folder.File("work")}'; ";

        var (code, errors) = RunGame(folder, script, "--headless", "--frames", "2");

        Assert.True(code == 0, $"exit {code}, {errors}");
        var where = Path.Combine(folder.File("work"), "FoodChain", "settings.json");
        Assert.Equal($"Settings: HOME is not valid UTF-8, so settings go to {where} (--settings chooses another file).", errors.Trim());
        Assert.True(File.Exists(where));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.File("home-\uFFFD\uFFFD")));
    }

    /// <summary>Runs <paramref name="script"/> in bash, then the game with <paramref name="args"/> and what the script added to them.</summary>
    private static (int Code, string Errors) RunGame(TempFolder folder, string script, params string[] args)
    {
        var (code, _, errors) = GameProcess.Run(GameProcess.AfterScript(folder, script, args));
        return (code, errors);
    }
}
