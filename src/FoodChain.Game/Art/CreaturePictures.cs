using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>
/// Bakes <c>creature{k}</c> and its eating frame <c>creature{k}_bite</c> for every kind, and <c>creature{k}_rim</c>:
/// a bright ring just outside the creature's ink, nothing inside, that picks out the player's own creature.
/// </summary>
internal static class CreaturePictures
{
    public static string Name(int kind) => $"creature{kind}";

    public static string BiteName(int kind) => $"creature{kind}_bite";

    public static string RimName(int kind) => $"creature{kind}_rim";

    /// <summary>The rim picture is this many pixels wider and taller than the creature's.</summary>
    public const int RimMargin = 2;

    private const uint RimColour = 0xFFF36BFFu;

    public static void AddTo(PictureLibrary library)
    {
        for (var kind = 1; kind <= CreatureDesigns.All.Length; kind++)
        {
            var design = CreatureDesigns.All[kind - 1];
            var body = PixelGrid.Outlined(design.Body, design.Palette, design.Outline);
            library.Add(body.ToPicture(Name(kind)));
            library.Add(Rim(body).ToPicture(RimName(kind)));
            library.Add(PixelGrid.Outlined(design.BiteRows(), design.Palette, design.Outline).ToPicture(BiteName(kind)));
        }
    }

    private static PixelCanvas Rim(PixelCanvas body)
    {
        var rim = new PixelCanvas(body.Width + RimMargin, body.Height + RimMargin);
        rim.Draw(body, RimMargin / 2, RimMargin / 2);
        rim.Outline(RimColour);
        // Only the ring stays: the creature itself is drawn over it, faded while it cannot be hurt.
        for (var y = 0; y < body.Height; y++)
        {
            for (var x = 0; x < body.Width; x++)
            {
                if ((body.Get(x, y) & 0xFFu) != 0) rim.Set(x + (RimMargin / 2), y + (RimMargin / 2), 0u);
            }
        }
        return rim;
    }
}
