/*
 * Checks the band tables that decide which draw brings which kind, without running a game. Each
 * location has a right and a left table, read by kind and form, and a cell may have no band. The
 * tests walk through all pairs of kind and form and compare bands within a form, between the sides
 * and between the locations. These rules let a single draw be offered to all checks and still
 * bring at most one creature.
 */
using FoodChain.Game.Creatures.Spawning;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;

namespace FoodChain.Tests.Game.Creatures.Spawning;

public class SpawnBandsTests
{
    /// <summary>
    /// Any number other than 1 gives the Cave, so the rows must keep to 1 and 2.
    /// </summary>
    private static SpawnLocation At(int location) => location == 1 ? SpawnLocation.World : SpawnLocation.Cave;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_two_bands_of_one_form_overlap(int location)
    {
        var tables = new[] { At(location).Right, At(location).Left };
        for (var form = 1; form <= Forms.Count; form++)
        {
            // Bands of both sides go into one list, since one draw is checked against both tables.
            // The side and kind are kept for the failure message.
            var bands = new List<(string Where, SpawnBand Band)>();
            foreach (var table in tables)
            {
                for (var kind = 1; kind <= Forms.Count; kind++)
                {
                    var band = table.Get(kind, form);
                    if (!band.Exists) continue;
                    // A band has to lie within what can be drawn for its form. Any part above the
                    // range could never be hit and would make the kind rarer than its width says.
                    Assert.True(band.Low >= 0f && band.Low < band.Upper && band.Upper <= SpawnBands.DrawRange(form), $"kind {kind} at form {form}: {band}");
                    bands.Add(($"{(table == tables[0] ? "right" : "left")} kind {kind}", band));
                }
            }
            for (var i = 0; i < bands.Count; i++)
            {
                // Starting at i + 1 compares each pair once and keeps a band from being compared
                // with itself.
                for (var j = i + 1; j < bands.Count; j++)
                {
                    Assert.False(bands[i].Band.Overlaps(bands[j].Band), $"form {form}: {bands[i]} and {bands[j]}");
                }
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Both_sides_are_equally_wide_and_start_at_their_row_but_for_the_three_moved_cells(int location)
    {
        var (right, left) = (At(location).Right, At(location).Left);
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            for (var form = 1; form <= Forms.Count; form++)
            {
                var (r, l) = (right.Get(kind, form), left.Get(kind, form));
                Assert.Equal(r.Exists, l.Exists);
                if (!r.Exists) continue;
                Assert.Equal(r.Width, l.Width, 0.0001f);
                // Each kind owns a row of 20, with the right band at its start and the left one 10
                // further on. Kind 3 thus starts at 40 and 50.
                float rowLow = 20 * (kind - 1);
                // Three cells leave this pattern because their bands would collide. Kind 11 at
                // form 11 is 15 wide, so its right band ends at 215, past 210, and the left one
                // moves to 220. That takes the start of kind 12's row, which moves to 240 and 250.
                // At form 12 the right band of kind 12 reaches 289, so the left one starts at 290.
                var (rightLow, leftLow) = (kind, form) switch
                {
                    (11, 11) => (rowLow, 220f),
                    (12, 11) => (240f, 250f),
                    (12, 12) => (rowLow, 290f),
                    _ => (rowLow, rowLow + 10f),
                };
                Assert.Equal((rightLow, leftLow), (r.Low, l.Low));
            }
        }
        Assert.Equal(new SpawnBand(220f, 289f), right.Get(12, 12));
        Assert.Equal(new SpawnBand(290f, 359f), left.Get(12, 12));
        Assert.Equal(new SpawnBand(200f, 215f), right.Get(11, 11));
        Assert.Equal(new SpawnBand(220f, 235f), left.Get(11, 11));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_own_kind_is_widest_and_kinds_near_the_form_beat_those_further_away(int location)
    {
        var table = At(location).Right;
        for (var form = 1; form <= Forms.Count; form++)
        {
            var own = table.Get(form, form).Width;
            // The start values let the final comparison hold if a group stays empty. The own kind
            // is at distance 0 and counts as near, which does no harm because no other kind is
            // wider.
            var nearest = float.MaxValue;
            var farthest = 0f;
            for (var kind = 1; kind <= Forms.Count; kind++)
            {
                var width = table.Get(kind, form).Width;
                // In the Cave at forms 2 and 3 a higher kind is as wide as the player's own.
                var tieAllowed = location == 2 && form is 2 or 3 && kind > form;
                // In the pattern, `2 or 3` belongs together, so a tie needs the Cave, one of those
                // two forms and a higher kind. This comes before the Exists test, so a missing
                // band must also report a smaller width than the own kind's.
                if (kind != form) Assert.True(width < own || (tieAllowed && width == own), $"kind {kind} at form {form}");
                if (!table.Get(kind, form).Exists) continue;
                if (Math.Abs(kind - form) <= 2) nearest = MathF.Min(nearest, width);
                else farthest = MathF.Max(farthest, width);
            }
            Assert.True(nearest > farthest, $"form {form}: near {nearest}, far {farthest}");
        }
    }

    [Theory]
    [InlineData(1, 9.9f, 7f)]
    [InlineData(2, 9f, 6f)]
    [InlineData(3, 8f, 6f)]
    [InlineData(4, 8f, 6.5f)]
    [InlineData(5, 8f, 7f)]
    [InlineData(6, 8f, 7.5f)]
    [InlineData(7, 9f, 8f)]
    [InlineData(8, 9f, 8.5f)]
    public void The_own_kind_band_of_the_first_eight_forms_is_narrower_in_the_cave(int form, float world, float cave)
    {
        // Measuring the right tables is enough, because another test holds both sides to equal
        // widths.
        Assert.Equal(world, SpawnLocation.World.Right.Get(form, form).Width, 0.0001f);
        Assert.Equal(cave, SpawnLocation.Cave.Right.Get(form, form).Width, 0.0001f);
    }

    [Fact]
    public void Every_other_band_is_the_same_in_both_locations()
    {
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            for (var form = 1; form <= Forms.Count; form++)
            {
                // The own-kind cells of forms 1 to 8 are the ones that differ between the
                // locations. Of the 144 cells, the other 136 are compared on both sides, edges
                // included.
                if (kind == form && form <= 8) continue;
                Assert.Equal(SpawnLocation.World.Right.Get(kind, form), SpawnLocation.Cave.Right.Get(kind, form));
                Assert.Equal(SpawnLocation.World.Left.Get(kind, form), SpawnLocation.Cave.Left.Get(kind, form));
            }
        }
    }
}
