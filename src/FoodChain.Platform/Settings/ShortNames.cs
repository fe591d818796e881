using System.Text;

namespace FoodChain.Platform.Settings;

/// <summary>
/// Names of the store's own files beside the settings file that fit the system's 255-byte limit on a name whatever
/// the settings file is called: a fixed prefix, a fingerprint of the settings file's name, so that the files of two
/// settings files in one folder are told apart, and for a temporary file a random part.
/// </summary>
internal static class ShortNames
{
    public const string Prefix = ".foodchain.";
    public const int LongestName = 255;
    private const int FingerprintLength = 16;
    private const int RandomLength = 16;

    /// <summary>A fresh temporary name for a save of the file named <paramref name="fileName"/>.</summary>
    public static string Temporary(string fileName, string suffix) =>
        $"{Prefix}{Fingerprint(fileName)}.{Random.Shared.NextInt64():x16}{suffix}";

    /// <summary>Whether <paramref name="name"/> is of the shape <see cref="Temporary"/> makes for <paramref name="fileName"/>.</summary>
    public static bool IsTemporaryOf(string name, string fileName, string suffix)
    {
        string start = Prefix + Fingerprint(fileName) + ".";
        return name.Length == start.Length + RandomLength + suffix.Length
            && name.StartsWith(start, StringComparison.Ordinal)
            && name.EndsWith(suffix, StringComparison.Ordinal)
            && IsLowerHex(name.AsSpan(start.Length, RandomLength));
    }

    /// <summary><paramref name="fileName"/> with <paramref name="suffix"/> when that fits the limit, else a short name of its own.</summary>
    public static string Beside(string fileName, string suffix) =>
        Encoding.UTF8.GetByteCount(fileName) + Encoding.UTF8.GetByteCount(suffix) <= LongestName
            ? fileName + suffix
            : Prefix + Fingerprint(fileName) + suffix;

    public static bool IsLowerHex(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (!char.IsAsciiHexDigitLower(c)) return false;
        }
        return true;
    }

    private static string Fingerprint(string fileName) =>
        Fnv1a.Of(Encoding.UTF8.GetBytes(fileName)).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
}
