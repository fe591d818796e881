using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Balance;

/// <summary>
/// Watches one round after every frame through the round state: the form reached, each heart that goes, each creature
/// eaten, and whether the round is won, lost or out of time. Hearts and meals of a frame count for the form the round
/// stood at when the frame began, so the meal that lifts a form is the old form's.
/// </summary>
public sealed class RoundObserver
{
    private readonly double maxSeconds;
    private readonly double?[] secondsToForm = new double?[Forms.Count];
    private readonly int[] heartsLost = new int[Forms.Count];
    private readonly int[] eaten = new int[Forms.Count];
    private Player? player;
    private double start;
    private double seconds;
    private int lastForm;
    private int lastHeart;
    private int lastCounter;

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
        if (player is null)
        {
            // Until the round's own start has run, the round state still holds whatever came before it.
            if (engine.Scene.FindBehaviour<Player>() is not { IsStarted: true } started) return;
            player = started;
            start = engine.Clock.GameTime;
            lastForm = Player.status;
            lastHeart = Player.heart;
            lastCounter = Player.Counter;
        }
        seconds = engine.Clock.GameTime - start;
        var at = Math.Clamp(lastForm, 1, Forms.Count) - 1;
        if (Player.heart < lastHeart) heartsLost[at] += lastHeart - Player.heart;
        if (Player.Counter > lastCounter) eaten[at] += Player.Counter - lastCounter;
        for (var form = 1; form <= Math.Min(Player.status, Forms.Count); form++) secondsToForm[form - 1] ??= seconds;
        lastForm = Player.status;
        lastHeart = Player.heart;
        lastCounter = Player.Counter;
        if (player.WinStop) End = RoundEnd.Won;
        else if (Player.LoseStop) End = RoundEnd.Lost;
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
        FinalForm = lastForm,
        SecondsToForm = Array.ConvertAll(secondsToForm, static s => s is { } t ? Math.Round(t, 2) : (double?)null),
        HeartsLostAtForm = (int[])heartsLost.Clone(),
        EatenAtForm = (int[])eaten.Clone(),
    };
}
