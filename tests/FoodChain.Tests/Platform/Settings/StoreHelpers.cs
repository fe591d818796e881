using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Platform.Settings;

internal static class StoreHelpers
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>A store over <paramref name="path"/> on the given disk that waits only briefly for a held lock.</summary>
    public static SettingsStore OpenOn(string path, SettingsDisk disk) =>
        SettingsStore.Open(path, disk, TimeSpan.FromMilliseconds(50), TimeSpan.FromMilliseconds(50));

    public static void Saved(this SettingsStore store) => Assert.True(store.Flush(Patience), "the changes did not reach the disk");

    /// <summary>The keys of <paramref name="store"/> among <paramref name="keys"/> as "key=value", sorted, comma-separated.</summary>
    public static string Describe(this SettingsStore store, params string[] keys) =>
        string.Join(",", keys.Where(store.HasKey).Order(StringComparer.Ordinal).Select(k => $"{k}={store.GetInt(k)}"));
}
