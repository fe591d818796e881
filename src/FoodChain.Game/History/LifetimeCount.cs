using FoodChain.Game.Round;
using FoodChain.Platform.Settings;

namespace FoodChain.Game.History;

/// <summary>
/// Counts one round into the lifetime figures of its engine's settings store, from the round's events: a round begun,
/// each creature eaten by its kind, a win at the location, and the game seconds that passed between one event and the
/// next. Game time stands still outside play, and play only stops with an event (a pause, a loss, a win), so the gaps
/// add up to the seconds played. Every figure is raised, never set: a second copy of the game counting on the same
/// file keeps its rounds too. A replay or the demo plays in an engine with in-memory settings, so it counts nothing
/// the player keeps. One count a session, following its rounds one after another.
/// </summary>
internal sealed class LifetimeCount(SettingsStore settings)
{
    private int location;
    private double lastEventAt = double.NaN;

    // The part of a second not counted yet, kept from round to round so short rounds add up too.
    private double secondsNotCounted;

    /// <summary>From now on the events of this round are counted; those of the round before it are over.</summary>
    public void Follow(RoundState round)
    {
        location = round.Location;
        lastEventAt = double.NaN;
        round.Happened += Count;
    }

    private void Count(RoundEvent happened)
    {
        if (happened.Kind == RoundEventKind.Began)
        {
            settings.Increment(SettingsKeys.RoundsPlayed.Name);
            lastEventAt = happened.GameTime;
            return;
        }
        if (double.IsNaN(lastEventAt)) return;
        CountSeconds(happened.GameTime);
        if (happened.Kind == RoundEventKind.Eaten && happened.Creature is >= 1 and <= Forms.Count)
        {
            settings.Increment(SettingsKeys.EatenOfKind[happened.Creature].Name);
        }
        else if (happened.Kind == RoundEventKind.Won && Records.Keeps(location))
        {
            settings.Increment(SettingsKeys.Wins[location].Name);
        }
    }

    // Whole seconds only, as the store keeps integers.
    private void CountSeconds(double now)
    {
        secondsNotCounted += Math.Max(0.0, now - lastEventAt);
        lastEventAt = now;
        if (secondsNotCounted < 1.0) return;
        var whole = (int)Math.Min(int.MaxValue, Math.Floor(secondsNotCounted));
        settings.Raise(SettingsKeys.SecondsPlayed.Name, whole);
        secondsNotCounted -= whole;
    }
}
