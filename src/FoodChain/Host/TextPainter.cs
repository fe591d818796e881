using FoodChain.Platform.UI;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Draws text with the game's pixel font from the atlas, glyph by glyph, so text is drawn with everything else. Outlined
/// text in black takes its glyphs from the sheet with the outline baked in: one quad a character.
/// </summary>
public sealed class TextPainter
{
    private readonly PictureAtlas atlas;
    private readonly QuadBatch quads;

    public TextPainter(PictureAtlas atlas, QuadBatch quads)
    {
        this.atlas = atlas;
        this.quads = quads;
    }

    /// <summary>
    /// Draws the text with its lines stacked and the block centred on <paramref name="centreY"/> (screen pixels, y down);
    /// <paramref name="anchorX"/> is each line's left edge, centre or right edge as <paramref name="align"/> says.
    /// </summary>
    public void Draw(string text, float anchorX, float centreY, float lineHeight, TextAlign align, Color color)
    {
        if (atlas.Font is { } font) Paint(text, anchorX, centreY, lineHeight, align, color, font, Glyphs.Plain);
    }

    /// <summary>The text with a one-font-pixel border in <paramref name="outline"/> behind it.</summary>
    public void DrawOutlined(string text, float anchorX, float centreY, float lineHeight, TextAlign align, Color color, Color outline)
    {
        if (outline.A == 0)
        {
            Draw(text, anchorX, centreY, lineHeight, align, color);
            return;
        }
        if (atlas.OutlinedFont is { } baked && TintKeepsBakedOutline(color, outline))
        {
            Paint(text, anchorX, centreY, lineHeight, align, color, baked, Glyphs.Outlined);
            return;
        }
        var step = MathF.Max(1f, lineHeight / PixelFontLayout.CellHeight);
        Draw(text, anchorX - step, centreY, lineHeight, align, outline);
        Draw(text, anchorX + step, centreY, lineHeight, align, outline);
        Draw(text, anchorX, centreY - step, lineHeight, align, outline);
        Draw(text, anchorX, centreY + step, lineHeight, align, outline);
        Draw(text, anchorX, centreY, lineHeight, align, color);
    }

    /// <summary>The baked outline is black, and the tint scales its opacity: it stands for an opaque black outline under opaque text, or one as faded as the text.</summary>
    public static bool TintKeepsBakedOutline(Color color, Color outline) =>
        outline is { R: 0, G: 0, B: 0 } && outline.A == color.A;

    private void Paint(string text, float anchorX, float centreY, float lineHeight, TextAlign align, Color color, AtlasEntry font, Glyphs glyphs)
    {
        var sheet = font.Source;
        if (string.IsNullOrEmpty(text) || !(lineHeight >= 1f) || !float.IsFinite(lineHeight) || color.A == 0) return;
        var scale = lineHeight / PixelFontLayout.CellHeight;
        var lines = 1;
        foreach (var c in text)
        {
            if (c == '\n') lines++;
        }
        var top = centreY - lines * lineHeight * 0.5f;
        var advance = PixelFontLayout.CellWidth * scale;
        var (cellWidth, cellHeight, margin) = glyphs == Glyphs.Outlined
            ? (PixelFontLayout.OutlinedCellWidth, PixelFontLayout.OutlinedCellHeight, scale)
            : (PixelFontLayout.CellWidth, PixelFontLayout.CellHeight, 0f);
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
                var source = new Rectangle(sheet.X + PixelFontLayout.CellOf(c) * cellWidth, sheet.Y, cellWidth, cellHeight);
                var dest = new Rectangle(x + (i - start) * advance - margin, y - margin, cellWidth * scale, cellHeight * scale);
                quads.Draw(atlas.Texture, source, dest, default, 0f, color, font.Surface);
            }
            start = i + 1;
        }
    }

    private static float LineLeft(float anchorX, float width, TextAlign align) => align switch
    {
        TextAlign.Left => anchorX,
        TextAlign.Right => anchorX - width,
        _ => anchorX - width * 0.5f,
    };

    private enum Glyphs
    {
        Plain,
        Outlined,
    }
}
