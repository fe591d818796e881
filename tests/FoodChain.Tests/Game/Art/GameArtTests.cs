/*
 * Checks the game's whole set of pictures by reading their pixels, from one library that is built
 * once and shared by the tests. The list of expected names is used twice: each name must be found
 * with something drawn, and the library may hold no other. Further tests look at what the game
 * needs of certain pictures, such as backdrops that join sideways, creatures that differ in shape
 * and rims that fit around them. The helpers at the end measure opacity, column differences and
 * shape overlap from RGBA bytes, four to a pixel.
 */
using FoodChain.Game.Art;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;

namespace FoodChain.Tests.Game.Art;

public class GameArtTests
{
    private static readonly PictureLibrary Library = Build();

    private static readonly string[] FixedNames =
    [
        "shadow", "player_halo", "player_arrow", "burst_ring", "warning", "lvl_marker", "bg_world", "bg_cave", "cloud1", "cloud2", "cloud3", "grass_strip",
        "heart", "heart_empty", "bar_back", "bar_fill", "hud_band", "pause_ring", "panel", "row_panel", "top_world_your_panel", "button", "button_round", "focus", "focus_round",
        "lock", "star", "sound_on", "sound_off", "pause", "swipe_hint", "close", "ad_video", "white", "location_world",
        "location_cave", "location_nether", "location_theend", "font", "font_outlined",
    ];

    /// <summary>
    /// Yields one row per picture: the fixed names, then nine for each kind, made up of the
    /// creature, its bite, rim, heal and grounded pictures and four labels. A picture added to the
    /// game has to be listed here, or the test for unlisted pictures fails.
    /// </summary>
    public static IEnumerable<object[]> ExpectedNames()
    {
        foreach (var name in FixedNames)
        {
            yield return [name];
        }
        for (var k = 1; k <= Forms.Count; k++)
        {
            yield return [$"creature{k}"];
            yield return [$"creature{k}_bite"];
            yield return [$"creature{k}_rim"];
            yield return [$"heal{k}"];
            yield return [$"creature{k}_grounded"];
            foreach (var state in (string[])["", "_danger", "_mirrored", "_danger_mirrored"]) yield return [$"label{k}{state}"];
        }
    }

    [Theory]
    [MemberData(nameof(ExpectedNames))]
    public void Every_picture_the_game_asks_for_is_made_and_has_something_drawn(string name)
    {
        var picture = Library.Find(name);

        Assert.NotNull(picture);
        Assert.Equal(picture.Width * picture.Height * 4, picture.Rgba.Length);
        Assert.True(CountOpaque(picture) > 0, $"{name} is blank.");
    }

    [Fact]
    public void The_library_holds_nothing_beyond_the_listed_pictures()
    {
        var expected = ExpectedNames().Select(row => (string)row[0]).ToHashSet();

        // This looks only for extra pictures. Missing ones are caught by the theory above, and the
        // two together make the library match the list.
        Assert.All(Library.All, picture => Assert.Contains(picture.Name, expected));
    }

    [Theory]
    [InlineData("white", 1, 1)]
    [InlineData("bg_world", 320, 180)]
    [InlineData("bg_cave", 320, 180)]
    [InlineData("location_world", 32, 32)]
    [InlineData("location_theend", 32, 32)]
    [InlineData("font", 95 * PixelFont.CellWidth, PixelFont.CellHeight)]
    [InlineData("font_outlined", 95 * PixelFont.OutlinedCellWidth, PixelFont.OutlinedCellHeight)]
    public void Pictures_with_a_fixed_size_have_it(string name, int width, int height)
    {
        var picture = Library.Get(name);

        Assert.Equal((width, height), (picture.Width, picture.Height));
    }

    [Theory]
    [InlineData("bg_world")]
    [InlineData("bg_cave")]
    [InlineData("white")]
    public void Backdrops_and_the_plain_white_are_fully_opaque(string name)
    {
        var picture = Library.Get(name);

        // Threshold 255 counts only pixels of full alpha, so a single slightly translucent one
        // makes the count fall short.
        Assert.Equal(picture.Width * picture.Height, CountOpaque(picture, threshold: 255));
    }

