using System.Numerics;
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

    /// <summary>
    /// Everything drawn until <see cref="End"/> is scaled and moved by this fit; returns the model-view matrix to put
    /// back. The fit goes into the model-view matrix itself, which our own quads read: raylib's matrix stack would only
    /// move the vertices raylib makes.
    /// </summary>
    public Matrix4x4 Begin()
    {
        var before = Rlgl.GetMatrixModelview();
        if (IsIdentity) return before;
        Rlgl.DrawRenderBatchActive();
        var fitted = Raymath.MatrixMultiply(Raymath.MatrixScale(Scale, Scale, 1f), Raymath.MatrixTranslate(X, Y, 0f));
        Rlgl.SetMatrixModelView(Raymath.MatrixMultiply(fitted, before));
        return before;
    }

    public void End(Matrix4x4 before)
    {
        if (IsIdentity) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixModelView(before);
    }
}
