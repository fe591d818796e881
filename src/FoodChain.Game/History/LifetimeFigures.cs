using FoodChain.Game.Round;
using FoodChain.Platform.Settings;

namespace FoodChain.Game.History;

/// <summary>The lifetime figures as the store keeps them: rounds begun, seconds played, creatures eaten by kind, wins by location.</summary>
public sealed record LifetimeFigures(int Rounds, int Seconds, IReadOnlyList<int> EatenOfKind, IReadOnlyList<int> Wins)
{
    /// <summary>The figures in the store; a negative count a hand-edited file holds is read as none.</summary>
    public static LifetimeFigures Read(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var eaten = new int[Forms.Count + 1];
        for (var kind = 1; kind <= Forms.Count; kind++) eaten[kind] = Count(settings, SettingsKeys.EatenOfKind[kind]);
        var wins = new int[Records.Locations + 1];
        for (var location = 1; location <= Records.Locations; location++) wins[location] = Count(settings, SettingsKeys.Wins[location]);
        return new LifetimeFigures(Count(settings, SettingsKeys.RoundsPlayed), Count(settings, SettingsKeys.SecondsPlayed), eaten, wins);
    }

    private static int Count(SettingsStore settings, SettingKey key) => Math.Max(0, settings.GetInt(key.Name, key.Default));
}
