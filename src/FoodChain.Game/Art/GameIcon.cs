using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>
/// The game's icon: a big creature with its mouth open over a small one it is about to eat, on a rounded tile of sky
/// and grass. The window shows it, and the release puts it beside the game for the desktop.
/// </summary>
public static class GameIcon
{
    public const int Size = 64;
    private const int Hunter = 6;
    private const int Prey = 1;

    public static Picture Build()
    {
        var icon = new PixelCanvas(Size, Size);
        var tile = new PixelCanvas(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            var sky = PixelColor.Lerp(0x5FB6F2FFu, 0xBFE6FFFFu, y / (Size * 0.7f));
            tile.FillRect(0, y, Size, 1, y < Size * 0.72f ? sky : 0x4FA03CFFu);
        }
        tile.FillRect(0, (int)(Size * 0.72f), Size, 2, 0x6CC24AFFu);
        icon.FillRoundedRect(1, 1, Size - 2, Size - 2, 12f, 0x2A1E2EFFu);
        for (var y = 3; y < Size - 3; y++)
        {
            for (var x = 3; x < Size - 3; x++)
            {
                if (PixelColor.Alpha(icon.Get(x, y)) == 255 && Inside(x, y)) icon.Set(x, y, tile.Get(x, y));
            }
        }
        var hunter = Creature(Hunter, bite: true);
        var prey = Creature(Prey, bite: false);
        Stamp(icon, prey, right: Size - 6, bottom: Size - 12, scale: 1);
        Stamp(icon, hunter, right: Size - 8 - prey.Width, bottom: Size - 10, scale: 2);
        return icon.ToPicture("icon");
    }

    private static bool Inside(int x, int y)
    {
        // The tile's border is the rounded square's outer two pixels.
        const float radius = 10f, edge = 3f;
        var cx = Math.Clamp(x + 0.5f, edge + radius, Size - edge - radius);
        var cy = Math.Clamp(y + 0.5f, edge + radius, Size - edge - radius);
        var dx = x + 0.5f - cx;
        var dy = y + 0.5f - cy;
        return (dx * dx) + (dy * dy) <= radius * radius;
    }

    private static PixelCanvas Creature(int kind, bool bite)
    {
        var design = CreatureDesigns.All[kind - 1];
        return PixelGrid.Outlined(bite ? design.BiteRows() : design.Body, design.Palette, design.Outline);
    }

    private static void Stamp(PixelCanvas icon, PixelCanvas creature, int right, int bottom, int scale)
    {
        var left = right - (creature.Width * scale);
        var top = bottom - (creature.Height * scale);
        for (var y = 0; y < creature.Height * scale; y++)
        {
            for (var x = 0; x < creature.Width * scale; x++) icon.Blend(left + x, top + y, creature.Get(x / scale, y / scale));
        }
    }
}
