// Stand-in until the art branch lands; removed at merge.
using FoodChain.Platform.Rendering;
namespace FoodChain.Game.Art;
public static class GameArt
{
    public static void AddAll(PictureLibrary library)
    {
        string[] names = ["white", "bg_world", "bg_cave", "player_halo", "shadow"];
        foreach (var n in names) library.Add(new Picture(n, 1, 1, [200, 200, 200, 255]));
        for (var k = 1; k <= 12; k++) library.Add(new Picture($"creature{k}", 2, 2, new byte[16]));
    }
}
