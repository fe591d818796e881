using FoodChain.Host;

namespace FoodChain.Tests.Host;

/// <summary>
/// The field drawn in layers against a depth buffer must leave every pixel as plain back-to-front drawing does. A row of
/// pixels stands in for the screen: each quad covers a run of it with its own colour and coverage, and both ways of
/// drawing are worked out pixel by pixel as the graphics card would.
/// </summary>
public sealed class FieldLayersTests
{
    private const int Pixels = 24;

    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 12)]
    [InlineData(3, 40)]
    [InlineData(4, 80)]
    [InlineData(5, 200)]
    public void LayeredDrawingLeavesWhatBackToFrontDrawingLeaves(int seed, int count)
    {
        var random = new Random(seed);
        var quads = new Quad[count];
        for (var i = 0; i < count; i++) quads[i] = Quad.Random(random, i == 0);

        Assert.Equal(BackToFront(quads), Layered(quads));
    }

    [Fact]
    public void AShadowUnderALaterCreatureIsHiddenAndOverAnEarlierOneItDarkensIt()
    {
        var backdrop = Quad.Solid(0, Pixels, 0.5);
        var earlier = Quad.Cut(2, 8, 0.9, clearEvery: 0);
        var shadow = Quad.Blended(4, 12, 0.0, 0.5);
        var later = Quad.Cut(10, 14, 0.2, clearEvery: 0);
        Quad[] quads = [backdrop, earlier, shadow, later];

        var pixels = Layered(quads);

        Assert.Equal(BackToFront(quads), pixels);
        Assert.Equal(0.45, pixels[5], 6);    // the shadow over the earlier creature
        Assert.Equal(0.2, pixels[11], 6);    // the later creature over the shadow
        Assert.Equal(0.25, pixels[9], 6);    // the shadow over the backdrop
    }

    [Theory]
    [InlineData(new byte[] { 255, 255, 255 }, Surface.Solid)]
    [InlineData(new byte[] { 255, 0, 255 }, Surface.Cut)]
    [InlineData(new byte[] { 0, 0, 0 }, Surface.Cut)]
    [InlineData(new byte[] { 255, 128, 0 }, Surface.Blended)]   // a translucent body, as the slime's
    [InlineData(new byte[] { 254, 255, 255 }, Surface.Blended)]
    public void APictureIsSolidCutOrBlendedByItsAlpha(byte[] alphas, Surface expected)
    {
        var rgba = new byte[alphas.Length * 4];
        for (var i = 0; i < alphas.Length; i++) rgba[i * 4 + 3] = alphas[i];

        Assert.Equal(expected, PictureAtlas.SurfaceOf(rgba));
    }

    private static double[] BackToFront(Quad[] quads)
    {
        var pixels = new double[Pixels];
        foreach (var quad in quads)
        {
            for (var x = quad.From; x < quad.To; x++) pixels[x] = quad.Over(x, pixels[x]);
        }
        return pixels;
    }

    private static double[] Layered(Quad[] quads)
    {
        var surfaces = Array.ConvertAll(quads, quad => quad.Surface);
        var order = new int[quads.Length];
        var (cutEnd, solidEnd) = FieldLayers.Plan(surfaces, order);
        var pixels = new double[Pixels];
        var depths = new double[Pixels];
        Array.Fill(depths, 1.0);
        for (var n = 0; n < order.Length; n++)
        {
            var index = order[n];
            var quad = quads[index];
            // What the window's depth buffer holds: 0 near, 1 far, from raylib's projection of eye depth to -depth.
            var depth = -FieldLayers.Depth(index, quads.Length);
            for (var x = quad.From; x < quad.To; x++)
            {
                if (depth > depths[x]) continue;
                if (n < solidEnd)
                {
                    if (n < cutEnd && quad.Alpha(x) == 0.0) continue;
                    pixels[x] = quad.Colour;
                    depths[x] = depth;
                }
                else
                {
                    pixels[x] = quad.Over(x, pixels[x]);
                }
            }
        }
        return pixels;
    }

    private readonly record struct Quad(int From, int To, Surface Surface, double Colour, double Coverage, int ClearEvery)
    {
        public static Quad Solid(int from, int to, double colour) => new(from, to, Surface.Solid, colour, 1.0, 0);

        public static Quad Cut(int from, int to, double colour, int clearEvery) => new(from, to, Surface.Cut, colour, 1.0, clearEvery);

        public static Quad Blended(int from, int to, double colour, double coverage) => new(from, to, Surface.Blended, colour, coverage, 0);

        public static Quad Random(Random random, bool backdrop)
        {
            if (backdrop) return Solid(0, Pixels, random.NextDouble());
            var from = random.Next(Pixels);
            var to = from + 1 + random.Next(Pixels - from);
            return random.Next(3) switch
            {
                0 => Solid(from, to, random.NextDouble()),
                1 => Cut(from, to, random.NextDouble(), 2 + random.Next(3)),
                _ => Blended(from, to, random.NextDouble(), 0.1 + 0.8 * random.NextDouble()),
            };
        }

        /// <summary>A cut quad's pixels are clear in a pattern, as pixel art's are around its outline.</summary>
        public double Alpha(int x) => ClearEvery > 0 && x % ClearEvery == 0 ? 0.0 : Coverage;

        public double Over(int x, double under) => Colour * Alpha(x) + under * (1.0 - Alpha(x));
    }
}
