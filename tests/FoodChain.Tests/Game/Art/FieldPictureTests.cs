using FoodChain.Game.Art;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;

namespace FoodChain.Tests.Game.Art;

/// <summary>The pictures a walking creature is drawn with: itself on its shadow, and its number with or without the warning.</summary>
public class FieldPictureTests
{
    private static readonly PictureLibrary Library = Build();

    public static TheoryData<int> Kinds() => new(Enumerable.Range(1, Forms.Count));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_grounded_creature_is_the_creature_whole_over_a_shadow_centred_on_its_feet(int kind)
    {
        var body = Library.Get(GameArt.CreatureName(kind));
        var grounded = Library.Get(CreaturePictures.GroundedName(kind));
        const int s = CreaturePictures.GroundedScale;

        Assert.Equal(body.Width * s, grounded.Width);
        for (var y = 0; y < grounded.Height; y++)
        {
            for (var x = 0; x < grounded.Width; x++)
            {
                var solid = y / s < body.Height && Alpha(body, x / s, y / s) == 255;
                if (solid) Assert.Equal(Pixel(body, x / s, y / s), Pixel(grounded, x, y)); // ink and outline as they were
            }
        }
        // Below the creature only the shadow shows: translucent, about as wide as it was drawn and centred under it.
        var (left, right) = (grounded.Width, -1);
        for (var y = body.Height * s; y < grounded.Height; y++)
        {
            for (var x = 0; x < grounded.Width; x++)
            {
                var alpha = Alpha(grounded, x, y);
                Assert.InRange(alpha, 0, 254);
                if (alpha == 0) continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
            }
        }
        var shadowWidth = (right - left + 1) / (float)grounded.Width;
        var texel = 1f / grounded.Width;
        Assert.InRange(shadowWidth, CreaturePictures.ShadowShare - 0.1f, CreaturePictures.ShadowShare + 2f * texel);
        Assert.InRange(left + right + 1 - grounded.Width, -1, 1);
        var drop = CreaturePictures.GroundedDrop(body, grounded);
        Assert.InRange(drop * 2f / body.Width, ShadowHalfHeightShare, ShadowHalfHeightShare + texel);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_label_draws_the_outlined_digits_each_way_round_and_the_warning_level_with_them_on_its_outer_side(int kind)
    {
        var text = LabelPictures.Text(kind);
        var font = Library.Get(PixelFont.SheetName);
        foreach (var marked in (bool[])[false, true])
        {
            var f = LabelPictures.TexelsPerLine(marked) / PixelFont.CellHeight;
            var plain = Library.Get(LabelPictures.Name(kind, marked, mirrored: false));
            var turned = Library.Get(LabelPictures.Name(kind, marked, mirrored: true));
            Assert.Equal((plain.Width, plain.Height), (turned.Width, turned.Height));
            var textWidth = text.Length * PixelFont.CellWidth + 1;
            // Glyph pixels are white, the pixels beside them that no glyph covers black; read at each font pixel's middle.
            for (var y = 0; y < PixelFont.CellHeight + 1; y++)
            {
                for (var x = 0; x < textWidth; x++)
                {
                    var expected = Ink(font, text, x - 1, y - 1) ? 0xFFFFFFFFu
                        : Ink(font, text, x - 2, y - 1) || Ink(font, text, x, y - 1) || Ink(font, text, x - 1, y - 2) || Ink(font, text, x - 1, y) ? 0x000000FFu
                        : 0u;
                    Assert.Equal(expected, Pixel(plain, x * f + f / 2, y * f + f / 2));
                    // Turned in place, so that drawn mirrored it reads the right way round.
                    Assert.Equal(expected, Pixel(turned, (textWidth - 1 - x) * f + f / 2, y * f + f / 2));
                }
            }
            var (markLeft, markTop, markRight, markBottom) = Warning(plain, textWidth * f);
            Assert.Equal(marked, markRight >= 0);
            if (!marked) continue;
            // The warning where it was drawn as a picture of its own: beside the number, centred on the label's line.
            var line = LabelPictures.TexelsPerLine(marked);
            var shift = LabelPictures.CentreShift(plain, kind, marked) * line;
            var labelX = plain.Width * 0.5f - shift.X;
            var labelY = plain.Height * 0.5f + shift.Y;
            var reach = ((markLeft + markRight + 1) * 0.5f - labelX) / line;
            Assert.InRange(reach, 0.75f + 0.4f * text.Length - 0.02f, 0.75f + 0.4f * text.Length + 0.02f);
            Assert.InRange((markTop + markBottom + 1) * 0.5f - labelY, -1f, 1f);
            Assert.Equal((markLeft, markTop, markRight, markBottom), Warning(turned, textWidth * f));
        }
    }

    // The shadow picture is a quarter as tall as it is wide, 0.9 of the creature's width: it reaches this share of the width below the feet.
    private const float ShadowHalfHeightShare = CreaturePictures.ShadowShare * 4f / 16f * 0.5f;

    private static bool Ink(Picture font, string text, int x, int y)
    {
        if (x < 0 || y < 0 || y >= PixelFont.CellHeight) return false;
        var cell = x / PixelFont.CellWidth;
        if (cell >= text.Length) return false;
        return Alpha(font, PixelFont.CellX(text[cell]) + x % PixelFont.CellWidth, y) > 0;
    }

    /// <summary>The box of the warning's red and yellow pixels, right of the digits; right -1 when there are none.</summary>
    private static (int Left, int Top, int Right, int Bottom) Warning(Picture label, int from)
    {
        var (left, top, right, bottom) = (label.Width, label.Height, -1, -1);
        for (var y = 0; y < label.Height; y++)
        {
            for (var x = from; x < label.Width; x++)
            {
                var at = (y * label.Width + x) * 4;
                if (label.Rgba[at + 3] == 0 || label.Rgba[at] < 0xC0) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }
        return (left, top, right, bottom);
    }

    private static uint Pixel(Picture picture, int x, int y)
    {
        var at = (y * picture.Width + x) * 4;
        return PixelColor.From(picture.Rgba[at], picture.Rgba[at + 1], picture.Rgba[at + 2], picture.Rgba[at + 3]) is var rgba && (rgba & 0xFFu) == 0 ? 0u : rgba;
    }

    private static int Alpha(Picture picture, int x, int y) => picture.Rgba[(y * picture.Width + x) * 4 + 3];

    private static PictureLibrary Build()
    {
        var library = new PictureLibrary();
        GameArt.AddAll(library);
        return library;
    }
}
