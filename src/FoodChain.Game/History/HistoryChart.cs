using FoodChain.Game.Replays;
using FoodChain.Game.Round;

namespace FoodChain.Game.History;

/// <summary>What a chart of the Rounds screen shows per round.</summary>
public enum ChartFigure
{
    FormReached,
    Eaten,
}

/// <summary>One bar: its left edge, width and height in the chart's reference pixels from its bottom-left, and whether its round is a best.</summary>
public readonly record struct ChartBar(float X, float Width, float Height, bool Best);

/// <summary>
/// The bars of a history chart: the last <see cref="Rounds"/> kept rounds, the oldest on the left and the latest always
/// in the last slot on the right, so a short history stands where the newest rounds go. The scale's top is the last form
/// for forms and a round number at or above the most eaten for the eaten; a round with nothing to show keeps a stub.
/// </summary>
public static class HistoryChart
{
    public const int Rounds = 20;

    /// <summary>The height of the bar of a round that shows 0, so the round is still seen to be there.</summary>
    public const float StubHeight = 3f;

    private const float BarShare = 0.7f;

    private static readonly int[] Steps = [1, 2, 5];

    public static int Value(KeptRound round, ChartFigure figure)
    {
        ArgumentNullException.ThrowIfNull(round);
        return figure == ChartFigure.FormReached ? Math.Clamp(round.FormReached, 0, Forms.Count) : Math.Max(0, round.Eaten);
    }

    /// <summary>The value at the chart's top: 12 for forms; for the eaten, the first of 10, 20, 50, 100, 200, ... not below the most eaten shown.</summary>
    public static int Top(IReadOnlyList<KeptRound> newestFirst, ChartFigure figure)
    {
        ArgumentNullException.ThrowIfNull(newestFirst);
        if (figure == ChartFigure.FormReached) return Forms.Count;
        var most = 0;
        for (var i = 0; i < Shown(newestFirst); i++) most = Math.Max(most, Value(newestFirst[i], figure));
        for (var tens = 10L; ; tens *= 10)
        {
            foreach (var step in Steps)
            {
                if (tens * step >= most) return (int)Math.Min(int.MaxValue, tens * step);
            }
        }
    }

    /// <summary>Lays the bars of a chart of this size into <paramref name="bars"/>, left to right; returns how many there are.</summary>
    public static int Lay(IReadOnlyList<KeptRound> newestFirst, ChartFigure figure, float width, float height, Span<ChartBar> bars)
    {
        ArgumentNullException.ThrowIfNull(newestFirst);
        ArgumentOutOfRangeException.ThrowIfLessThan(bars.Length, Rounds);
        var shown = Shown(newestFirst);
        var top = Top(newestFirst, figure);
        var pitch = width / Rounds;
        for (var i = 0; i < shown; i++)
        {
            var round = newestFirst[shown - 1 - i];
            var slot = Rounds - shown + i;
            var barHeight = Math.Max(StubHeight, height * Value(round, figure) / top);
            bars[i] = new ChartBar(slot * pitch + pitch * (1f - BarShare) / 2f, pitch * BarShare, barHeight, round.Best);
        }
        return shown;
    }

    private static int Shown(IReadOnlyList<KeptRound> newestFirst) => Math.Min(Rounds, newestFirst.Count);
}
