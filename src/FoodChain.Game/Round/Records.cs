using FoodChain.Platform.Settings;

namespace FoodChain.Game.Round;

/// <summary>How a round went: the form it reached, the creatures eaten, the seconds of play, and whether it was won.</summary>
public readonly record struct RoundResult(int Form, int Eaten, float Seconds, bool Won);

/// <summary>The best results kept for one location; 0 stands for "none yet" in each.</summary>
public readonly record struct LocationRecords(int BestForm, int MostEaten, int FastestWinSeconds);

/// <summary>Which of a location's records a round has just bettered.</summary>
public readonly record struct RecordNews(bool Form, bool Eaten, bool FastestWin);

/// <summary>
/// The best results per location in the settings store: highest form, most eaten, fastest win. A round's result is
/// laid over them when the round ends; only a bettered record is written, and the store keeps the better of it and the one
/// on disk, so a second copy of the game never lowers a record.
/// </summary>
public static class Records
{
    /// <summary>The locations that keep records: 1 World and 2 Cave.</summary>
    public const int Locations = 2;

    public static bool Keeps(int location) => location is >= 1 and <= Locations;

    public static LocationRecords Read(SettingsStore settings, int location)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!Keeps(location)) return default;
        // A value a hand-edited file holds out of range is read as "none yet" rather than trusted.
        var form = settings.GetInt(SettingsKeys.BestForm[location].Name);
        var eaten = settings.GetInt(SettingsKeys.MostEaten[location].Name);
        var win = settings.GetInt(SettingsKeys.FastestWin[location].Name);
        return new LocationRecords(form is >= 1 and <= Forms.Count ? form : 0, Math.Max(0, eaten), Math.Max(0, win));
    }

    /// <summary>Lays the round's result over the location's records and says which it bettered.</summary>
    public static RecordNews Update(SettingsStore settings, int location, RoundResult result)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!Keeps(location)) return default;
        var before = Read(settings, location);
        var form = Math.Clamp(result.Form, 0, Forms.Count);
        var seconds = WholeSeconds(result.Seconds);
        var news = new RecordNews(
            form > before.BestForm,
            result.Eaten > before.MostEaten,
            result.Won && seconds > 0 && (before.FastestWinSeconds == 0 || seconds < before.FastestWinSeconds));
        // As bests, not plain values: another copy of the game may have stored a better one since this copy read them.
        if (news.Form) settings.SetAtLeast(SettingsKeys.BestForm[location].Name, form, ceiling: Forms.Count);
        if (news.Eaten) settings.SetAtLeast(SettingsKeys.MostEaten[location].Name, result.Eaten);
        if (news.FastestWin) settings.SetAtMost(SettingsKeys.FastestWin[location].Name, seconds, floor: 1);
        return news;
    }

    /// <summary>Seconds of play as kept: rounded up, so a record never claims a win faster than it was.</summary>
    public static int WholeSeconds(float seconds) =>
        float.IsFinite(seconds) && seconds > 0f ? (int)Math.Min(int.MaxValue, MathF.Ceiling(seconds)) : 0;
}
