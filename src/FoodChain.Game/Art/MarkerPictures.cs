using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>Things drawn on or around creatures in the field: shadow, the player's halo, warnings, heal pickups, form badges.</summary>
internal static class MarkerPictures
{
    private const uint Ink = 0x2A1E2EFFu;

    private static readonly string[] Warning =
    [
        "......r......",
        ".....rrr.....",
        ".....ryr.....",
        "....ryyyr....",
        "....rykyr....",
        "...ryykyyr...",
        "...ryykyyr...",
        "..ryyykyyyr..",
        "..ryyyyyyyr..",
        ".ryyyykyyyyr.",
        "rrrrrrrrrrrrr",
    ];

    private static readonly PixelPalette WarningPalette = new(('r', 0xE0383CFFu), ('y', 0xFFD83AFFu), ('k', 0x2A1E2EFFu));

    // The arrow over the player's creature, pointing down at it.
    private static readonly string[] PlayerArrow =
    [
        "yyyyyyyyyyy",
        "ywwwwwwwwwy",
        ".ywwwwwwwy.",
        "..ywwwwwy..",
        "...ywwwy...",
        "....ywy....",
        ".....y.....",
    ];

    private static readonly PixelPalette PlayerArrowPalette = new(('y', 0xFFC21AFFu), ('w', 0xFFF36BFFu));

    private static readonly string[] Sparkle = [".s.", "sws", ".s."];

    // Where the sparkles of a heal pickup sit, the first few used by the weaker forms.
    private static readonly (int X, int Y)[] SparkleSpots = [(12, 0), (0, 2), (13, 10), (1, 12)];

    // The heal heart deepens from soft pink for the first form to crimson for the last.
    private const uint HealFirst = 0xFF86A8FFu, HealLast = 0xC4143AFFu;

    public static void AddTo(PictureLibrary library)
    {
        library.Add(Shadow().ToPicture(PictureNames.Shadow));

        library.Add(Halo());
        library.Add(BurstRing());
        library.Add(WarningMark().ToPicture(PictureNames.Warning));
        library.Add(PixelGrid.Outlined(PlayerArrow, PlayerArrowPalette, Ink).ToPicture(PictureNames.PlayerArrow));

        for (var form = 1; form <= Round.Forms.Count; form++)
        {
            library.Add(Heal(form));
        }
        library.Add(LevelMarker());
    }

    /// <summary>The soft dark patch a creature stands on.</summary>
    public static PixelCanvas Shadow()
    {
        var shadow = new PixelCanvas(16, 4);
        shadow.SoftEllipse(8f, 2f, 8f, 2f, 0x100818A8u, hardness: 3f);
        return shadow;
    }

    /// <summary>The warning beside the number of a creature that would hurt.</summary>
    public static PixelCanvas WarningMark() => PixelGrid.Outlined(Warning, WarningPalette, Ink);

    private static Picture Halo()
    {
        var canvas = new PixelCanvas(28, 10);
        const float centreX = 14f, centreY = 5f, radiusX = 13f, radiusY = 4.2f;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var dx = (x + 0.5f - centreX) / radiusX;
                var dy = (y + 0.5f - centreY) / radiusY;
                var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                // A bright band at the rim fading both ways, and a faint wash inside so the ring reads on grass.
                var band = MathF.Exp(-MathF.Pow((distance - 0.82f) / 0.16f, 2f));
                var wash = distance < 0.82f ? 0.22f : 0f;
                canvas.Blend(x, y, 0xFFF6A0FFu, MathF.Min(1f, band + wash));
            }
        }
        return canvas.ToPicture(PictureNames.PlayerHalo);
    }

    /// <summary>The ring that bursts out of the player at a form change: a bright rim with rays, clear inside.</summary>
    private static Picture BurstRing()
    {
        const int size = 32;
        var canvas = new PixelCanvas(size, size);
        const float centre = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - centre;
                var dy = y + 0.5f - centre;
                var distance = MathF.Sqrt((dx * dx) + (dy * dy)) / centre;
                var band = MathF.Exp(-MathF.Pow((distance - 0.8f) / 0.12f, 2f));
                // Eight short rays through the rim make it read as a burst rather than a bubble.
                var angle = MathF.Atan2(dy, dx);
                var ray = MathF.Pow(MathF.Max(0f, MathF.Cos(angle * 8f)), 12f) * MathF.Exp(-MathF.Pow((distance - 0.8f) / 0.2f, 2f));
                // A warm gold rim with a white-hot core reads on the bright sky and the dark cave alike.
                canvas.Blend(x, y, 0xFFB830FFu, MathF.Min(1f, (band + ray) * 1.4f));
                canvas.Blend(x, y, 0xFFFFF0FFu, MathF.Min(1f, MathF.Exp(-MathF.Pow((distance - 0.8f) / 0.05f, 2f))));
            }
        }
        return canvas.ToPicture(PictureNames.BurstRing);
    }

    private static Picture Heal(int form)
    {
        var tint = PixelColor.Lerp(HealFirst, HealLast, (form - 1) / (float)(Round.Forms.Count - 1));
        var palette = InterfacePictures.HeartPalette.With(('r', tint), ('d', PixelColor.Lerp(tint, 0x000000FFu, 0.3f)));
        var canvas = new PixelCanvas(16, 15);
        canvas.Draw(PixelGrid.Outlined(InterfacePictures.Heart, palette, Ink), 2, 3);
        var sparkles = new PixelPalette(('s', 0xFFF2A0FFu), ('w', 0xFFFFFFFFu));
        var count = 1 + ((form - 1) / 3);
        for (var i = 0; i < count; i++)
        {
            PixelGrid.Paint(canvas, SparkleSpots[i].X, SparkleSpots[i].Y, Sparkle, sparkles);
        }
        return canvas.ToPicture($"heal{form}");
    }

    private static Picture LevelMarker()
    {
        var canvas = new PixelCanvas(12, 12);
        canvas.FillEllipse(6f, 6f, 6f, 6f, Ink);
        canvas.FillEllipse(6f, 6f, 4.8f, 4.8f, 0xE4DCC8FFu);
        canvas.FillEllipse(5.4f, 5.2f, 3.8f, 3.6f, 0xFAF6EAFFu);
        return canvas.ToPicture(PictureNames.FormMarker);
    }
}
