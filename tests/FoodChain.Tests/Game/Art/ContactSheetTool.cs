using FoodChain.Game.Art;
using FoodChain.Platform.Rendering;

namespace FoodChain.Tests.Game.Art;

public class ContactSheetTool
{
    // Run with FOODCHAIN_ART_SHEET=/tmp/art_sheet.png to write the sheet (4x) for looking at; skipped otherwise.
    [SkippableFact]
    public void Saves_a_contact_sheet_of_every_picture_when_asked()
    {
        var path = Environment.GetEnvironmentVariable("FOODCHAIN_ART_SHEET");
        Skip.If(string.IsNullOrEmpty(path), "Set FOODCHAIN_ART_SHEET to a PNG path to write the contact sheet.");

        var library = new PictureLibrary();
        GameArt.AddAll(library);
        // FOODCHAIN_ART_ONLY=creature,heal narrows the sheet to pictures whose names start so, drawn larger.
        var only = Environment.GetEnvironmentVariable("FOODCHAIN_ART_ONLY")?.Split(',') ?? [];
        var shown = library.All.Where(p => only.Length == 0 || only.Any(prefix => p.Name.StartsWith(prefix, StringComparison.Ordinal))).ToList();
        var sheet = ContactSheet.ScaledUp(ContactSheet.Compose(shown, library.Get(PixelFont.SheetName)), only.Length == 0 ? 4 : 8);
        PngWriter.Save(sheet.Width, sheet.Height, sheet.Rgba, path);

        Assert.True(File.Exists(path));
    }
}
