namespace FoodChain.Host;

/// <summary>
/// The order and depth in which the field's quads are drawn (why this gives back-to-front drawing's picture is in
/// <see cref="QuadBatch"/>'s note): the covering quads nearest first, cut ones before solid ones, then the blended
/// ones in drawing order. A quad's depth is its place in the drawing order, a later quad nearer.
/// </summary>
public static class FieldLayers
{
    /// <summary>Fills <paramref name="order"/> with the quads' places in the order they are drawn; returns where the cut and the solid runs end.</summary>
    public static (int CutEnd, int SolidEnd) Plan(ReadOnlySpan<Surface> surfaces, Span<int> order)
    {
        var n = 0;
        for (var quad = surfaces.Length - 1; quad >= 0; quad--)
        {
            if (surfaces[quad] == Surface.Cut) order[n++] = quad;
        }
        var cutEnd = n;
        for (var quad = surfaces.Length - 1; quad >= 0; quad--)
        {
            if (surfaces[quad] == Surface.Solid) order[n++] = quad;
        }
        var solidEnd = n;
        for (var quad = 0; quad < surfaces.Length; quad++)
        {
            if (surfaces[quad] == Surface.Blended) order[n++] = quad;
        }
        return (cutEnd, solidEnd);
    }

    /// <summary>
    /// The eye depth of the quad at this place among this many. raylib's screen projection shows eye depths from -1 (far)
    /// to 0 (near); the quads take evenly spaced depths strictly inside, later nearer.
    /// </summary>
    public static float Depth(int quad, int count) => -1f + (quad + 1f) / (count + 1f);
}