    [Theory]
    [InlineData("bg_world")]
    [InlineData("bg_cave")]
    public void Backdrops_repeat_sideways_without_a_visible_seam(string name)
    {
        var picture = Library.Get(name);
        // The yardstick is the picture's own average change from one column to the next, so a busy
        // backdrop may have a stronger seam than a plain one. A 320-pixel backdrop has 319 such
        // steps.
        var typicalStep = 0.0;
        for (var x = 1; x < picture.Width; x++)
        {
            typicalStep += ColumnDifference(picture, x - 1, x);
        }
        typicalStep /= picture.Width - 1;

        // When the backdrop repeats, its last column stands beside its first, so this pair is the
        // seam.
        var seam = ColumnDifference(picture, picture.Width - 1, 0);

        Assert.True(seam <= typicalStep * 1.5, $"Seam {seam:F1} against a typical step of {typicalStep:F1}.");
    }

    [Fact]
    public void Creatures_stand_on_a_clear_background_and_grow_from_the_first_kind_to_the_last()
    {
        for (var k = 1; k <= Forms.Count; k++)
        {
            foreach (var name in new[] { GameArt.CreatureName(k), GameArt.CreatureBiteName(k) })
            {
                var picture = Library.Get(name);
                // Byte 3 is the alpha of the top left pixel, which has to be fully clear. The
                // count then makes sure that the picture is not filled edge to edge.
                Assert.True(picture.Rgba[3] == 0 && CountOpaque(picture) < picture.Width * picture.Height, $"{name} has no clear background.");
            }
        }
        // Compares drawn pixels rather than picture sizes: the last kind must cover more than four
        // times the area of the first.
        Assert.True(CountOpaque(Library.Get("creature1")) * 4 < CountOpaque(Library.Get("creature12")));
    }

    [Fact]
    public void Every_creature_has_its_own_silhouette()
    {
        var masks = Enumerable.Range(1, Forms.Count).Select(k => NormalisedMask(Library.Get(GameArt.CreatureName(k)))).ToArray();

        for (var a = 0; a < masks.Length; a++)
        {
            // Starting at a + 1 compares each pair once and never a creature with itself, which
            // would overlap fully.
            for (var b = a + 1; b < masks.Length; b++)
            {
                var overlap = Overlap(masks[a], masks[b]);
                Assert.True(overlap < 0.9, $"creature{a + 1} and creature{b + 1} share {overlap:P0} of their shape.");
            }
        }
    }

    [Fact]
    public void Each_eating_frame_differs_from_its_creature_only_around_the_mouth()
    {
        for (var k = 1; k <= Forms.Count; k++)
        {
            var body = Library.Get(GameArt.CreatureName(k));
            var bite = Library.Get(GameArt.CreatureBiteName(k));
            Assert.Equal((body.Width, body.Height), (bite.Width, bite.Height));

            var changed = 0;
            for (var i = 0; i < body.Rgba.Length; i += 4)
            {
                // A pixel counts as changed when any of its four bytes differs, so a change in
                // alpha alone counts too.
                changed += body.Rgba.AsSpan(i, 4).SequenceEqual(bite.Rgba.AsSpan(i, 4)) ? 0 : 1;
            }
            // At least 3 changed pixels make the bite visible, and at most a fifth of the picture
            // keeps the rest of the creature still. For a 20 by 20 picture that is 3 to 80 pixels.
            Assert.InRange(changed, 3, body.Width * body.Height / 5);
        }
    }

