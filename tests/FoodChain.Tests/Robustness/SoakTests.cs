using FoodChain.Autopilot;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Host;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;
using FoodChain.Tests.Game;
using FoodChain.Tests.Host;

namespace FoodChain.Tests.Robustness;

/// <summary>
/// Eight minutes of game time played by the autopilot from the main menu, round after round: every scene starts with
/// the same objects each time it is entered (nothing is left behind from before), the crowd stays within bounds, memory
/// does not creep up, and the stored progress says what happened.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const double GameSeconds = 8 * 60;
    private const int SampleFrames = 600;
    private const int MaxLiveObjects = 4000;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Minutes_of_autoplay_stay_bounded_and_store_what_happened(int location)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var engine = GameStartup.CreateEngine(new HostOptions { Headless = true, Autoplay = true, Location = location, SettingsPath = path });
        var companions = new RunCompanions();
        var pilot = new Pilot(watchAdvertisements: false);
        var objects = new List<int>();
        var memory = new List<long>();
        var sceneStarts = new Dictionary<string, HashSet<int>>();
        Scene? lastScene = null;
        var frames = 0;
        companions.Pilot = e =>
        {
            if (e.Scene != lastScene)
            {
                lastScene = e.Scene;
                if (!sceneStarts.TryGetValue(e.Scene.Name, out var counts)) sceneStarts[e.Scene.Name] = counts = new HashSet<int>();
                counts.Add(e.Scene.Objects.Count);
            }
            pilot.BeforeFrame(e);
            if (++frames % SampleFrames != 0) return;
            objects.Add(e.Scene.Objects.Count);
            memory.Add(GC.GetTotalMemory(forceFullCollection: true));
        };

        var stats = new FrameStats();
        while (engine.Clock.GameTime < GameSeconds) HeadlessRunner.Run(engine, SampleFrames, stats, companions);

        var tracker = companions.Tracker;
        output.WriteLine($"Location {location}: {stats.Frames} frames, {tracker.Rounds} rounds, {tracker.Wins} wins, {tracker.Losses} losses; "
            + $"objects {objects.Min()}..{objects.Max()}, memory {memory.Min() / 1024} KiB..{memory.Max() / 1024} KiB.");
        foreach (var (scene, counts) in sceneStarts) Assert.True(counts.Count == 1, $"{scene} started with {string.Join(", ", counts)} objects.");
        // The crowd grows with the form (a wider field, bigger creatures), but never without bound.
        Assert.InRange(objects.Max(), 1, MaxLiveObjects);
        AssertNoCreep("managed memory", memory.ConvertAll(m => (int)(m / 1024)));

        // Saves run beside the game: wait for the last one before reading the file as the next start would.
        Assert.True(engine.Settings.Flush(TimeSpan.FromSeconds(20)), "the last changes did not reach the disk");
        var stored = SettingsStore.Open(path);
        Assert.Equal(location, stored.GetInt(MenuButtons.PlayLevel));
        Assert.Contains(stored.GetInt(Player.LocationLevel), new[] { 0, 2, 3 });
        Assert.Equal(0, stored.GetInt(SettingsKeys.Muted.Name));
        // A loss whose lose sequence is still running at the end is not stored yet.
        var losing = FoodChain.Game.Round.GameSession.Of(engine).Round!.LoseStop && engine.Scene.FindBehaviour<Player>()?.LoseMenu is { ActiveSelf: false };
        Assert.Equal(tracker.Losses - (losing ? 1 : 0), stored.GetInt(Player.SwipeOn));
    }

    /// <summary>The most of the last third of the run is at most twice the most of the first third.</summary>
    private static void AssertNoCreep(string what, List<int> samples)
    {
        var third = samples.Count / 3;
        Assert.True(third > 0, "Too few samples.");
        var first = samples.GetRange(0, third).Max();
        var last = samples.GetRange(samples.Count - third, third).Max();
        Assert.True(last <= 2 * first, $"The {what} grew from at most {first} early in the run to {last} late in it.");
    }
}
