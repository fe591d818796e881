using FoodChain.Platform.Settings;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Gamepad mappings the player adds through <c>SDL_GAMECONTROLLERCONFIG</c>, as SDL games take them (one mapping a
/// line), for a pad raylib's own list does not know.
/// </summary>
public static class GamepadMappings
{
    public const string Variable = "SDL_GAMECONTROLLERCONFIG";

    /// <summary>The mappings the environment names, one a line; null when it names none.</summary>
    public static string? From(Func<string, string?> variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        var text = variable(Variable);
        // A value that is not UTF-8 names no pad.
        if (string.IsNullOrWhiteSpace(text) || UserFolders.NotText(text)) return null;
        var lines = text.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Length == 0 ? null : string.Join('\n', lines);
    }

    /// <summary>Hands the environment's mappings to raylib; call once the window is open.</summary>
    public static void Apply(TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(error);
        if (From(Environment.GetEnvironmentVariable) is { } mappings && Raylib.SetGamepadMappings(mappings) == 0)
        {
            error.WriteLine($"foodchain: {Variable}: the gamepad mappings were not taken");
        }
    }
}