    [Fact]
    public void The_players_rim_rings_each_creature_just_outside_its_ink_and_leaves_the_creature_clear()
    {
        for (var k = 1; k <= Forms.Count; k++)
        {
            var body = Library.Get(GameArt.CreatureName(k));
            var rim = Library.Get($"creature{k}_rim");
            Assert.Equal((body.Width + 2, body.Height + 2), (rim.Width, rim.Height));
            // Positions outside the body's picture count as clear. The rim is one pixel larger on
            // each side, so the loop below asks for such positions, and without the bounds test
            // they would read a wrong pixel or run off the array.
            bool Body(int x, int y) => x >= 0 && y >= 0 && x < body.Width && y < body.Height && body.Rgba[((y * body.Width) + x) * 4 + 3] > 0;
            bool Rim(int x, int y) => rim.Rgba[((y * rim.Width) + x) * 4 + 3] > 0;
            for (var y = 0; y < rim.Height; y++)
            {
                for (var x = 0; x < rim.Width; x++)
                {
                    // Rim pixel (x, y) lies over body pixel (x - 1, y - 1).
                    var inside = Body(x - 1, y - 1);
                    // Only the four direct neighbours count, so a pixel that meets the body just
                    // at a corner must stay clear in the rim.
                    var touches = Body(x - 2, y - 1) || Body(x, y - 1) || Body(x - 1, y - 2) || Body(x - 1, y);
                    Assert.True(Rim(x, y) == (!inside && touches), $"creature{k}_rim at ({x}, {y})");
                }
            }
        }
    }

    [Fact]
    public void Every_creature_looks_to_the_right()
    {
        for (var k = 1; k <= Forms.Count; k++)
        {
            var rows = CreatureDesigns.All[k - 1].Body;
            // A design is rows of text with one key per pixel, and 'e' marks the eye. Only the
            // columns are kept, as the height of the eye does not matter here.
            var eyeColumns = rows.SelectMany(row => row.Select((key, column) => (key, column))).Where(p => p.key == 'e').Select(p => p.column).ToList();

            Assert.NotEmpty(eyeColumns);
            // The average covers eyes of several pixels: in a design 16 wide it must lie beyond
            // column 8.
            Assert.True(eyeColumns.Average() > rows[0].Length / 2.0, $"creature{k} has its eye on the left.");
        }
    }

    private static PictureLibrary Build()
    {
        var library = new PictureLibrary();
        GameArt.AddAll(library);
        return library;
    }

    /// <summary>
    /// Counts pixels whose alpha is at least the threshold, starting at byte 3 and stepping over
    /// whole pixels. The default of 1 accepts anything not fully clear.
    /// </summary>
    private static int CountOpaque(Picture picture, int threshold = 1)
    {
        var count = 0;
        for (var i = 3; i < picture.Rgba.Length; i += 4)
        {
            count += picture.Rgba[i] >= threshold ? 1 : 0;
        }
        return count;
    }

    /// <summary>
    /// Sums the differences in red, green and blue down two columns and divides by the height, so
    /// the result is per row and does not depend on how tall the picture is. Alpha is left out.
    /// </summary>
    private static double ColumnDifference(Picture picture, int left, int right)
    {
        var total = 0.0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var c = 0; c < 3; c++)
            {
                total += Math.Abs(picture.Rgba[(((y * picture.Width) + left) * 4) + c] - picture.Rgba[(((y * picture.Width) + right) * 4) + c]);
            }
        }
        return total / picture.Height;
    }

    // The shape cropped to its bounds and resampled to 16x16, so creatures of different sizes compare fairly.
    private static bool[] NormalisedMask(Picture picture)
    {
        // The bounds start inside out, with the minimum at the far edge and the maximum at 0, so
        // the first drawn pixel pulls them into place.
        int minX = picture.Width, minY = picture.Height, maxX = 0, maxY = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.Rgba[(((y * picture.Width) + x) * 4) + 3] > 0)
                {
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                }
            }
        }
        const int size = 16;
        var mask = new bool[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Takes the nearest source pixel at or before the scaled position. For a shape 10
                // wide, x = 15 gives 150 / 16 = 9, its last column, so the sample stays within the
                // bounds.
                var sourceX = minX + ((x * (maxX - minX + 1)) / size);
                var sourceY = minY + ((y * (maxY - minY + 1)) / size);
                mask[(y * size) + x] = picture.Rgba[(((sourceY * picture.Width) + sourceX) * 4) + 3] > 0;
            }
        }
        return mask;
    }

    /// <summary>
    /// Gives the cells drawn in both masks as a share of those drawn in either, from 0 for no
    /// common cell to 1 for equal shapes: 90 shared out of 120 is 0.75. The masks must be of equal
    /// length, and at least one must have a cell drawn.
    /// </summary>
    private static double Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            both += a[i] && b[i] ? 1 : 0;
            either += a[i] || b[i] ? 1 : 0;
        }
        return both / (double)either;
    }
}
