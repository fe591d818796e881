using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// How a picture laid out for one screen size is shown in a window of another: scaled by one factor to fit whole,
/// and centred. A replay keeps the view size it was recorded at, since its recorded pointer only lands where it did at
/// that size; a window of another shape shows it fitted, with a border.
/// </summary>
public readonly record struct ViewFit(float Scale, float X, float Y)
{
    public static readonly ViewFit Identity = new(1f, 0f, 0f);

    public bool IsIdentity => this == Identity;

    public static ViewFit Of(int width, int height, int windowWidth, int windowHeight)
    {
        if (width <= 0 || height <= 0 || windowWidth <= 0 || windowHeight <= 0 || (width == windowWidth && height == windowHeight)) return Identity;
        var scale = MathF.Min(windowWidth / (float)width, windowHeight / (float)height);
        return new ViewFit(scale, MathF.Round((windowWidth - width * scale) * 0.5f), MathF.Round((windowHeight - height * scale) * 0.5f));
    }

    /// <summary>A rectangle of the laid-out picture, in the window's pixels.</summary>
    public Rectangle Apply(Rectangle area) => new(X + area.X * Scale, Y + area.Y * Scale, area.Width * Scale, area.Height * Scale);

    /// <summary>Everything drawn until <see cref="End"/> is scaled and moved by this fit.</summary>
    public void Begin()
    {
        if (IsIdentity) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.Translatef(X, Y, 0f);
        Rlgl.Scalef(Scale, Scale, 1f);
    }

    public void End()
    {
        if (IsIdentity) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }
}
