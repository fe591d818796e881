using System.Globalization;
using FoodChain.Game.Audio;
using FoodChain.Game.Round;

namespace FoodChain.Game;

/// <summary>One key of the settings store: its name, the value that stands for it while it is absent, and what it holds.</summary>
/// <param name="Name">The key as stored in the settings file; never renamed, since stored files rely on it.</param>
/// <param name="Default">The value the game stores or assumes when the key is absent.</param>
/// <param name="Meaning">What the stored integer means.</param>
public sealed record SettingKey(string Name, int Default, string Meaning);

/// <summary>
/// Every key the game keeps in the settings store, with its default and meaning, in one place. Some readers deliberately
/// read an absent key as 0 rather than as its default (a round scene started without the menu reads no location), so
/// each reader still says which value it reads.
/// </summary>
public static class SettingsKeys
{
    public static readonly SettingKey PlayLevel = new("PlayLevel", 1,
        "the location chosen in the main menu: 1 World, 2 Cave; the menu stores 1 when it is absent");

    public static readonly SettingKey LocationLevel = new("LocationLevel", 0,
        "the locations opened by wins: 2 after a win at location 1, 3 after a win at location 2; a win never lowers it");

    public static readonly SettingKey SwipeOn = new("SwipeOn", 0,
        "the number of rounds lost so far; above 3 a round opens with the roulette instead of the tutorial");

    public static readonly SettingKey Muted = new("muted", 0, "the sound switch: 1 muted, 0 sound on");

    public static readonly SettingKey Controls = new("Controls", (int)ControlsChoice.HoldToSteer,
        "how the mouse steers: 0 hold the button to push toward the pointer, 1 follow the pointer with no button held");

    public static readonly SettingKey MusicVolume = new("MusicVolume", SoundVolumes.Steps,
        "the music's volume, 0 (silent) to 10 (full); the sound switch silences it as it silences everything");

    public static readonly SettingKey EffectsVolume = new("EffectsVolume", SoundVolumes.Steps,
        "the volume of every sound that is not music, 0 (silent) to 10 (full)");

    public static readonly SettingKey WindowMode = new("WindowMode", (int)Options.WindowMode.Windowed,
        "how the window stands: 0 a window, 1 fullscreen, 2 borderless over the whole monitor");

    public static readonly SettingKey WindowWidth = new("WindowWidth", 1280, "the window's width in screen points while it is a window");

    public static readonly SettingKey WindowHeight = new("WindowHeight", 720, "the window's height in screen points while it is a window");

    public static readonly SettingKey WindowX = new("WindowX", 0,
        "the window's left edge on the desktop while it is a window; with WindowY absent the window opens where the system puts it");

    public static readonly SettingKey WindowY = new("WindowY", 0, "the window's top edge on the desktop while it is a window");

    public static readonly SettingKey ReduceFlashes = new("ReduceFlashes", 0,
        "1 softens the red flash of a hurt and the camera's shake, 0 shows them as they are");

    public static readonly SettingKey LargerText = new("LargerText", 0, "1 draws the round's numbers, the records and the labels larger, 0 at their size");

    /// <summary>The keys of each action, two slots each, in the order of <see cref="Input.KeyAction"/>.</summary>
    public static readonly SettingKey[] KeyBinding = BuildKeyBindings();

    /// <summary>The best results at each location, by location number (index 0 unused).</summary>
    public static readonly SettingKey[] BestForm = PerLocation("BestForm", "the highest form reached at location {0}; 0 before any round there");

    public static readonly SettingKey[] MostEaten = PerLocation("MostEaten", "the most creatures eaten in one round at location {0}");

    public static readonly SettingKey[] FastestWin = PerLocation("FastestWin",
        "the fewest seconds of play in which location {0} was won, rounded up; 0 before its first win");

    public static readonly SettingKey RoundsPlayed = new("RoundsPlayed", 0, "the rounds begun at every location together; it only ever goes up");

    public static readonly SettingKey SecondsPlayed = new("SecondsPlayed", 0,
        "the game seconds played in every round together, in whole seconds; the tutorial, the roulette, the pause and the end menus do not count");

    /// <summary>The creatures eaten in every round together, by kind number (index 0 unused).</summary>
    public static readonly SettingKey[] EatenOfKind = PerKind("Eaten", "the creatures of kind {0} eaten in every round together");

    /// <summary>The rounds won, by location number (index 0 unused).</summary>
    public static readonly SettingKey[] Wins = PerLocation("Wins", "the rounds won at location {0}");

    public static IReadOnlyList<SettingKey> All { get; } =
    [
        PlayLevel, LocationLevel, SwipeOn, Muted, Controls, MusicVolume, EffectsVolume,
        BestForm[1], MostEaten[1], FastestWin[1], BestForm[2], MostEaten[2], FastestWin[2],
        WindowMode, WindowWidth, WindowHeight, WindowX, WindowY, ReduceFlashes, LargerText, .. KeyBinding,
        RoundsPlayed, SecondsPlayed, .. EatenOfKind[1..], Wins[1], Wins[2],
    ];

    private static SettingKey[] BuildKeyBindings()
    {
        var keys = new SettingKey[Input.KeyBindings.Actions * Input.KeyBindings.Slots];
        for (var i = 0; i < keys.Length; i++)
        {
            var action = ((Input.KeyAction)(i / Input.KeyBindings.Slots)).ToString();
            var second = i % Input.KeyBindings.Slots == 1;
            keys[i] = new SettingKey("Key" + action + (second ? "2" : string.Empty), Input.KeyBindings.Defaults[i],
                (second ? "the second key of " : "the key of ") + action.ToLowerInvariant()
                + ", as the window library numbers keys (65 is A, 256 Esc, 265 the up arrow); 0 for none");
        }
        return keys;
    }

    private static SettingKey[] PerLocation(string name, string meaning) => Numbered(name, meaning, Records.Locations);

    private static SettingKey[] PerKind(string name, string meaning) => Numbered(name, meaning, Forms.Count);

    private static SettingKey[] Numbered(string name, string meaning, int last)
    {
        var keys = new SettingKey[last + 1];
        for (var number = 1; number <= last; number++)
        {
            keys[number] = new SettingKey(name + number.ToString(CultureInfo.InvariantCulture), 0,
                string.Format(CultureInfo.InvariantCulture, meaning, number));
        }
        return keys;
    }
}
