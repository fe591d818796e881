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
            var lettering = rect.Object.GetComponent<TextWidget>() is { Enabled: true, IsRemoved: false } shown && shown.Text.Length > 0 ? shown : null;
            var clip = ClippingAncestor(rect);
            // A picture wholly inside its clip draws the same without the scissor, so no flush is spent switching it on.
            // Lettering may reach past its rect, so it is always clipped.
            if (clip is not null && clipping is null && lettering is null && Contains(clip.ScreenRect, area)) clip = null;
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
            if (lettering is { } label)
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

    private static bool Contains(ScreenRect window, ScreenRect area) =>
        area.X >= window.X && area.Y >= window.Y && area.X + area.Width <= window.X + window.Width && area.Y + area.Height <= window.Y + window.Height;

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

    /// <summary>Corners at a fixed size, edges stretched along one axis, the middle along both (see <see cref="NineSlice"/>).</summary>
    internal void DrawNineSlice(Rectangle source, Rectangle dest, int border, float pixelSize, Color tint)
    {
        Span<(Rectangle From, Rectangle To)> pieces = stackalloc (Rectangle, Rectangle)[NineSlice.MaxPieces];
        var count = NineSlice.Cut(source, dest, border, pixelSize, pieces);
        for (var i = 0; i < count; i++) quads.Draw(atlas.Texture, pieces[i].From, pieces[i].To, default, 0f, tint);
    }
}
