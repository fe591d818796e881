using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>Makes every picture of the game and puts it in the library; called once at start.</summary>
public static class GameArt
{
    public static string CreatureName(int kind) => CreaturePictures.Name(kind);

    public static string CreatureBiteName(int kind) => CreaturePictures.BiteName(kind);

    /// <summary>A walking creature: the creature standing on its shadow.</summary>
    public static string GroundedCreatureName(int kind) => CreaturePictures.GroundedName(kind);

    public static string HealName(int form) => $"heal{form}";

    public static void AddAll(PictureLibrary library)
    {
        CreaturePictures.AddTo(library);
        MarkerPictures.AddTo(library);
        SceneryPictures.AddTo(library);
        InterfacePictures.AddTo(library);
        PanelPictures.AddTo(library);
        LocationThumbnails.AddTo(library);
        library.Add(PixelFont.BuildSheet());
        library.Add(PixelFont.BuildOutlinedSheet());
        LabelPictures.AddTo(library);
    }
}
