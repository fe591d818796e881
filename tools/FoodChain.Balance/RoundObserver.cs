using FoodChain.Game.Creatures;
using FoodChain.Game.Observation;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Balance;

/// <summary>
/// Ends one balance round after the frame in which it was won, lost or ran out of game time, and tells it as a record
/// from the session's round log: the forms reached, and the hearts lost and creatures eaten at each form. Beside the
/// log it watches the screen as a player would: where the player stood when a heart was taken, and what the form
/// could have eaten, the creatures of its kind or lower that were on the screen when it was reached and that came on
/// while it lasted.
/// </summary>
public sealed class RoundObserver
{
    private readonly double maxSeconds;
    private readonly ScreenObservation view = new();
    private readonly List<RoundEvent> hurtsThisFrame = new();
    private readonly List<HurtRecord> hurts = new();
    private readonly HashSet<int> edibleSeen = new();
    private readonly long[] edibleAtStart = new long[Forms.Count];
    private readonly long[] edibleArriving = new long[Forms.Count];
    private readonly double[] secondsAtForm = new double[Forms.Count];
    private RoundStory? story;
    private RoundState? round;
    private int location;
    private int watchedForm;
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
        var session = GameSession.Of(engine);
        story ??= session.Log.Latest;
        if (round is null && session.Round is { } current)
        {
            round = current;
            location = current.Location;
            round.Happened += happened =>
            {
                if (happened.Kind == RoundEventKind.Hurt) hurtsThisFrame.Add(happened);
            };
        }
        if (story is not { Began: true }) return;
        Watch(engine);
        seconds = engine.Clock.GameTime - story.BeganAt;
        if (story.Won) End = RoundEnd.Won;
        else if (story.Lost) End = RoundEnd.Lost;
        else if (seconds >= maxSeconds) End = RoundEnd.TimeUp;
    }

    private void Watch(Engine engine)
    {
        view.Look(engine);
        foreach (var hurt in hurtsThisFrame)
        {
            var place = view.SeesPlayer ? view.Player.Place : default;
            var corner = view.FieldCorner;
            hurts.Add(new HurtRecord(hurt.Form, hurt.Creature, Math.Round(place.X / corner.X, 3), Math.Round(place.Y / corner.Y, 3)));
        }
        hurtsThisFrame.Clear();
        var form = view.Form;
        if (!view.InPlay || form < 1) return;
        secondsAtForm[form - 1] += engine.DeltaTime;
        var reached = form != watchedForm;
        if (reached)
        {
            watchedForm = form;
            edibleSeen.Clear();
        }
        foreach (ref readonly var creature in view.Creatures)
        {
            // Only what shows: a creature still wholly past a side has not come onto the screen.
            if (creature.Kind > form || Math.Abs(creature.Place.X) - creature.Half.X > view.FieldCorner.X || !edibleSeen.Add(creature.Id)) continue;
            var worth = Kinds.Get(creature.Kind).Reward(location);
            if (reached) edibleAtStart[form - 1] += worth;
            else edibleArriving[form - 1] += worth;
        }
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
        Hurts = [.. hurts],
        EdibleAtFormStart = [.. edibleAtStart],
        EdibleArrivingAtForm = [.. edibleArriving],
        SecondsAtForm = [.. secondsAtForm.Select(s => Math.Round(s, 2))],
    };

    private static double?[] Rounded(IReadOnlyList<double?> seconds)
    {
        var result = new double?[seconds.Count];
        for (var i = 0; i < result.Length; i++) result[i] = seconds[i] is { } t ? Math.Round(t, 2) : null;
        return result;
    }
}
