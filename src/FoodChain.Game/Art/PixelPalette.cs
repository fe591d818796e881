namespace FoodChain.Game.Art;

/// <summary>Which colour each character of a pixel grid stands for; '.' is always transparent.</summary>
public sealed class PixelPalette
{
    public const char TransparentKey = '.';

    private readonly uint?[] colours = new uint?[128];

    public PixelPalette(params (char Key, uint Rgba)[] entries)
    {
        colours[TransparentKey] = PixelColor.Transparent;
        Set(entries);
    }

    private PixelPalette(uint?[] source) => Array.Copy(source, colours, colours.Length);

    /// <summary>A copy with some keys added or recoloured, so families of pictures can share a base palette.</summary>
    public PixelPalette With(params (char Key, uint Rgba)[] entries)
    {
        var copy = new PixelPalette(colours);
        copy.Set(entries);
        return copy;
    }

    public uint this[char key] =>
        key < colours.Length && colours[key] is { } rgba
            ? rgba
            : throw new KeyNotFoundException($"The palette has no colour for '{key}'.");

    public bool Contains(char key) => key < colours.Length && colours[key].HasValue;

    private void Set((char Key, uint Rgba)[] entries)
    {
        foreach (var (key, rgba) in entries)
        {
            if (key >= colours.Length || key == TransparentKey)
            {
                throw new ArgumentException($"'{key}' cannot be a palette key.", nameof(entries));
            }
            colours[key] = rgba;
        }
    }
}
