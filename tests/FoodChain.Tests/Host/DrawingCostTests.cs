using FoodChain.Host;
using Raylib_cs;

namespace FoodChain.Tests.Host;

public sealed class DrawingCostTests
{
    [Theory]
    [InlineData(0, 8192)]
    [InlineData(8192, 16384)]   // a frame that filled the batch gets room to spare
    [InlineData(9000, 16384)]
    [InlineData(13200, 32768)]
    [InlineData(40000, 65536)]
    public void TheBatchGrowsToHoldTheLargestFrameWithAQuarterToSpare(int quads, int capacity) =>
        Assert.Equal(capacity, QuadBatch.CapacityFor(quads));

    [Theory]
    [InlineData(255, 0, 0, 0, 255, true)]      // white on black: the creatures' labels
    [InlineData(128, 0, 0, 0, 128, true)]      // faded as one
    [InlineData(255, 0, 0, 0, 128, false)]     // a fainter outline than the text
    [InlineData(255, 40, 30, 46, 255, false)]  // a coloured outline
    public void OnlyABlackOutlineAsOpaqueAsTheTextUsesTheBakedGlyphs(byte textAlpha, byte r, byte g, byte b, byte outlineAlpha, bool baked) =>
        Assert.Equal(baked, TextPainter.TintKeepsBakedOutline(new Color((byte)255, (byte)200, (byte)50, textAlpha), new Color(r, g, b, outlineAlpha)));
}
