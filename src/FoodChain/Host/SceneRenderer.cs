using System.Numerics;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Draws the current scene between BeginDrawing and EndDrawing: the camera's background, the sprites in drawing order
/// (only those in view), the world labels, the overlay sprites, then the UI in its drawing order, so the interface is
/// never covered by the field. Everything comes from one atlas texture, so the frame goes out in a few draws (see
/// <see cref="QuadBatch"/>). Objects that carry a body are drawn between their last two physics steps, so motion stays
/// smooth when frames and steps do not line up.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private const int MaxTilesPerSprite = 1024;

    private readonly PictureAtlas atlas = new();
    private readonly SpriteDrawOrder spriteOrder = new();
    private readonly QuadBatch quads = new();
    private readonly TextPainter text;
    private double gameTime;

    public SceneRenderer() => text = new TextPainter(atlas, quads);

    /// <summary>Uploads the pictures packed beside the opening window, so the first frame only draws.</summary>
    public void Prepare(PackedPictures packed) => atlas.Upload(packed);

    /// <summary>Textured quads drawn since the last <see cref="Draw"/> began.</summary>
    public int Quads => quads.Count;

    public void Draw(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        quads.BeginFrame(engine.ScreenWidth, engine.ScreenHeight);
        atlas.Refresh(engine.Pictures);
        var scene = engine.Scene;
        gameTime = engine.Clock.GameTime;
        var camera = scene.MainCamera;
        var background = camera is null ? Color.Black : ToColor(camera.Background);
        background.A = 255;
        if (camera is not null && camera.Size > 0f && float.IsFinite(camera.Size))
        {
            var view = new View(camera, engine.ScreenHeight);
            spriteOrder.Update(scene);
            var fraction = Math.Clamp(scene.Physics.StepFraction, 0f, 1f);
            var overlay = FirstOverlaySprite();
            var from = 0;
            // An opaque backdrop over the whole view (however many tiles it takes) is drawn first: no clear is needed under it.
            if (overlay > 0 && Place(spriteOrder[0], fraction, out var first) && first.Surface == Surface.Solid && first.Tint.A == 255
                && view.IsCoveredBy(first))
            {
                DrawSprites(view, fraction, 0, 1);
                quads.GatheredCoverTheView();
                from = 1;
            }
            DrawSprites(view, fraction, from, overlay);
            DrawWorldTexts(scene, view, fraction);
            DrawSprites(view, fraction, overlay, spriteOrder.Count);
        }
        quads.FlushField(background);
        DrawUi(engine);
        quads.Flush();
    }

    // The order is by layer, and overlay sprites are few: look for where they begin from the end.
    private int FirstOverlaySprite()
    {
        var first = spriteOrder.Count;
        while (first > 0 && spriteOrder[first - 1].Layer >= SpriteRenderer.OverlayLayer) first--;
        return first;
    }

    private void DrawSprites(in View view, float fraction, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (!Place(spriteOrder[i], fraction, out var placed)) continue;
            if (placed.TileWidth > 0f) DrawTiled(placed, view);
            else if (view.Overlaps(placed.Centre, placed.Width, placed.Height, placed.Angle))
            {
                var source = placed.Mirrored ? placed.Source with { Width = -placed.Source.Width } : placed.Source;
                DrawQuad(view, placed.Centre, placed.Width, placed.Height, placed.Angle, source, placed.Tint, placed.Surface);
            }
        }
    }

    /// <summary>Where and how a sprite is drawn this frame; false when it draws nothing.</summary>
    private bool Place(SpriteRenderer sprite, float fraction, out Placement placed)
    {
        placed = default;
        if (!sprite.Visible || sprite.Picture is not { } picture || sprite.IsRemoved) return false;
        var owner = sprite.Object;
        if (!owner.ActiveInHierarchy || !atlas.TryGetEntry(picture, out var entry)) return false;
        var tint = ToColor(sprite.Tint);
        if (tint.A == 0) return false;
        var pose = WorldPose.Of(owner.Transform);
        var scale = pose.Scale;
        var width = MathF.Abs(sprite.Size.X * scale.X);
        var height = MathF.Abs(sprite.Size.Y * scale.Y);
        if (!(width > 0f && height > 0f)) return false;
        var centre = DrawnPosition(owner, pose.Position, fraction);
        var offset = sprite.OffsetAt(gameTime);
        if (offset != Vector2.Zero)
        {
            centre += Vector3.Transform(new Vector3(offset.X * scale.X, offset.Y * scale.Y, 0f), pose.Rotation);
        }
        placed = new Placement(centre, width, height, pose.ViewAngleDegrees, pose.IsMirrored, entry.Source, tint,
            sprite.TileWidth * MathF.Abs(scale.X), entry.Surface);
        return true;
    }

    private void DrawTiled(in Placement placed, in View view)
    {
        var (centre, width, height, angle, mirrored, source, tint, tileWidth, surface) =
            (placed.Centre, placed.Width, placed.Height, placed.Angle, placed.Mirrored, placed.Source, placed.Tint, placed.TileWidth, placed.Surface);
        if (!view.Overlaps(centre, width, height, angle)) return;
        var radians = angle * (MathF.PI / 180f);
        var axis = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
        if (mirrored) axis = -axis;
        var tiles = Math.Min(MaxTilesPerSprite, (int)MathF.Ceiling(width / tileWidth - 1e-4f));
        for (var i = 0; i < tiles; i++)
        {
            var left = -width * 0.5f + i * tileWidth;
            var tile = MathF.Min(tileWidth, width * 0.5f - left);
            var tileCentre = centre + axis * (left + tile * 0.5f);
            if (!view.Overlaps(tileCentre, tile, height, angle)) continue;
            // A last, shorter tile shows the left part of the picture rather than a squeezed whole.
            var cut = source;
            cut.Width = source.Width * (tile / tileWidth);
            if (mirrored) cut.Width = -cut.Width;
            DrawQuad(view, tileCentre, tile, height, angle, cut, tint, surface);
        }
    }

    private void DrawQuad(in View view, Vector3 centre, float width, float height, float angle, Rectangle source, Color tint, Surface surface)
    {
        var screen = view.ToScreen(centre);
        var w = width * view.PixelsPerUnit;
        var h = height * view.PixelsPerUnit;
        quads.Draw(atlas.Texture, source, new Rectangle(screen.X, screen.Y, w, h), new Vector2(w * 0.5f, h * 0.5f), -angle, tint, surface);
    }

    private void DrawWorldTexts(Scene scene, in View view, float fraction)
    {
        var texts = scene.Texts;
        for (var i = 0; i < texts.Count; i++)
        {
            var label = texts[i];
            if (!label.Visible || label.IsRemoved || label.Text.Length == 0 || !label.Object.ActiveInHierarchy) continue;
            var pose = WorldPose.Of(label.Object.Transform);
            var scale = pose.Scale;
            var height = MathF.Abs(label.Height * scale.Y);
            var centre = DrawnPosition(label.Object, pose.Position, fraction)
                + new Vector3(label.Offset.X * MathF.Abs(scale.X), label.Offset.Y * MathF.Abs(scale.Y), 0f);
            var approximateWidth = height * label.Text.Length;
            if (!view.Overlaps(centre, approximateWidth, height, 0f)) continue;
            var screen = view.ToScreen(centre);
            text.DrawOutlined(label.Text, screen.X, screen.Y, height * view.PixelsPerUnit, TextAlign.Centre,
                ToColor(label.Color), ToColor(label.Outline));
        }
    }

    private void DrawUi(Engine engine)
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
                    Raylib.BeginScissorMode((int)window.X, (int)(screenHeight - (window.Y + window.Height)), (int)window.Width, (int)window.Height);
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
                    ToColor(label.Color), ToColor(label.Outline));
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
        var tint = ToColor(image.Color);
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
    private void DrawNineSlice(Rectangle source, Rectangle dest, int border, float pixelSize, Color tint)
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

    /// <summary>Where an object standing at this world position is drawn: under a body, between that body's last two physics steps.</summary>
    private static Vector3 DrawnPosition(SceneObject owner, Vector3 position, float fraction)
    {
        for (var node = owner; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Body>() is not { HasStepped: true, IsRemoved: false } body) continue;
            var current = node == owner ? position : node.Transform.Position;
            // A body put somewhere directly (a new form taking the old one's place) is drawn there at once.
            if (current != body.SteppedPosition) return position;
            return position + (Vector3.Lerp(body.PreviousPosition, current, fraction) - current);
        }
        return position;
    }

    private static Color ToColor(Rgba c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => float.IsFinite(channel) ? (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f) : (byte)0;

    public void Dispose()
    {
        quads.Dispose();
        atlas.Dispose();
    }

    /// <summary>A sprite as it is drawn this frame: world centre and size, turn, mirroring, atlas source and tint.</summary>
    private readonly record struct Placement(Vector3 Centre, float Width, float Height, float Angle, bool Mirrored, Rectangle Source,
        Color Tint, float TileWidth, Surface Surface);

    /// <summary>The camera's view this frame: what is visible and how world points land on the screen (y down).</summary>
    private readonly struct View
    {
        private readonly Vector3 centre;
        private readonly float halfWidth;
        private readonly float halfHeight;
        private readonly float screenCentreX;
        private readonly float screenCentreY;

        public View(Camera camera, int screenHeight)
        {
            centre = camera.Transform.Position;
            halfWidth = camera.HalfWidth;
            halfHeight = camera.Size;
            PixelsPerUnit = screenHeight / (2f * camera.Size);
            screenCentreX = halfWidth * PixelsPerUnit;
            screenCentreY = screenHeight * 0.5f;
        }

        public float PixelsPerUnit { get; }

        /// <summary>The camera's own mapping, worked out once a frame: the view's centre at the screen's, one scale on both axes.</summary>
        public Vector2 ToScreen(Vector3 world) =>
            new(screenCentreX + (world.X - centre.X) * PixelsPerUnit, screenCentreY - (world.Y - centre.Y) * PixelsPerUnit);

        /// <summary>Whether an unturned sprite covers every pixel of the view (to within a quarter of a pixel at the edges).</summary>
        public bool IsCoveredBy(in Placement placed)
        {
            if (placed.Angle != 0f) return false;
            var slack = 0.25f / PixelsPerUnit;
            return placed.Centre.X - placed.Width * 0.5f <= centre.X - halfWidth + slack
                && placed.Centre.X + placed.Width * 0.5f >= centre.X + halfWidth - slack
                && placed.Centre.Y - placed.Height * 0.5f <= centre.Y - halfHeight + slack
                && placed.Centre.Y + placed.Height * 0.5f >= centre.Y + halfHeight - slack;
        }

        /// <summary>Whether a box of this size around the point, turned by the angle, can reach into the view.</summary>
        public bool Overlaps(Vector3 at, float width, float height, float angle)
        {
            var extentX = width * 0.5f;
            var extentY = height * 0.5f;
            if (angle != 0f)
            {
                extentX = extentY = 0.5f * MathF.Sqrt(width * width + height * height);
            }
            return at.X + extentX >= centre.X - halfWidth && at.X - extentX <= centre.X + halfWidth
                && at.Y + extentY >= centre.Y - halfHeight && at.Y - extentY <= centre.Y + halfHeight;
        }
    }
}
