namespace FoodChain.Game.Input;

/// <summary>
/// The bound keys as the prompts say them: "Enter" and "Page Up" rather than the options screen's capitals, and the four
/// steering keys of a slot in one short word where they allow it ("arrows", "WASD").
/// </summary>
public static class KeyWords
{
    private static readonly KeyAction[] Steering = [KeyAction.Up, KeyAction.Left, KeyAction.Down, KeyAction.Right];

    /// <summary>The key's name with only its first letters capital; empty for no key.</summary>
    public static string Readable(int key)
    {
        if (key == 0) return string.Empty;
        var words = KeyNames.Name(key).Split(' ');
        for (var i = 0; i < words.Length; i++)
        {
            var word = words[i];
            // "KP" and "F5" read as they are; whole words lose their capitals after the first.
            if (word.Length > 1 && word != "KP" && word.All(char.IsLetter)) words[i] = word[0] + word[1..].ToLowerInvariant();
        }
        return string.Join(' ', words);
    }

    /// <summary>The first key of the action, or its second when it has no first; empty when it has neither.</summary>
    public static string First(KeyBindings keys, KeyAction action)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var key = keys.Key(action, 0);
        return Readable(key != 0 ? key : keys.Key(action, 1));
    }

    /// <summary>
    /// The steering keys of one slot, in the order up, left, down, right: "arrows" for the arrow keys, the letters run
    /// together when each is one ("WASD"), else their names between slashes; empty when the slot has none.
    /// </summary>
    public static string Slot(KeyBindings keys, int slot)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Key(KeyAction.Up, slot) == KeyNames.Up && keys.Key(KeyAction.Left, slot) == KeyNames.Left
            && keys.Key(KeyAction.Down, slot) == KeyNames.Down && keys.Key(KeyAction.Right, slot) == KeyNames.Right)
        {
            return "arrows";
        }
        var names = new List<string>(Steering.Length);
        foreach (var action in Steering)
        {
            var name = Readable(keys.Key(action, slot));
            if (name.Length > 0) names.Add(name);
        }
        return names.TrueForAll(static name => name.Length == 1) ? string.Concat(names) : string.Join('/', names);
    }

    /// <summary>Both slots' steering keys: "arrows or WASD".</summary>
    public static string Steer(KeyBindings keys) => Either(Slot(keys, 0), Slot(keys, 1), " or ");

    /// <summary>The two joined, or whichever is not empty.</summary>
    public static string Either(string first, string second, string between) =>
        first.Length == 0 ? second : second.Length == 0 ? first : first + between + second;

    /// <summary>The line, or what stands in for it when it is empty.</summary>
    public static string Or(string line, string instead) => line.Length == 0 ? instead : line;

    /// <summary>The line with its first letter capital, as a sentence begins.</summary>
    public static string Capital(string line) =>
        line.Length == 0 ? line : char.ToUpperInvariant(line[0]) + line[1..];
}
