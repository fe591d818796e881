using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Draws the interface over the field, in the interface's own drawing order: images (stretched, fitted, filled in part or
/// cut in nine) and lettering, each clipped to the nearest ancestor that clips its children.
/// </summary>
internal sealed class InterfacePainter
{
    private readonly PictureAtlas atlas;
    private readonly QuadBatch quads;
    private readonly TextPainter text;

    public InterfacePainter(PictureAtlas atlas, QuadBatch quads, TextPainter text)
    {
        this.atlas = atlas;
        this.quads = quads;
        this.text = text;
    }

    /// <summary>How the interface is placed in the window: as laid out, unless it was laid out for another size.</summary>
    public ViewFit Fit { get; set; } = ViewFit.Identity;

    public void Draw(Engine engine)
    {
        var screenHeight = engine.ScreenHeight;
        var rects = engine.Ui.DrawOrder;
        UiRect? clipping = null;
        for (var i = 0; i < rects.Count; i++)
        {
            var rect = rects[i];
            var area = rect.ScreenRect;
            if (!(area.Width > 0f && area.Height > 0f)) continue;
            var clip = ClippingAncestor(rect);
            if (clip != clipping)
            {
                // The clip applies when the quads are drawn: what was gathered under the last one goes first.
                quads.Flush();
                if (clipping is not null) Raylib.EndScissorMode();
                clipping = clip;
                if (clip is not null)
                {
                    var window = clip.ScreenRect;
                    var cut = Fit.Apply(new Rectangle(window.X, screenHeight - (window.Y + window.Height), window.Width, window.Height));
                    Raylib.BeginScissorMode((int)cut.X, (int)cut.Y, (int)cut.Width, (int)cut.Height);
                }
            }
            var top = screenHeight - (area.Y + area.Height);
            if (rect.Object.GetComponent<ImageWidget>() is { Enabled: true, IsRemoved: false } image) DrawImage(image, area, top, rect.ScaleFactor);
            if (rect.Object.GetComponent<TextWidget>() is { Enabled: true, IsRemoved: false } label && label.Text.Length > 0)
            {
                var anchorX = label.Align switch
                {
                    TextAlign.Left => area.X,
                    TextAlign.Right => area.X + area.Width,
                    _ => area.X + area.Width * 0.5f,
                };
                text.DrawOutlined(label.Text, anchorX, top + area.Height * 0.5f, label.FontSize * rect.ScaleFactor, label.Align,
                    RaylibColors.From(label.Color), RaylibColors.From(label.Outline));
            }
        }
        if (clipping is null) return;
        quads.Flush();
        Raylib.EndScissorMode();
    }

    private static UiRect? ClippingAncestor(UiRect rect)
    {
        for (var node = rect.Object.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<UiRect>() is { ClipsChildren: true } clip) return clip;
        }
        return null;
    }

    private void DrawImage(ImageWidget image, ScreenRect area, float top, float scale)
    {
        var tint = RaylibColors.From(image.Color);
        if (tint.A == 0 || image.FillAmount <= 0f) return;
        var source = atlas.White;
        var dest = new Rectangle(area.X, top, area.Width, area.Height);
        if (image.Picture is { } picture)
        {
            if (!atlas.TryGetSource(picture, out source)) return;
            if (image.PreserveAspect)
            {
                var fit = MathF.Min(area.Width / picture.Width, area.Height / picture.Height);
                var w = picture.Width * fit;
                var h = picture.Height * fit;
                dest = new Rectangle(area.X + (area.Width - w) * 0.5f, top + (area.Height - h) * 0.5f, w, h);
            }
        }
        if (image.FillAmount < 1f)
        {
            dest.Width *= image.FillAmount;
            source.Width *= image.FillAmount;
        }
        if (image.SliceBorder > 0 && image.Picture is not null)
        {
            DrawNineSlice(source, dest, image.SliceBorder, image.SlicePixelSize * scale, tint);
            return;
        }
        quads.Draw(atlas.Texture, source, dest, default, 0f, tint);
    }

    /// <summary>Corners at a fixed size, edges stretched along one axis, the middle along both.</summary>
    internal void DrawNineSlice(Rectangle source, Rectangle dest, int border, float pixelSize, Color tint)
    {
        var b = Math.Min(border, (int)MathF.Min(source.Width, source.Height) / 2);
        var d = MathF.Min(MathF.Round(b * pixelSize), MathF.Min(dest.Width, dest.Height) * 0.5f);
        Span<float> sx = [source.X, source.X + b, source.X + source.Width - b, source.X + source.Width];
        Span<float> sy = [source.Y, source.Y + b, source.Y + source.Height - b, source.Y + source.Height];
        Span<float> dx = [dest.X, dest.X + d, dest.X + dest.Width - d, dest.X + dest.Width];
        Span<float> dy = [dest.Y, dest.Y + d, dest.Y + dest.Height - d, dest.Y + dest.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var to = new Rectangle(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                if (to.Width <= 0f || to.Height <= 0f) continue;
                var from = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                quads.Draw(atlas.Texture, from, to, default, 0f, tint);
            }
        }
    }
}
