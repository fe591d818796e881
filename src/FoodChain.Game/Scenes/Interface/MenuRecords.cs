/*
 * Builds a small plate at the foot of a tile with three empty lines of text stacked on it. Build
 * hands the lines, the plate and the location number to a LocationRecordLines component on the
 * plate, through which they can be filled later.
 */
using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>A location's best results on a dark plate across the foot of its tile in the main menu.</summary>
internal static class MenuRecords
{
    private const float Size = 16f, LineGap = 4f, Width = 164f;

    public static LocationRecordLines Build(Scene scene, GameContent content, SceneObject tile, int location)
    {
        // Three lines of 16 and four gaps of 4 make a height of 64, so there is a gap above,
        // between and below the lines.
        var plate = Plain(scene, content, $"Records{location}", tile, Bottom, new Vector2(0f, 6f),
            new Vector2(Width, Size * 3f + LineGap * 4f), InterfaceStyle.NoticePlate);
        var lines = plate.AddComponent<LocationRecordLines>();
        lines.location = location;
        lines.plate = plate;
        lines.form = Line(scene, plate, "BestForm", 0);
        lines.eaten = Line(scene, plate, "MostEaten", 1);
        lines.win = Line(scene, plate, "FastestWin", 2);
        return lines;
    }

    private static TextWidget Line(Scene scene, SceneObject plate, string name, int row)
    {
        // Rows start 4, 24 and 44 below the plate's top; the last ends at 60, leaving the bottom
        // gap. The width leaves 4 free on either side.
        var line = Box(scene, name, plate, Top, new Vector2(0f, -LineGap - row * (Size + LineGap)), new Vector2(Width - 8f, Size));
        return AddText(line, string.Empty, Size, InterfaceStyle.Light);
    }
}
