/*
 * Packs and unpacks colours held in one number, with red in the top byte and alpha in the lowest.
 * From clamps each channel, so out-of-range values cannot spill into a neighbour, and Lerp relies
 * on it to rebuild its result.
 */
namespace FoodChain.Game.Art;

/// <summary>Colours as 0xRRGGBBAA, the way the palettes write them.</summary>
public static class PixelColor
{
    public const uint Transparent = 0x00000000u;

    /// <summary>
    /// The cast keeps only the lowest eight bits, so no mask is needed after the shift.
    /// </summary>
    public static byte Red(uint rgba) => (byte)(rgba >> 24);
    public static byte Green(uint rgba) => (byte)(rgba >> 16);
    public static byte Blue(uint rgba) => (byte)(rgba >> 8);
    public static byte Alpha(uint rgba) => (byte)rgba;

    public static uint From(int red, int green, int blue, int alpha = 255) =>
        ((uint)Math.Clamp(red, 0, 255) << 24) | ((uint)Math.Clamp(green, 0, 255) << 16) |
        ((uint)Math.Clamp(blue, 0, 255) << 8) | (uint)Math.Clamp(alpha, 0, 255);

    /// <summary>
    /// Scales the alpha already there rather than replacing it: 128 with a factor of 0.5 becomes
    /// 64.
    /// </summary>
    public static uint WithAlpha(uint rgba, float alpha) =>
        (rgba & 0xFFFFFF00u) | (uint)Math.Clamp((int)MathF.Round(Alpha(rgba) * alpha), 0, 255);

    /// <summary>
    /// Each channel is mixed separately on straight alpha, and t is held to 0 to 1, so the result
    /// stays between the two colours.
    /// </summary>
    public static uint Lerp(uint from, uint to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return From(
            (int)MathF.Round(Red(from) + ((Red(to) - Red(from)) * t)),
            (int)MathF.Round(Green(from) + ((Green(to) - Green(from)) * t)),
            (int)MathF.Round(Blue(from) + ((Blue(to) - Blue(from)) * t)),
            (int)MathF.Round(Alpha(from) + ((Alpha(to) - Alpha(from)) * t)));
    }
}
