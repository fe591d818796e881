using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>Bakes <c>creature{k}</c> and its eating frame <c>creature{k}_bite</c> for every kind.</summary>
internal static class CreaturePictures
{
    public static string Name(int kind) => $"creature{kind}";

    public static string BiteName(int kind) => $"creature{kind}_bite";

    public static void AddTo(PictureLibrary library)
    {
        for (var kind = 1; kind <= CreatureDesigns.All.Length; kind++)
        {
            var design = CreatureDesigns.All[kind - 1];
            library.Add(PixelGrid.Outlined(design.Body, design.Palette, design.Outline).ToPicture(Name(kind)));
            library.Add(PixelGrid.Outlined(design.BiteRows(), design.Palette, design.Outline).ToPicture(BiteName(kind)));
        }
    }
}
