using System.Numerics;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Draws the field: the camera's background, the sprites in drawing order (only those in view), the world labels, then
/// the overlay sprites. Objects that carry a body are drawn between their last two physics steps, so motion stays smooth
/// when frames and steps do not line up.
/// </summary>
internal sealed class FieldPainter
{
    private const int MaxTilesPerSprite = 1024;

    private readonly PictureAtlas atlas;
    private readonly QuadBatch quads;
    private readonly TextPainter text;
    private readonly SpriteDrawOrder spriteOrder = new();
    private double gameTime;

    public FieldPainter(PictureAtlas atlas, QuadBatch quads, TextPainter text)
    {
        this.atlas = atlas;
        this.quads = quads;
        this.text = text;
    }

    /// <summary>Gathers the field's quads and sends them, over the camera's background.</summary>
    public void Draw(Engine engine)
    {
        var scene = engine.Scene;
        gameTime = engine.Clock.GameTime;
        var camera = scene.MainCamera;
        var background = camera is null ? Color.Black : RaylibColors.From(camera.Background);
        background.A = 255;
        if (camera is not null && camera.Size > 0f && float.IsFinite(camera.Size))
        {
            var view = new CameraView(camera, engine.ScreenHeight);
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
    }

    // The order is by layer, and overlay sprites are few: look for where they begin from the end.
    private int FirstOverlaySprite()
    {
        var first = spriteOrder.Count;
        while (first > 0 && spriteOrder[first - 1].Layer >= SpriteRenderer.OverlayLayer) first--;
        return first;
    }

    private void DrawSprites(in CameraView view, float fraction, int from, int to)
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
    private bool Place(SpriteRenderer sprite, float fraction, out SpritePlacement placed)
    {
        placed = default;
        if (!sprite.Visible || sprite.Picture is not { } picture || sprite.IsRemoved) return false;
        var owner = sprite.Object;
        if (!owner.ActiveInHierarchy || !atlas.TryGetEntry(picture, out var entry)) return false;
        var tint = RaylibColors.From(sprite.Tint);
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
        placed = new SpritePlacement(centre, width, height, pose.ViewAngleDegrees, pose.IsMirrored, entry.Source, tint,
            sprite.TileWidth * MathF.Abs(scale.X), entry.Surface);
        return true;
    }

    private void DrawTiled(in SpritePlacement placed, in CameraView view)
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

    private void DrawQuad(in CameraView view, Vector3 centre, float width, float height, float angle, Rectangle source, Color tint, Surface surface)
    {
        var screen = view.ToScreen(centre);
        var w = width * view.PixelsPerUnit;
        var h = height * view.PixelsPerUnit;
        quads.Draw(atlas.Texture, source, new Rectangle(screen.X, screen.Y, w, h), new Vector2(w * 0.5f, h * 0.5f), -angle, tint, surface);
    }

    private void DrawWorldTexts(Scene scene, in CameraView view, float fraction)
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
                RaylibColors.From(label.Color), RaylibColors.From(label.Outline));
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
}
