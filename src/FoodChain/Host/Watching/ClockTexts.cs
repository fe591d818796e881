using FoodChain.Game.Round;

namespace FoodChain.Host.Watching;

/// <summary>
/// The viewer's clock as "m:ss", one text for each whole second of a replay, made when it opens so that the clock
/// ticking while it plays makes no new text.
/// </summary>
public sealed class ClockTexts
{
    private readonly string[] texts;

    public ClockTexts(double totalSeconds)
    {
        var seconds = double.IsFinite(totalSeconds) ? (int)Math.Clamp(Math.Floor(totalSeconds), 0.0, int.MaxValue / 2.0) : 0;
        texts = new string[seconds + 1];
        for (var s = 0; s < texts.Length; s++) texts[s] = RoundResults.Clock(s);
        Total = At(totalSeconds);
    }

    public string Total { get; }

    /// <summary>The clock at a time into the replay, down to the whole second.</summary>
    public string At(double seconds) => texts[double.IsFinite(seconds) ? (int)Math.Clamp(Math.Floor(seconds), 0.0, texts.Length - 1) : 0];
}
