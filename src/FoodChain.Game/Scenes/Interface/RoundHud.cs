using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>The hearts (index 0 unused, heart 1 leftmost), the pause button, and the HUD they stand on.</summary>
public readonly record struct HudParts(SceneObject[] Hearts, ButtonWidget Pause, SceneObject Root);

/// <summary>
/// What stays on screen through a round: the hearts top-left, the experience bar with its number and the road of
/// forms top-centre, the pause button top-right. Only the pause button takes the pointer; everything else lets a
/// press through to the field.
/// </summary>
internal static class RoundHud
{
    /// <summary>
    /// Sets the row's width, the number of sockets and the length of the returned array together.
    /// </summary>
    public const int Hearts = 3;

    private static readonly Vector2 HeartSize = new(44f, 40f);
    private const float HeartSpacing = 52f;
    private static readonly Vector2 BarSize = new(512f, 40f);
    /// <summary>
    /// The glow is wider than its slot, so it reaches 4 into the neighbour on either side.
    /// </summary>
    private const float RoadSlot = 48f, MarkerSize = 36f, GlowSize = 56f, RoadCreatureSize = 26f, BarToRoad = 8f;
    private static readonly Vector2 PauseSize = new(72f, 72f);
    private static readonly Vector2 NumberPlateSize = new(200f, 30f);
    private static readonly Vector2 EatenSize = new(200f, 36f);
    private const string EatenLabel = "EATEN";

    /// <summary>The pause button's ring reaches this far beyond the button all round.</summary>
    private const float PauseRingWidth = 8f;

    /// <summary>
    /// Height of the dark band across the top of the window that the hearts, the eaten count, the bar, the road and the
    /// pause button stand on: the road's glow ends 120 reference pixels down, and the band a little below it.
    /// </summary>
    public const float BandHeight = 128f;

    public static HudParts Build(Scene scene, GameContent content, RoundState round, ButtonManager buttons)
    {
        var hud = FullScreen(scene, "HUD", null, InterfaceStyle.HudLayer);
        // The band is built first, so everything of the playing screen is drawn over it.
        var band = Box(scene, "HudBand", hud, Top, Vector2.Zero, new Vector2(Platform.UI.UiRect.ReferenceWidth, BandHeight));
        AddImage(band, content.Picture(PictureNames.HudBand), Rgba.White);
        band.AddComponent<ScreenWideBand>();
        var hearts = BuildHearts(scene, content, hud);
        BuildEaten(scene, content, round, hud);
        BuildBar(scene, content, round, hud);
        BuildRoad(scene, content, round, hud);
        var corner = new Vector2(-InterfaceStyle.EdgeMargin, -InterfaceStyle.EdgeMargin);
        Image(scene, content, "PauseRing", hud, PictureNames.PauseRing, TopRight, corner + new Vector2(PauseRingWidth, PauseRingWidth),
            PauseSize + new Vector2(PauseRingWidth * 2f));
        var pause = PauseButton(scene, content, "PauseButton", hud, TopRight, corner, PauseSize);
        pause.OnPress = buttons.Pause;
        return new HudParts(hearts, pause, hud);
    }

    /// <summary>
    /// Puts the button together by hand instead of through FramedButton, so it has no focus frame
    /// and no ButtonFocus. The caller must set OnPress.
    /// </summary>
    private static ButtonWidget PauseButton(Scene scene, GameContent content, string name, SceneObject parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var box = Box(scene, name, parent, anchor, offset, size);
        // The other HUD pieces leave this unset, which is what lets presses on them through.
        box.GetComponent<UiRect>()!.BlocksPointer = true;
        AddImage(box, content.Picture(PictureNames.RoundButton), Rgba.White);
        var icon = content.Picture(PictureNames.Pause);
        // Three times the picture's own size on both axes, so its proportions hold and its pixels
        // scale by a whole number.
        Image(scene, content, "PauseIcon", box, PictureNames.Pause, Centre, Vector2.Zero, new Vector2(icon.Width * 3f, icon.Height * 3f));
        return box.AddComponent<ButtonWidget>();
    }

    private static SceneObject[] BuildHearts(Scene scene, GameContent content, SceneObject hud)
    {
        // The last heart needs its own width rather than a full spacing: 52 * 2 + 44 = 148.
        var row = Box(scene, "Hearts", hud, TopLeft, new Vector2(InterfaceStyle.EdgeMargin, -InterfaceStyle.EdgeMargin),
            new Vector2(HeartSpacing * (Hearts - 1) + HeartSize.X, HeartSize.Y));
        // One entry longer than the count so that hearts are indexed by their number; entry 0
        // stays null and must be skipped by anyone looping over the array.
        var hearts = new SceneObject[Hearts + 1];
        for (var n = 1; n <= Hearts; n++)
        {
            // The empty socket stays when the round hides the heart on it.
            var socket = Image(scene, content, $"HeartSocket{n}", row, PictureNames.EmptyHeart, Left, new Vector2(HeartSpacing * (n - 1), 0f), HeartSize);
            // A stretched child of its socket, so it takes the socket's size and place, and hiding
            // it leaves the socket visible.
            var heart = FullScreen(scene, $"heart{n}", socket);
            AddImage(heart, content.Picture(PictureNames.Heart), Rgba.White).PreserveAspect = true;
            hearts[n] = heart;
        }
        return hearts;
    }

