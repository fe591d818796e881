using FoodChain.Platform.UI;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Draws text with the game's pixel font from the atlas, glyph by glyph, so text batches with everything else.
/// </summary>
public sealed class TextPainter
{
    private readonly PictureAtlas atlas;

    public TextPainter(PictureAtlas atlas) => this.atlas = atlas;

    /// <summary>
    /// Draws the text with its lines stacked and the block centred on <paramref name="centreY"/> (screen pixels, y down);
    /// <paramref name="anchorX"/> is each line's left edge, centre or right edge as <paramref name="align"/> says.
    /// </summary>
    public void Draw(string text, float anchorX, float centreY, float lineHeight, TextAlign align, Color color)
    {
        if (string.IsNullOrEmpty(text) || !(lineHeight >= 1f) || !float.IsFinite(lineHeight) || color.A == 0) return;
        if (atlas.Font is not { } font) return;
        var scale = lineHeight / PixelFontLayout.CellHeight;
        var lines = 1;
        foreach (var c in text)
        {
            if (c == '\n') lines++;
        }
        var top = centreY - lines * lineHeight * 0.5f;
        var glyphWidth = PixelFontLayout.CellWidth * scale;
        var start = 0;
        for (var line = 0; line < lines; line++)
        {
            var width = PixelFontLayout.MeasureLine(text, start) * scale;
            var x = MathF.Round(LineLeft(anchorX, width, align));
            var y = MathF.Round(top + line * lineHeight);
            var i = start;
            for (; i < text.Length && text[i] != '\n'; i++)
            {
                var c = text[i];
                if (c == ' ') continue;
                var cell = PixelFontLayout.CellOf(c);
                var source = new Rectangle(font.X + cell * PixelFontLayout.CellWidth, font.Y, PixelFontLayout.CellWidth, PixelFontLayout.CellHeight);
                var dest = new Rectangle(x + (i - start) * glyphWidth, y, glyphWidth, lineHeight);
                Raylib.DrawTexturePro(atlas.Texture, source, dest, default, 0f, color);
            }
            start = i + 1;
        }
    }

    /// <summary>The text with a one-font-pixel border in <paramref name="outline"/> behind it.</summary>
    public void DrawOutlined(string text, float anchorX, float centreY, float lineHeight, TextAlign align, Color color, Color outline)
    {
        if (outline.A > 0)
        {
            var step = MathF.Max(1f, lineHeight / PixelFontLayout.CellHeight);
            Draw(text, anchorX - step, centreY, lineHeight, align, outline);
            Draw(text, anchorX + step, centreY, lineHeight, align, outline);
            Draw(text, anchorX, centreY - step, lineHeight, align, outline);
            Draw(text, anchorX, centreY + step, lineHeight, align, outline);
        }
        Draw(text, anchorX, centreY, lineHeight, align, color);
    }

    private static float LineLeft(float anchorX, float width, TextAlign align) => align switch
    {
        TextAlign.Left => anchorX,
        TextAlign.Right => anchorX - width,
        _ => anchorX - width * 0.5f,
    };
}
