using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Balance;

/// <summary>
/// Ends one balance round after the frame in which it was won, lost or ran out of game time, and tells it as a record
/// from the session's round log: the forms reached, and the hearts lost and creatures eaten at each form.
/// </summary>
public sealed class RoundObserver
{
    private readonly double maxSeconds;
    private RoundStory? story;
    private double seconds;

    public RoundObserver(double maxSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxSeconds);
        this.maxSeconds = maxSeconds;
    }

    public RoundEnd? End { get; private set; }

    public void AfterFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (End is not null) return;
        story ??= GameSession.Of(engine).Log.Latest;
        if (story is not { Began: true }) return;
        seconds = engine.Clock.GameTime - story.BeganAt;
        if (story.Won) End = RoundEnd.Won;
        else if (story.Lost) End = RoundEnd.Lost;
        else if (seconds >= maxSeconds) End = RoundEnd.TimeUp;
    }

    /// <summary>Ends a round that ran out of frames before it ran out of game time.</summary>
    public void StopHere() => End ??= RoundEnd.TimeUp;

    public RoundRecord ToRecord(int location, int seed) => new()
    {
        Location = location,
        Seed = seed,
        End = End ?? RoundEnd.TimeUp,
        GameSeconds = Math.Round(seconds, 2),
        FinalForm = story?.Form ?? 0,
        SecondsToForm = story is null ? new double?[Forms.Count] : Rounded(story.SecondsToForm),
        HeartsLostAtForm = story is null ? new int[Forms.Count] : [.. story.HeartsLostAtForm],
        EatenAtForm = story is null ? new int[Forms.Count] : [.. story.EatenAtForm],
    };

    private static double?[] Rounded(IReadOnlyList<double?> seconds)
    {
        var result = new double?[seconds.Count];
        for (var i = 0; i < result.Length; i++) result[i] = seconds[i] is { } t ? Math.Round(t, 2) : null;
        return result;
    }
}