    private static void BuildBar(Scene scene, GameContent content, RoundState round, SceneObject hud)
    {
        var bar = Box(scene, "ExpBar", hud, Top, new Vector2(0f, -InterfaceStyle.EdgeMargin), BarSize);
        AddImage(bar, content.Picture(PictureNames.BarBack), Rgba.White);
        var mask = FullScreen(scene, "mask", bar);
        var expBar = bar.AddComponent<ExpBar>();
        expBar.round = round;
        expBar.mask = AddImage(mask, content.Picture(PictureNames.BarFill), Rgba.White);

        // The number sits on a dark plate of its own, so it reads on the dark empty bar and on the light fill alike.
        Plain(scene, content, "ExpPlate", bar, Centre, Vector2.Zero, NumberPlateSize, InterfaceStyle.NumberPlate);
        var shift = InterfaceStyle.NumberSize / PixelFont.CellHeight;
        AddNumber(scene, round, "ExpTextShadow", bar, new Vector2(shift, -shift), InterfaceStyle.NumberShadow);
        AddNumber(scene, round, "ExpText", bar, Vector2.Zero, InterfaceStyle.Light);
    }

    /// <summary>The creatures eaten this round, on a plate under the hearts dark enough that no creature's number shows through.</summary>
    private static void BuildEaten(Scene scene, GameContent content, RoundState round, SceneObject hud)
    {
        var plate = Plain(scene, content, "Eaten", hud, TopLeft,
            new Vector2(InterfaceStyle.EdgeMargin, -InterfaceStyle.EdgeMargin - HeartSize.Y - 8f), EatenSize, InterfaceStyle.NumberPlate);
        const float inset = 10f;
        var label = Text(scene, "EatenLabel", plate, EatenLabel, InterfaceStyle.NumberSize, InterfaceStyle.Light, Left, new Vector2(inset, 0f),
            TextAlign.Left);
        var numberLeft = inset + InterfaceStyle.TextWidth(EatenLabel + " ", InterfaceStyle.NumberSize);
        var number = Box(scene, "EatenCount", plate, Left, new Vector2(numberLeft, 0f),
            new Vector2(EatenSize.X - numberLeft - inset, InterfaceStyle.NumberSize));
        var count = AddText(number, "0", InterfaceStyle.NumberSize, InterfaceStyle.CurrentFormGlow, TextAlign.Left);
        number.AddComponent<EatenCount>().round = round;
        var larger = plate.AddComponent<LargerRows>();
        larger.cells = [label, count];
        larger.frame = plate.GetComponent<UiRect>();
    }

    private static void AddNumber(Scene scene, RoundState round, string name, SceneObject bar, Vector2 offset, Rgba colour)
    {
        var number = Box(scene, name, bar, Centre, offset, new Vector2(BarSize.X, InterfaceStyle.NumberSize));
        AddText(number, string.Empty, InterfaceStyle.NumberSize, colour);
        number.AddComponent<ExpScript>().round = round;
    }

    private static void BuildRoad(Scene scene, GameContent content, RoundState round, SceneObject hud)
    {
        var road = Box(scene, "ExpCharacterRoad", hud, Top,
            new Vector2(0f, -InterfaceStyle.EdgeMargin - BarSize.Y - BarToRoad), new Vector2(RoadSlot * Forms.Count, GlowSize));
        var marks = road.AddComponent<ExpCharacterRoad>();
        marks.round = round;
        for (var n = 1; n <= Forms.Count; n++)
        {
            var slot = Box(scene, $"Road{n}", road, Left, new Vector2(RoadSlot * (n - 1), 0f), new Vector2(RoadSlot, GlowSize));
            var glow = Box(scene, $"lvl{n}", slot, Centre, Vector2.Zero, new Vector2(GlowSize, GlowSize));
            AddImage(glow, content.Picture(PictureNames.FormMarker), InterfaceStyle.CurrentFormGlow);
            glow.SetActive(n == 1);
            marks.lvl[n] = glow;
            Image(scene, content, $"Marker{n}", slot, PictureNames.FormMarker, Centre, Vector2.Zero, new Vector2(MarkerSize, MarkerSize));
            Image(scene, content, $"Form{n}", slot, GameArt.CreatureName(n), Centre, Vector2.Zero, new Vector2(RoadCreatureSize, RoadCreatureSize));
        }
    }
}
