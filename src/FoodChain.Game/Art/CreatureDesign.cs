namespace FoodChain.Game.Art;

/// <summary>
/// One kind of creature as a grid facing right. The eating frame is the same grid with a few rows redrawn
/// (the mouth thrown open), so the two frames can never drift apart anywhere else.
/// </summary>
internal sealed record CreatureDesign(string[] Body, (int Row, string Pixels)[] Bite, PixelPalette Palette, uint Outline)
{
    public string[] BiteRows()
    {
        var rows = (string[])Body.Clone();
        foreach (var (row, pixels) in Bite)
        {
            rows[row] = pixels;
        }
        return rows;
    }
}
