using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>
/// Bakes <c>creature{k}</c> and its eating frame <c>creature{k}_bite</c> for every kind, and <c>creature{k}_rim</c>:
/// a bright ring just outside the creature's ink, nothing inside, that picks out the player's own creature; and
/// <c>creature{k}_grounded</c>, the creature standing on its shadow, so a walking creature is drawn as one picture.
/// </summary>
internal static class CreaturePictures
{
    public static string Name(int kind) => $"creature{kind}";

    public static string BiteName(int kind) => $"creature{kind}_bite";

    public static string RimName(int kind) => $"creature{kind}_rim";

    public static string GroundedName(int kind) => $"creature{kind}_grounded";

    /// <summary>The shadow is this share of the creature's width, centred on its bottom edge.</summary>
    public const float ShadowShare = 0.9f;

    /// <summary>
    /// The grounded picture has this many pixels to a creature pixel: the shadow's own pixels do not fall on the
    /// creature's grid, and at this fineness each lands within half a creature pixel of where it was drawn alone. Finer
    /// costs start-up more than it shows.
    /// </summary>
    public const int GroundedScale = 2;

    /// <summary>How far below the creature's centre the grounded picture's centre lies, in creature pixels.</summary>
    public static float GroundedDrop(Picture creature, Picture grounded)
    {
        ArgumentNullException.ThrowIfNull(creature);
        ArgumentNullException.ThrowIfNull(grounded);
        return (grounded.Height / (float)GroundedScale - creature.Height) * 0.5f;
    }

    /// <summary>The rim picture is this many pixels wider and taller than the creature's.</summary>
    public const int RimMargin = 2;

    private const uint RimColour = 0xFFF36BFFu;

    public static void AddTo(PictureLibrary library)
    {
        var shadow = MarkerPictures.Shadow();
        for (var kind = 1; kind <= CreatureDesigns.All.Length; kind++)
        {
            var design = CreatureDesigns.All[kind - 1];
            var body = PixelGrid.Outlined(design.Body, design.Palette, design.Outline);
            library.Add(body.ToPicture(Name(kind)));
            library.Add(Grounded(body, shadow).ToPicture(GroundedName(kind)));
            library.Add(Rim(body).ToPicture(RimName(kind)));
            library.Add(PixelGrid.Outlined(design.BiteRows(), design.Palette, design.Outline).ToPicture(BiteName(kind)));
        }
    }

    /// <summary>The creature over its shadow, sampled from the shadow picture as it would be drawn under a creature this wide.</summary>
    private static PixelCanvas Grounded(PixelCanvas body, PixelCanvas shadow)
    {
        float width = body.Width, height = body.Height;
        var shadowWidth = width * ShadowShare;
        var shadowHeight = shadowWidth * shadow.Height / shadow.Width;
        var shadowLeft = (width - shadowWidth) * 0.5f;
        var shadowTop = height - shadowHeight * 0.5f;
        var grounded = new PixelCanvas(body.Width * GroundedScale, (int)MathF.Ceiling((height + shadowHeight * 0.5f) * GroundedScale));
        for (var y = 0; y < grounded.Height; y++)
        {
            var v = (int)MathF.Floor(((y + 0.5f) / GroundedScale - shadowTop) / shadowHeight * shadow.Height);
            if (v < 0 || v >= shadow.Height) continue;
            for (var x = 0; x < grounded.Width; x++)
            {
                var u = (int)MathF.Floor(((x + 0.5f) / GroundedScale - shadowLeft) / shadowWidth * shadow.Width);
                if (u >= 0 && u < shadow.Width) grounded.Set(x, y, shadow.Get(u, v));
            }
        }
        grounded.Draw(body.Scaled(GroundedScale), 0, 0);
        return grounded;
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
