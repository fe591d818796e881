using FoodChain.Platform.Rendering;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>The engine's colours (0 to 1 a channel) as raylib's bytes; a channel that is not a number draws as 0.</summary>
internal static class RaylibColors
{
    public static Color From(Rgba c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => float.IsFinite(channel) ? (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f) : (byte)0;
}
