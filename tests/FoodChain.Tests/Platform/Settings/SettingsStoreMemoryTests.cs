/*
 * Covers the parts of the settings code that need no disk: a store that lives in memory only, and
 * the choice of the default path, which is given its folders as arguments.
 */
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Platform.Settings;

public sealed class SettingsStoreMemoryTests
{
    [Fact]
    public void In_memory_store_keeps_values_without_a_file_and_keys_are_case_sensitive()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("PlayLevel", 3);

        // Code that uses a store must expect a null Path here, since no file stands behind it.
        Assert.Null(store.Path);
        Assert.False(store.IsPersistent);
        Assert.Equal(3, store.GetInt("PlayLevel"));
        Assert.False(store.HasKey("playlevel"));
        Assert.Equal(-1, store.GetInt("playlevel", -1));
    }

    [Theory]
    [InlineData("/data", "/home/fox", "/data/FoodChain/settings.json", false)]
    [InlineData("", "/home/fox", "/home/fox/.config/FoodChain/settings.json", false)]
    [InlineData("", "", "/run/game/FoodChain/settings.json", true)]
    public void Default_path_falls_back_from_application_data_to_home_to_the_current_directory(string applicationData, string home, string expected, bool inWorkingFolder)
    {
        // Stands in for the system's folder lookup. An empty string means that the folder is
        // unknown and makes Choose go on to its next candidate; the last row has both empty and
        // ends in the working folder.
        string FolderOf(Environment.SpecialFolder folder) =>
            folder == Environment.SpecialFolder.ApplicationData ? applicationData : home;

        var (path, fellBack) = SettingsLocation.Choose(FolderOf, "/run/game");
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), path.Replace('/', Path.DirectorySeparatorChar));
        Assert.Equal(inWorkingFolder, fellBack);
    }
}
