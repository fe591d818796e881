using FoodChain.Game.Art;

namespace FoodChain.Balance.Tools;

/// <summary>Saves the game's icon as a PNG, for the desktop entry of a release.</summary>
public static class IconCommand
{
    public const string Verb = "icon";

    public static void Run(string path, int scale)
    {
        var icon = GameIcon.Build();
        var canvas = new PixelCanvas(icon.Width, icon.Height);
        icon.Rgba.CopyTo(canvas.Rgba, 0);
        var big = canvas.ToPicture("icon", scale);
        ContactSheetCommand.CreateFolderOf(path);
        PngWriter.Save(big.Width, big.Height, big.Rgba, path);
    }
}
