using FoodChain.Game;
using FoodChain.Game.Replays;
using FoodChain.Platform.Settings;

namespace FoodChain.Balance.Tools;

/// <summary>
/// A made-up history for the screenshots of the Rounds screen and of the end menus' Watch button: more rounds than the
/// list shows at once, of both locations and every ending, with bests among them, and lifetime figures to go with them.
/// It opens nothing; the screenshots only show what would be watched.
/// </summary>
internal sealed class SampleShelf : IReplayShelf
{
    private const int Count = 26;

    private readonly KeptRound[] rounds = Make();

    public string? Latest => rounds[0].Name;

    public IReadOnlyList<KeptRound> Rounds() => rounds;

    public IReplayPlayback? Open(string name, out string? problem)
    {
        problem = "the sample rounds are not recorded";
        return null;
    }

    /// <summary>Lifetime figures that a player with this history could have.</summary>
    public static void StageFigures(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetInt(SettingsKeys.RoundsPlayed.Name, 143);
        settings.SetInt(SettingsKeys.SecondsPlayed.Name, 3 * 3600 + 25 * 60 + 7);
        for (var kind = 1; kind <= Game.Round.Forms.Count; kind++)
        {
            settings.SetInt(SettingsKeys.EatenOfKind[kind].Name, 4200 / (kind * kind) + kind);
        }
        settings.SetInt(SettingsKeys.Wins[1].Name, 6);
        settings.SetInt(SettingsKeys.Wins[2].Name, 1);
    }

    private static KeptRound[] Make()
    {
        var made = new KeptRound[Count];
        var at = new DateTimeOffset(2027, 1, 2, 21, 40, 0, TimeSpan.Zero);
        for (var i = 0; i < Count; i++)
        {
            // A wavy climb: later rounds get further, with an off round now and then.
            var n = Count - i;
            var form = Math.Clamp(2 + n / 3 + (n * 7 % 5) - 2, 1, 12);
            var eaten = form * 9 + n * 13 % 23;
            var ending = form == 12 ? RoundEnding.Won : n % 7 == 3 ? RoundEnding.Left : RoundEnding.Lost;
            var location = n % 4 == 0 ? 2 : 1;
            made[i] = new KeptRound($"sample-{n:00}", at.AddMinutes(-i * 37), location, n % 5 == 0 ? 3 : 1, form, eaten, 40.0 + form * 31 + n,
                ending);
        }
        MarkBest(made, 1);
        MarkBest(made, 2);
        return made;
    }

    // The best of a location as the shelf ranks it.
    private static void MarkBest(KeptRound[] made, int location)
    {
        var best = -1;
        for (var i = 0; i < made.Length; i++)
        {
            if (made[i].Location != location) continue;
            if (best < 0 || KeptRound.BestFirst(made[i], made[best]) < 0) best = i;
        }
        if (best >= 0) made[best] = made[best] with { Best = true };
    }
}
