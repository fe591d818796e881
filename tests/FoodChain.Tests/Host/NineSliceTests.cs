using FoodChain.Host;
using Raylib_cs;

namespace FoodChain.Tests.Host;

public sealed class NineSliceTests
{
    // A 16x12 picture with a border of 4, drawn at 4 screen pixels a picture pixel unless stretched.
    private static readonly Rectangle Source = new(100f, 50f, 16f, 12f);

    [Theory]
    [InlineData(64f, 48f, 4f, 1)]     // at the corners' own scale both ways: the picture as one quad
    [InlineData(64.3f, 47.8f, 4f, 1)] // within half a pixel of it
    [InlineData(200f, 48f, 4f, 3)]    // stretched across only: three columns of one band
    [InlineData(64f, 90f, 4f, 3)]     // stretched down only: three rows
    [InlineData(200f, 90f, 4f, 9)]
    [InlineData(32f, 24f, 2f, 1)]     // a smaller pixel, unstretched
    [InlineData(24f, 24f, 4f, 4)]     // squeezed: the corners shrink to meet, leaving no edges or middle
    public void A_panel_is_cut_only_along_the_axes_it_stretches_and_its_pieces_cover_it_exactly(float width, float height, float pixelSize, int pieces)
    {
        var dest = new Rectangle(10f, 20f, width, height);
        Span<(Rectangle From, Rectangle To)> cut = new (Rectangle, Rectangle)[NineSlice.MaxPieces];

        var count = NineSlice.Cut(Source, dest, 4, pixelSize, cut);

        Assert.Equal(pieces, count);
        float drawn = 0f, taken = 0f;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = cut[i];
            drawn += to.Width * to.Height;
            taken += from.Width * from.Height;
            Assert.True(to.X >= dest.X && to.Y >= dest.Y && to.X + to.Width <= dest.X + dest.Width + 1e-3f && to.Y + to.Height <= dest.Y + dest.Height + 1e-3f);
            Assert.True(from.X >= Source.X && from.Y >= Source.Y && from.X + from.Width <= Source.X + Source.Width && from.Y + from.Height <= Source.Y + Source.Height);
        }
        Assert.Equal(width * height, drawn, 0.01f);
        if (count == 1) Assert.Equal(Source, cut[0].From);
        else if (count != 4) Assert.Equal(Source.Width * Source.Height, taken, 0.01f);
    }

    [Fact]
    public void Stretched_one_way_the_corners_keep_their_size_and_the_other_axis_keeps_its_scale()
    {
        Span<(Rectangle From, Rectangle To)> cut = new (Rectangle, Rectangle)[NineSlice.MaxPieces];

        var count = NineSlice.Cut(Source, new Rectangle(0f, 0f, 200f, 48f), 4, 4f, cut);

        Assert.Equal(3, count);
        Assert.Equal((new Rectangle(100f, 50f, 4f, 12f), new Rectangle(0f, 0f, 16f, 48f)), cut[0]);
        Assert.Equal((new Rectangle(104f, 50f, 8f, 12f), new Rectangle(16f, 0f, 168f, 48f)), cut[1]);
        Assert.Equal((new Rectangle(112f, 50f, 4f, 12f), new Rectangle(184f, 0f, 16f, 48f)), cut[2]);
    }
}
