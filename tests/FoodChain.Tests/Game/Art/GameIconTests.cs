/*
 * Builds the game icon once and checks its size, its clear corners, an opaque point near the top
 * edge and its number of colours.
 */
using FoodChain.Game.Art;

namespace FoodChain.Tests.Game.Art;

public class GameIconTests
{
    [Fact]
    public void The_icon_is_a_square_tile_with_see_through_corners_and_a_creature_on_it()
    {
        var icon = GameIcon.Build();

        Assert.Equal((GameIcon.Size, GameIcon.Size), (icon.Width, icon.Height));
        Assert.Equal(GameIcon.Size * GameIcon.Size * 4, icon.Rgba.Length);
        Assert.Equal(0, Alpha(icon, 0, 0));
        Assert.Equal(0, Alpha(icon, GameIcon.Size - 1, GameIcon.Size - 1));
        Assert.Equal(255, Alpha(icon, GameIcon.Size / 2, 4));
        // More than sky and grass: the creatures bring colours of their own.
        var colours = new HashSet<int>();
        // Packs the four bytes of a pixel into one int, so the set counts distinct pixel values,
        // alpha included.
        for (var i = 0; i < icon.Rgba.Length; i += 4) colours.Add(BitConverter.ToInt32(icon.Rgba, i));
        Assert.True(colours.Count > 20, $"{colours.Count} colours");
    }

    private static byte Alpha(FoodChain.Platform.Rendering.Picture icon, int x, int y) => icon.Rgba[(((y * icon.Width) + x) * 4) + 3];
}
