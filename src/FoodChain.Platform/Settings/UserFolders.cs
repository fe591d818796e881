namespace FoodChain.Platform.Settings;

/// <summary>The Linux user's folders as the environment names them, read the same way wherever the game keeps a file.</summary>
public static class UserFolders
{
    public const string NoHome = "this session has no home folder";

    /// <summary>
    /// Whether an environment value is not the name it was given as: .NET reads the environment as UTF-8 and puts
    /// U+FFFD for each byte it cannot read.
    /// </summary>
    public static bool NotText(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.Contains('\uFFFD', StringComparison.Ordinal);
    }

    /// <summary>The folder an XDG variable names, when it is set, valid UTF-8 and absolute; else null.</summary>
    public static string? Absolute(Func<string, string?> variable, string name)
    {
        ArgumentNullException.ThrowIfNull(variable);
        var value = variable(name);
        return string.IsNullOrEmpty(value) || NotText(value) || !Path.IsPathRooted(value) ? null : value;
    }

    /// <summary>
    /// <c>$HOME</c>, else the account's home folder; null, with why, when HOME is not valid UTF-8 (.NET would read it as
    /// another name) or there is none.
    /// </summary>
    public static (string? Home, string? Problem) Home(Func<string, string?> variable, Func<string> accountHome)
    {
        ArgumentNullException.ThrowIfNull(variable);
        ArgumentNullException.ThrowIfNull(accountHome);
        var home = variable("HOME");
        if (home is not null && NotText(home)) return (null, "HOME is not valid UTF-8");
        if (string.IsNullOrEmpty(home)) home = accountHome();
        return string.IsNullOrEmpty(home) ? (null, NoHome) : (home, null);
    }
}
