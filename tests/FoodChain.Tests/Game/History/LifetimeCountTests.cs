using FoodChain.Game;
using FoodChain.Game.History;
using FoodChain.Platform.Settings;
using FoodChain.Tests.Platform.Settings;

namespace FoodChain.Tests.Game.History;

public sealed class LifetimeCountTests
{
    /// <summary>A round of the scene: 2.5 s of play, a pause that does not count, the eats given and 0.25 s more, and its end.</summary>
    private static void PlayRound(GameHarness game, string scene, int[] eaten, bool win)
    {
        game.Engine.LoadSceneNow(scene);
        game.BeginAtForm1();
        game.Frames(149);
        game.Round.Pause();
        game.Frames(600);
        game.Round.Resume();
        foreach (var kind in eaten) game.Round.CountEaten(kind);
        game.Frames(15);
        if (win) game.Round.Win();
        else game.Round.Pause();
        game.Frames();
    }

    private static string Figures(SettingsStore settings)
    {
        var figures = LifetimeFigures.Read(settings);
        return $"rounds {figures.Rounds}, seconds {figures.Seconds}, eaten {string.Join(' ', figures.EatenOfKind.Skip(1))}, wins {figures.Wins[1]} {figures.Wins[2]}";
    }

    [Fact]
    public void Rounds_add_up_in_the_store_with_the_seconds_of_play_carried_from_round_to_round()
    {
        var game = new GameHarness();
        game.Settings.SetInt(SettingsKeys.RoundsPlayed.Name, 40);
        game.Settings.SetInt(SettingsKeys.EatenOfKind[2].Name, 7);

        PlayRound(game, GameSetup.WorldScene, eaten: [1, 1, 2], win: true);
        // 2.75 s of play: the part of a second left over waits for the next round's, which makes 5.5 s in all.
        Assert.Equal("rounds 41, seconds 2, eaten 2 8 0 0 0 0 0 0 0 0 0 0, wins 1 0", Figures(game.Settings));

        PlayRound(game, GameSetup.CaveScene, eaten: [12, 1], win: false);
        Assert.Equal("rounds 42, seconds 5, eaten 3 8 0 0 0 0 0 0 0 0 0 1, wins 1 0", Figures(game.Settings));
    }

    [Fact]
    public void A_long_stretch_of_play_is_written_before_play_stops()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Round.CountEaten(3);
        game.Frames(9 * 60);
        game.Round.CountEaten(3);
        Assert.Equal(0, game.Settings.GetInt(SettingsKeys.EatenOfKind[3].Name));

        game.Frames(60);
        game.Round.CountEaten(4);
        // Ten seconds of play: what was eaten and played is in the store, with no pause or end to wait for.
        Assert.Equal("rounds 1, seconds 10, eaten 0 0 2 1 0 0 0 0 0 0 0 0, wins 0 0", Figures(game.Settings));
    }

    [Fact]
    public void A_round_in_another_engine_counts_only_in_that_engines_store()
    {
        var player = new GameHarness();
        PlayRound(player, GameSetup.WorldScene, eaten: [1], win: true);
        var before = Figures(player.Settings);

        // As a replay or the demo plays: an engine of its own on settings in memory.
        var watched = new GameHarness();
        PlayRound(watched, GameSetup.WorldScene, eaten: [1, 2, 3], win: true);

        Assert.Equal(before, Figures(player.Settings));
        Assert.Equal("rounds 1, seconds 2, eaten 1 1 1 0 0 0 0 0 0 0 0 0, wins 1 0", Figures(watched.Settings));
    }

    [Fact]
    public void Two_copies_of_the_game_on_one_file_keep_both_counts_however_small_the_other_copys_own()
    {
        using var folder = new TempFolder();
        var first = new GameHarness(settings: SettingsStore.Open(folder.SettingsPath));
        var second = new GameHarness(settings: SettingsStore.Open(folder.SettingsPath));

        PlayRound(first, GameSetup.WorldScene, eaten: [1, 1, 1], win: true);
        PlayRound(first, GameSetup.WorldScene, eaten: [1], win: false);
        first.Settings.Saved();
        // The second copy knows of one round only when it saves; the file keeps the first copy's rounds as well.
        PlayRound(second, GameSetup.CaveScene, eaten: [5], win: true);
        second.Settings.Saved();

        Assert.Equal("rounds 3, seconds 7, eaten 4 0 0 0 1 0 0 0 0 0 0 0, wins 1 1", Figures(SettingsStore.Open(folder.SettingsPath)));
    }

    [Fact]
    public void A_negative_count_in_a_hand_edited_file_reads_as_none()
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt(SettingsKeys.Wins[2].Name, -5);
        settings.SetInt(SettingsKeys.SecondsPlayed.Name, -1);

        Assert.Equal("rounds 0, seconds 0, eaten 0 0 0 0 0 0 0 0 0 0 0 0, wins 0 0", Figures(settings));
    }
}
