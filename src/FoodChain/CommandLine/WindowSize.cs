using System.Globalization;

namespace FoodChain.CommandLine;

/// <summary>A window size as the command line writes it, <c>1280x720</c>.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");

    /// <summary>The size in <paramref name="text"/>, each side from 1 to <paramref name="maxSide"/>; null when it is no size.</summary>
    public static WindowSize? Read(string text, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(text);
        var x = text.IndexOfAny(['x', 'X']);
        if (x <= 0) return null;
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= 1 && w <= maxSide && h >= 1 && h <= maxSide
                ? new WindowSize(w, h)
                : null;
    }
}
