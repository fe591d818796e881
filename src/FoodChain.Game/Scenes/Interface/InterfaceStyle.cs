using FoodChain.Game.Art;
using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>The look of the round's interface, named once: layers, lettering sizes and colours.</summary>
internal static class InterfaceStyle
{
    public const int HudLayer = 0;
    public const int DamageLayer = 5;
    public const int MenuLayer = 10;

    /// <summary>Short notices, over the menus too (an advertisement that is not ready is said over the menu that asked).</summary>
    public const int NoticeLayer = 20;

    // The pixel font is drawn crisp when its 8-pixel cell maps to whole reference pixels.
    public const float TitleSize = 64f;
    public const float NoticeSize = 48f;
    public const float ButtonSize = 32f;
    public const float LineSize = 32f;
    public const float CaptionSize = 24f;
    public const float NumberSize = 24f;

    /// <summary>Margin between the screen's edge and the playing screen's corner pieces.</summary>
    public const float EdgeMargin = 16f;

    public static readonly Rgba Ink = Rgba.FromBytes(0x2A, 0x1E, 0x2E);
    public static readonly Rgba SoftInk = Rgba.FromBytes(0x5A, 0x4A, 0x5E);
    public static readonly Rgba Light = Rgba.White;
    public static readonly Rgba NumberShadow = Rgba.FromBytes(0x2A, 0x1E, 0x2E, 0xC0);
    public static readonly Rgba MenuDim = new(0f, 0f, 0f, 0.6f);
    public static readonly Rgba TutorialDim = new(0f, 0f, 0f, 0.45f);
    public static readonly Rgba HintPlate = new(0f, 0f, 0f, 0.35f);
    public static readonly Rgba NoticePlate = new(0.1f, 0.07f, 0.12f, 0.72f);
    public static readonly Rgba NumberPlate = new(0.1f, 0.07f, 0.12f, 0.7f);
    /// <summary>How far the focus frame of a chosen button reaches beyond it, in reference pixels.</summary>
    public const float FocusMargin = 8f;

    public static readonly Rgba FocusGlow = new(0.16f, 0.38f, 0.95f, 1f);
    public static readonly Rgba CurrentFormGlow = new(1f, 0.9f, 0.35f, 1f);
    public static readonly Rgba PrizeLine = new(0.92f, 0.18f, 0.2f, 1f);
    public static readonly Rgba StripWindow = new(0.16f, 0.12f, 0.2f, 0.85f);

    /// <summary>The history charts' bars, a best round's in the colour that says "NEW BEST!" on the end menus.</summary>
    public static readonly Rgba ChartBar = Rgba.FromBytes(0x4C, 0x9E, 0x3A);

    public static readonly Rgba ChartBest = Round.RoundResults.NewBestColour;

    /// <summary>Width in reference pixels of a line of the pixel font at this size.</summary>
    public static float TextWidth(string text, float fontSize) => PixelFont.MeasureWidth(text) * fontSize / PixelFont.CellHeight;

    /// <summary>Panels and buttons keep their rounded corners when stretched: a quarter of the picture is border.</summary>
    public static int SliceBorderOf(FoodChain.Platform.Rendering.Picture picture) => Math.Min(picture.Width, picture.Height) / 4;
}
