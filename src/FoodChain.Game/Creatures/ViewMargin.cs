using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Creatures;

/// <summary>
/// What a window keeps of its edges for the interface, in reference pixels (scaled with the interface, as a
/// <see cref="UiRect"/> is). The rules know nothing of it: their field is the whole screen, and the player's creature
/// stands with its centre anywhere on it. A host that gives a margin (the desktop window gives the playing screen's
/// band) has the whole creature kept inside what the margin leaves free; a headless run gives none.
/// </summary>
public readonly record struct ViewMargin(float Top, float Bottom, float Left, float Right)
{
    /// <summary>The band across the top of the window that the hearts, the bar, the road and the pause button stand on.</summary>
    public static ViewMargin UnderRoundHud => new(Scenes.Interface.RoundHud.BandHeight, 0f, 0f, 0f);

    /// <summary>
    /// The world rectangle the margin leaves free, centred as the rules' field is on the camera's axis; the whole screen
    /// for a margin of nothing.
    /// </summary>
    public Bounds FreeField(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var corner = ScreenBounds.Of(scene);
        var engine = scene.Engine;
        var camera = scene.MainCamera;
        var perReferencePixel = camera is null ? 0f
            : 2f * camera.Size / engine.ScreenHeight * UiRect.ScaleFor(engine.ScreenWidth, engine.ScreenHeight);
        return new Bounds(-corner.X + Left * perReferencePixel, -corner.Y + Bottom * perReferencePixel,
            corner.X - Right * perReferencePixel, corner.Y - Top * perReferencePixel);
    }

    /// <summary>
    /// Where a line of the pixel font, centred on <paramref name="centre"/>, is drawn whole inside <paramref name="free"/>:
    /// moved in from any edge it would cross, or at the middle of a side it cannot fit.
    /// </summary>
    public static Vector3 LineInside(in Bounds free, Vector3 centre, int characters, float height)
    {
        var halfWidth = characters * (float)PixelFont.CellWidth / PixelFont.CellHeight * height * 0.5f;
        return new Vector3(Within(centre.X, free.MinX + halfWidth, free.MaxX - halfWidth),
            Within(centre.Y, free.MinY + height * 0.5f, free.MaxY - height * 0.5f), centre.Z);
    }

    /// <summary>The value held to low..high; the middle when the range is empty (a thing larger than the space it has).</summary>
    public static float Within(float value, float low, float high) =>
        low > high ? (low + high) / 2f : MathF.Max(low, MathF.Min(high, value));
}
