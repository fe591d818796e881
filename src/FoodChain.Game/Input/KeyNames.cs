using System.Globalization;

namespace FoodChain.Game.Input;

/// <summary>
/// The window library's key codes the game needs by name, and the name the options screen shows for any key: letters
/// and digits are their own codes, the rest follow the library's numbering.
/// </summary>
public static class KeyNames
{
    public const int Space = 32;
    public const int Escape = 256;
    public const int Enter = 257;
    public const int Right = 262;
    public const int Left = 263;
    public const int Down = 264;
    public const int Up = 265;
    public const int PageUp = 266;
    public const int PageDown = 267;
    public const int F11 = 300;
    public const int F12 = 301;
    public const int KeypadEnter = 335;

    private static readonly Dictionary<int, string> Named = BuildNames();

    /// <summary>Keys the window keeps for itself: F11 fullscreen, F12 the screenshot.</summary>
    public static bool IsReserved(int key) => key is F11 or F12;

    /// <summary>The key's name in capitals for the pixel font; "-" for no key.</summary>
    public static string Name(int key) => key == 0 ? "-" : Named.TryGetValue(key, out var name) ? name : "KEY " + key.ToString(CultureInfo.InvariantCulture);

    private static Dictionary<int, string> BuildNames()
    {
        var names = new Dictionary<int, string>
        {
            [Space] = "SPACE",
            [Escape] = "ESC",
            [Enter] = "ENTER",
            [258] = "TAB",
            [259] = "BACKSPACE",
            [260] = "INSERT",
            [261] = "DELETE",
            [Right] = "RIGHT",
            [Left] = "LEFT",
            [Down] = "DOWN",
            [Up] = "UP",
            [PageUp] = "PAGE UP",
            [PageDown] = "PAGE DOWN",
            [268] = "HOME",
            [269] = "END",
            [280] = "CAPS LOCK",
            [KeypadEnter] = "KP ENTER",
            [340] = "L SHIFT",
            [341] = "L CTRL",
            [342] = "L ALT",
            [344] = "R SHIFT",
            [345] = "R CTRL",
            [346] = "R ALT",
            [39] = "'",
            [44] = ",",
            [45] = "-",
            [46] = ".",
            [47] = "/",
            [59] = ";",
            [61] = "=",
            [91] = "[",
            [92] = "\\",
            [93] = "]",
            [96] = "`",
            [330] = "KP .",
            [331] = "KP /",
            [332] = "KP *",
            [333] = "KP -",
            [334] = "KP +",
        };
        for (var c = 'A'; c <= 'Z'; c++) names[c] = c.ToString();
        for (var c = '0'; c <= '9'; c++) names[c] = c.ToString();
        for (var f = 1; f <= 12; f++) names[289 + f] = "F" + f.ToString(CultureInfo.InvariantCulture);
        for (var k = 0; k <= 9; k++) names[320 + k] = "KP " + k.ToString(CultureInfo.InvariantCulture);
        return names;
    }
}
