using System.Globalization;
using FoodChain.Game.Round;

namespace FoodChain.Game.Creatures.Spawning;

/// <summary>
/// The bands of one location and side: one row per creature kind, one cell per player form. A row reads
/// "Tag | Low | f1 ... f12": a cell is the band's upper bound over the row's Low, "a..b" a band with its own lower
/// bound, and "-" no band. Values are parsed as the nearest single-precision number.
/// </summary>
public sealed class SpawnBandTable
{
    private const int Stride = Forms.Count + 1;

    private readonly SpawnBand[] bands = new SpawnBand[Stride * Stride];

    private SpawnBandTable() => Array.Fill(bands, SpawnBand.None);

    /// <summary>The band of a kind (1..12) at a form (1..12); <see cref="SpawnBand.None"/> where there is none.</summary>
    public SpawnBand Get(int kind, int form) => bands[kind * Stride + form];

    /// <summary>Reads twelve rows, kind 1 first; a row whose tag is not its kind's is refused.</summary>
    public static SpawnBandTable Parse(params ReadOnlySpan<string> rows)
    {
        if (rows.Length != Forms.Count) throw new FormatException($"A band table has {Forms.Count} rows, not {rows.Length}.");
        var table = new SpawnBandTable();
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            var row = rows[kind - 1];
            var parts = row.Split('|', StringSplitOptions.TrimEntries);
            if (parts.Length != 3 || parts[0] != Forms.Get(kind).Tag)
            {
                throw new FormatException($"Row {kind} should read \"{Forms.Get(kind).Tag} | Low | f1 ... f12\": {row}");
            }
            var low = Number(parts[1]);
            var cells = parts[2].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length != Forms.Count) throw new FormatException($"Row {kind} has {cells.Length} forms: {row}");
            for (var form = 1; form <= Forms.Count; form++)
            {
                table.bands[kind * Stride + form] = Cell(cells[form - 1], low);
            }
        }
        return table;
    }

    private static SpawnBand Cell(string cell, float low)
    {
        if (cell == "-") return SpawnBand.None;
        var moved = cell.IndexOf("..", StringComparison.Ordinal);
        return moved < 0
            ? new SpawnBand(low, Number(cell))
            : new SpawnBand(Number(cell[..moved]), Number(cell[(moved + 2)..]));
    }

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
