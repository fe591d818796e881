/*
 * Paints an engine's interface into a pixel canvas in software. Draw lays the backdrop, then walks
 * the interface in its draw order, turning each rect into whole canvas pixels and painting its
 * image before its text. Images go to Fill, NineSlice or Blit depending on whether they have a
 * picture and which one. Pictures and lettering all end in Plot, which tints one source pixel and
 * blends it, so later rects cover earlier ones.
 */
using FoodChain.Game.Art;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Balance.Tools;

/// <summary>
/// A rough software drawing of a scene's interface, for looking at layouts before the window host draws them: images
/// scaled nearest-neighbour (panels and buttons as nine-slices), plain colours, and lettering from the pixel font.
/// </summary>
internal static class InterfacePreview
{
    private static readonly HashSet<string> NineSlices = new(StringComparer.Ordinal) { PictureNames.Panel, PictureNames.Button, PictureNames.RowPanel };

    public static PixelCanvas Draw(Engine engine, Picture? backdrop)
    {
        var canvas = new PixelCanvas(engine.ScreenWidth, engine.ScreenHeight);
        canvas.FillRect(0, 0, canvas.Width, canvas.Height, 0x8CCCFFFFu);
        if (backdrop is not null)
        {
            // Keeps the backdrop's proportions at full canvas height: 320x180 on a canvas 720 high
            // gives tiles 1280 wide. The minimum of 1 keeps the loop below moving forward.
            var tileWidth = Math.Max(1, backdrop.Width * canvas.Height / backdrop.Height);
            for (var left = 0; left < canvas.Width; left += tileWidth) Blit(canvas, backdrop, left, 0, tileWidth, canvas.Height, Rgba.White);
        }
        var font = engine.Pictures.Get(PixelFont.SheetName);
        foreach (var rect in engine.Ui.DrawOrder)
        {
            var screen = rect.ScreenRect;
            var left = (int)MathF.Round(screen.X);
            // Screen rects count y upwards from the bottom, the canvas downwards from the top: on
            // a height of 720, a rect at y 20 and 100 high starts at row 600.
            var top = (int)MathF.Round(engine.ScreenHeight - screen.Y - screen.Height);
            var width = (int)MathF.Round(screen.Width);
            var height = (int)MathF.Round(screen.Height);
            if (rect.GetComponent<ImageWidget>() is { Enabled: true } image) DrawImage(canvas, image, left, top, width, height, rect.ScaleFactor);
            if (rect.GetComponent<TextWidget>() is { Enabled: true } text) DrawText(canvas, font, text, left, top, width, height, rect.ScaleFactor);
        }
        return canvas;
    }

    private static void DrawImage(PixelCanvas canvas, ImageWidget image, int left, int top, int width, int height, float scale)
    {
        // A partly filled image is cut off at the right, not squeezed: at width 200 and fill 0.25
        // the first 50 columns are drawn, still mapped as if all 200 were.
        var shown = (int)MathF.Round(width * image.FillAmount);
        if (image.Picture is not { } picture)
        {
            Fill(canvas, left, top, shown, height, image.Color);
            return;
        }
        if (image.PreserveAspect)
        {
            // The smaller ratio makes the picture fit both ways, centred: 32x32 in a 100x50 box
            // gives 1.5625, so 50x50 moved 25 to the right.
            var fit = Math.Min((float)width / picture.Width, (float)height / picture.Height);
            var w = (int)MathF.Round(picture.Width * fit);
            var h = (int)MathF.Round(picture.Height * fit);
            left += (width - w) / 2;
            top += (height - h) / 2;
            (width, height) = (w, h);
            // Worked out again because the fitted width has replaced the rect's.
            shown = (int)MathF.Round(width * image.FillAmount);
        }
        if (NineSlices.Contains(picture.Name))
        {
            NineSlice(canvas, picture, left, top, width, height, shown, scale, image.Color);
            return;
        }
        Blit(canvas, picture, left, top, width, height, image.Color, shown);
    }

    private static void NineSlice(PixelCanvas canvas, Picture picture, int left, int top, int width, int height, int shown, float scale, Rgba tint)
    {
        var border = Math.Min(picture.Width, picture.Height) / 4;
        // Capped at half the shorter side so that opposite borders cannot overlap: a 16x16 picture
        // at scale 1 has a source border of 4 drawn as 16, but only as 10 on a button 20 high.
        var drawnBorder = Math.Min((int)MathF.Round(border * 4 * scale), Math.Min(width, height) / 2);
        for (var y = 0; y < height; y++)
        {
            var sy = Slice(y, height, drawnBorder, border, picture.Height);
            for (var x = 0; x < Math.Min(shown, width); x++)
            {
                var sx = Slice(x, width, drawnBorder, border, picture.Width);
                Plot(canvas, picture, sx, sy, left + x, top + y, tint);
            }
        }
    }

