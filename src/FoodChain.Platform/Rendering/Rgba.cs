namespace FoodChain.Platform.Rendering;

/// <summary>A colour as four floats in 0..1: red, green, blue, alpha.</summary>
public readonly record struct Rgba(float R, float G, float B, float A)
{
    public static Rgba White => new(1f, 1f, 1f, 1f);
    public static Rgba Black => new(0f, 0f, 0f, 1f);
    public static Rgba Clear => new(0f, 0f, 0f, 0f);

    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Each channel moves the fraction t of the way to the target; t is held to 0..1.</summary>
    public Rgba Lerp(Rgba target, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(R + (target.R - R) * t, G + (target.G - G) * t, B + (target.B - B) * t, A + (target.A - A) * t);
    }
}
