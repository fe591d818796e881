using FoodChain.Game.Round;
using FoodChain.Platform.Settings;

namespace FoodChain.Game.History;

/// <summary>
/// Counts the rounds of a session into the lifetime figures of its engine's settings store, from each round's events:
/// a round begun, each creature eaten by its kind, a win at the location, and the game seconds that passed between one
/// event and the next. Game time stands still outside play, and play only stops with an event (a pause, a loss, a
/// win), so the gaps add up to the seconds played.
/// <para>
/// Every figure is raised, never set, so a second copy of the game counting on the same file keeps its rounds too. The
/// eaten and the seconds are gathered and raised when play stops, or at the first event after
/// <see cref="WriteEvery"/> seconds of play, so a long round is not lost to a closed window and an eat does not cost a
/// save. A replay or the demo plays in an engine with in-memory settings, so it counts nothing the player keeps.
/// </para>
/// </summary>
internal sealed class LifetimeCount(SettingsStore settings)
{
    /// <summary>The most game seconds of play that wait to be written.</summary>
    public const double WriteEvery = 10.0;

    private readonly int[] eatenNotWritten = new int[Forms.Count + 1];
    private int location;
    private double lastEventAt = double.NaN;
    private double playSinceWritten;

    // The part of a second not written yet is kept from round to round, so short rounds add up too.
    private double secondsNotWritten;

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
        var played = Math.Max(0.0, happened.GameTime - lastEventAt);
        lastEventAt = happened.GameTime;
        secondsNotWritten += played;
        playSinceWritten += played;
        if (happened.Kind == RoundEventKind.Eaten && happened.Creature is >= 1 and <= Forms.Count) eatenNotWritten[happened.Creature]++;
        if (happened.Kind == RoundEventKind.Won && Records.Keeps(location)) settings.Increment(SettingsKeys.Wins[location].Name);
        if (happened.Kind is RoundEventKind.Paused or RoundEventKind.Lost or RoundEventKind.Won || playSinceWritten >= WriteEvery) Write();
    }

    private void Write()
    {
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            if (eatenNotWritten[kind] == 0) continue;
            settings.Raise(SettingsKeys.EatenOfKind[kind].Name, eatenNotWritten[kind]);
            eatenNotWritten[kind] = 0;
        }
        // Whole seconds only, as the store keeps integers.
        var whole = (int)Math.Min(int.MaxValue, Math.Floor(secondsNotWritten));
        if (whole > 0) settings.Raise(SettingsKeys.SecondsPlayed.Name, whole);
        secondsNotWritten -= whole;
        playSinceWritten = 0.0;
    }
}
