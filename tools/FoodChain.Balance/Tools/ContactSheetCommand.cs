using FoodChain.Game.Art;
using FoodChain.Platform.Rendering;

namespace FoodChain.Balance.Tools;

/// <summary>Writes every picture of the game on one sheet, scaled up for looking at.</summary>
public static class ContactSheetCommand
{
    public const string Verb = "contact-sheet";

    /// <summary>
    /// Saves the sheet at <paramref name="path"/>; <paramref name="only"/> narrows it to pictures whose names start with
    /// one of its prefixes, drawn larger.
    /// </summary>
    public static void Run(string path, IReadOnlyList<string> only)
    {
        ArgumentNullException.ThrowIfNull(only);
        var library = new PictureLibrary();
        GameArt.AddAll(library);
        var shown = library.All.Where(p => only.Count == 0 || only.Any(prefix => p.Name.StartsWith(prefix, StringComparison.Ordinal))).ToList();
        var sheet = ContactSheet.ScaledUp(ContactSheet.Compose(shown, library.Get(PixelFont.SheetName)), only.Count == 0 ? 4 : 8);
        CreateFolderOf(path);
        PngWriter.Save(sheet.Width, sheet.Height, sheet.Rgba, path);
    }

    internal static void CreateFolderOf(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
    }
}
