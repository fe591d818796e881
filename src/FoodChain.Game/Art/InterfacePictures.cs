/*
 * Draws the menu and playing-screen icons from rows of text, where a letter stands for a colour in
 * a palette and a dot has no colour of its own. The grids and palettes are static data that
 * nothing here changes; the work happens when AddTo bakes them into the library under the names in
 * PictureNames. GameArt.AddAll calls it once with the other picture makers. The full heart and its
 * palette are also read directly by MarkerPictures, which recolours them for the heal pickups, so
 * an edit to either shows in both places.
 */
using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>The small icons of the menus and the playing screen, inked round so they read on any background.</summary>
internal static class InterfacePictures
{
    /// <summary>
    /// Opaque, and the same value MarkerPictures outlines with, so a heart on the screen and a
    /// heart in a heal pickup have matching edges.
    /// </summary>
    private const uint Ink = 0x2A1E2EFFu;

    /// <summary>
    /// Nine by eight pixels. MarkerPictures.Heal draws it, outlined, at (2, 3) on a fixed 16 by 15
    /// canvas with sparkles at fixed spots, so a bigger heart needs that layout changed too.
    /// </summary>
    public static readonly string[] Heart =
    [
        ".rr...rr.",
        "rwrr.rrrr",
        "rwrrrrrrr",
        "rrrrrrrrr",
        ".rrrrrrd.",
        "..rrrrd..",
        "...rrd...",
        "....d....",
    ];

    /// <summary>
    /// Heal overrides 'r' and 'd' by letter with a tint for each form, while 'w' keeps this
    /// highlight; renaming a letter here means renaming it there.
    /// </summary>
    public static readonly PixelPalette HeartPalette = new(('r', 0xF03C54FFu), ('d', 0xB02038FFu), ('w', 0xFFD8DEFFu));

    /// <summary>
    /// A lost heart is the full heart's edge alone, in light grey, round a see-through dark inside: inked on both sides,
    /// it reads as an empty outline on a white creature and on the dark band alike, where a darker heart would not.
    /// </summary>
    public static readonly string[] EmptyHeart =
    [
        ".oo...oo.",
        "okko.okko",
        "okkkokkko",
        "okkkkkkko",
        ".okkkkko.",
        "..okkko..",
        "...oko...",
        "....o....",
    ];

    /// <summary>
    /// Colours are RRGGBBAA: 'k' is the ink colour at alpha 0x90, 144 of 255, which lets the
    /// background through. In Light the same letter is opaque.
    /// </summary>
    private static readonly PixelPalette EmptyHeartPalette = new(('o', 0xD8D0E4FFu), ('k', 0x2A1E2E90u));

    private static readonly PixelPalette Light = new(
        ('w', 0xFFFFFFFFu), ('g', 0xB8B4C4FFu), ('r', 0xE83C40FFu), ('b', 0x3C78D8FFu), ('y', 0xF4C23CFFu), ('l', 0xFFE89AFFu),
        ('d', 0xC08A20FFu), ('k', 0x2A1E2EFFu), ('s', 0xF6CFA0FFu), ('h', 0xD6A478FFu), ('c', 0x4FB0E0FFu));

    /// <summary>
    /// Rows within an icon have equal length, and their letters must have an entry in Light. The
    /// two sound icons are both 14 by 11 with the speaker in the same columns, so it stays put when
    /// one replaces the other.
    /// </summary>
    private static readonly (string Name, string[] Rows)[] Icons =
    [
        (PictureNames.Lock,
        [
            "..ggggg..",
            ".gg...gg.",
            ".g.....g.",
            ".g.....g.",
            "yyyyyyyyy",
            "ylyyyyyyy",
            "ylyykyyyy",
            "yyyykyyyy",
            "yyyykyyyy",
            "yyyyyyyyy",
            "ddddddddd",
        ]),
        (PictureNames.Star,
        [
            "....y....",
            "....y....",
            "...yly...",
            "yyyylyyyy",
            ".yyyyyyy.",
            "..yyyyy..",
            "..yyyyy..",
            ".yyy.yyy.",
            ".yy...yy.",
        ]),
        (PictureNames.SoundOn,
        [
            "......w.......",
            ".....ww....w..",
            "....www..w..w.",
            "wwwwwww...w..w",
            "wwwwwww.w.w..w",
            "wwwwwww.w.w..w",
            "wwwwwww.w.w..w",
            "wwwwwww...w..w",
            "....www..w..w.",
            ".....ww....w..",
            "......w.......",
        ]),
        (PictureNames.SoundOff,
        [
            "......w.......",
            ".....ww.......",
            "....www.rr..rr",
            "wwwwwww..rrrr.",
            "wwwwwww...rr..",
            "wwwwwww..rrrr.",
            "wwwwwww.rr..rr",
            "wwwwwww.......",
            "....www.......",
            ".....ww.......",
            "......w.......",
        ]),
        (PictureNames.Pause,
        [
            "www..www",
            "www..www",
            "www..www",
            "www..www",
            "www..www",
            "www..www",
            "www..www",
            "www..www",
            "www..www",
            "www..www",
        ]),
        (PictureNames.Close,
        [
            "ww.....ww",
            "www...www",
            ".www.www.",
            "..wwwww..",
            "...www...",
            "..wwwww..",
            ".www.www.",
            "www...www",
            "ww.....ww",
        ]),
        (PictureNames.AdVideo,
        [
            "gggggggggggggg",
            "gbbbbbbbbbbbbg",
            "gbbbbwbbbbbbbg",
            "gbbbbwwbbbbbbg",
            "gbbbbwwwbbbbbg",
            "gbbbbwwwwbbbbg",
            "gbbbbwwwbbbbbg",
            "gbbbbwwbbbbbbg",
            "gbbbbwbbbbbbbg",
            "gggggggggggggg",
            ".....gggg.....",
        ]),
        (PictureNames.SwipeHint,
        [
            "..w..............w..",
            ".ww..............ww.",
            "wwwwwwwwwwwwwwwwwwww",
            ".ww..............ww.",
            "..w..............w..",
            "....................",
            "........ss..........",
            "........ss..........",
            "........ss..........",
            "........sshh........",
            "........sssshh......",
            ".....ss.sssssshh....",
            ".....sssssssssss....",
            "......ssssssssss....",
            "......ssssssssss....",
            ".......sssssssss....",
            "........ssssssss....",
            "........cccccccc....",
            "........cccccccc....",
        ]),
    ];

    public static void AddTo(PictureLibrary library)
    {
        library.Add(PixelGrid.Outlined(Heart, HeartPalette, Ink).ToPicture(PictureNames.Heart));
        library.Add(PixelGrid.Outlined(EmptyHeart, EmptyHeartPalette, Ink).ToPicture(PictureNames.EmptyHeart));
        foreach (var (name, rows) in Icons)
        {
            library.Add(PixelGrid.Outlined(rows, Light, Ink).ToPicture(name));
        }
        // Baked without the outline, because ink round a single pixel would leave the picture no
        // longer plain white.
        library.Add(PixelGrid.Bake(PictureNames.White, ["w"], Light));
    }
}