    /// <summary>
    /// Maps a drawn coordinate to a source coordinate along one axis: the ends keep their border
    /// scale and only the middle stretches. With size 100, drawn border 16, border 4 and source
    /// size 16, 8 maps to 2, 50 to 8 and 92 to 14.
    /// </summary>
    private static int Slice(int at, int size, int drawnBorder, int border, int sourceSize)
    {
        // Without a border this is a plain stretch, which also keeps the divisions below from
        // dividing by zero.
        if (drawnBorder <= 0) return at * sourceSize / size;
        if (at < drawnBorder) return at * border / drawnBorder;
        if (at >= size - drawnBorder) return sourceSize - border + ((at - (size - drawnBorder)) * border / drawnBorder);
        var middle = size - (2 * drawnBorder);
        return border + ((at - drawnBorder) * (sourceSize - (2 * border)) / Math.Max(1, middle));
    }

    /// <summary>
    /// Nearest-neighbour by whole-number division: 10 source pixels drawn 40 wide put column 39 at
    /// source column 9. A width or height of zero enters no loop, so it never divides.
    /// </summary>
    private static void Blit(PixelCanvas canvas, Picture picture, int left, int top, int width, int height, Rgba tint, int shown = int.MaxValue)
    {
        for (var y = 0; y < height; y++)
        {
            var sy = y * picture.Height / height;
            for (var x = 0; x < Math.Min(width, shown); x++) Plot(canvas, picture, x * picture.Width / width, sy, left + x, top + y, tint);
        }
    }

    private static void Plot(PixelCanvas canvas, Picture picture, int sx, int sy, int x, int y, Rgba tint)
    {
        var i = ((sy * picture.Width) + sx) * 4;
        var px = picture.Rgba;
        // The tint multiplies alpha as well, so a half-transparent tint fades the whole picture.
        var colour = PixelColor.From((int)(px[i] * tint.R), (int)(px[i + 1] * tint.G), (int)(px[i + 2] * tint.B), (int)(px[i + 3] * tint.A));
        canvas.Blend(x, y, colour);
    }

    private static void Fill(PixelCanvas canvas, int left, int top, int width, int height, Rgba colour)
    {
        var packed = ToPacked(colour);
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++) canvas.Blend(x, y, packed);
        }
    }

    private static void DrawText(PixelCanvas canvas, Picture font, TextWidget text, int left, int top, int width, int height, float scale)
    {
        // Screen pixels covered by one font pixel; the cell's height stands for the font size.
        var pixel = text.FontSize / PixelFont.CellHeight * scale;
        var lineWidth = PixelFont.MeasureWidth(text.Text) * pixel;
        // Text is neither wrapped nor clipped to its rect: a line too long runs out on both sides
        // when centred, and on one side otherwise.
        var x0 = text.Align switch
        {
            TextAlign.Left => left,
            TextAlign.Right => left + width - lineWidth,
            _ => left + ((width - lineWidth) / 2f),
        };
        var y0 = top + ((height - (PixelFont.CellHeight * pixel)) / 2f);
        var lineHeight = (int)MathF.Ceiling(PixelFont.CellHeight * pixel);
        var drawnWidth = (int)MathF.Ceiling(lineWidth);
        for (var y = 0; y < lineHeight; y++)
        {
            var gy = (int)(y / pixel);
            if (gy >= PixelFont.CellHeight) continue;
            for (var x = 0; x < drawnWidth; x++)
            {
                var cx = (int)(x / pixel);
                var index = cx / PixelFont.CellWidth;
                // Skips columns past the last letter, which would index beyond the text; an empty
                // text draws nothing.
                if (index >= text.Text.Length) continue;
                var sx = PixelFont.CellX(text.Text[index]) + (cx % PixelFont.CellWidth);
                Plot(canvas, font, sx, gy, (int)x0 + x, (int)y0 + y, text.Color);
            }
        }
    }

    private static uint ToPacked(Rgba c) => PixelColor.From((int)(c.R * 255f), (int)(c.G * 255f), (int)(c.B * 255f), (int)(c.A * 255f));
}
