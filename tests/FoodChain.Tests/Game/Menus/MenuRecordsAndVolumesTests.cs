/*
 * Checks the best-result lines on the location tiles and the volume buttons that the main menu and
 * the pause menu both have. Results and volumes are written to the settings before the menu's
 * first frame, and the tests then read the texts the player would see. The volume tests also tap
 * the buttons and follow one step through the label, the stored number and the engine's audio
 * level.
 */
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

public class MenuRecordsAndVolumesTests
{
    /// <summary>
    /// The callback runs after the harness exists and before the first frame, so the menu already
    /// finds its values when it starts.
    /// </summary>
    private static GameHarness Menu(Action<GameHarness>? before = null)
    {
        var game = new GameHarness(scene: GameSetup.MenuScene);
        before?.Invoke(game);
        game.Frames();
        return game;
    }

    /// <summary>
    /// Single makes a tile with no lines, or two sets for one location, fail here.
    /// </summary>
    private static LocationRecordLines Lines(GameHarness game, int location) =>
        game.Scene.Objects.Select(o => o.GetComponent<LocationRecordLines>()).OfType<LocationRecordLines>().Single(l => l.location == location);

    [Fact]
    public void Each_tile_shows_its_locations_best_and_a_location_not_yet_played_shows_nothing()
    {
        var game = Menu(g =>
        {
            // The second result is worse in form and count and isn't a win, so the tile must still
            // show the first.
            Records.Update(g.Settings, 1, new RoundResult(12, 143, 371.2f, true));
            Records.Update(g.Settings, 1, new RoundResult(4, 20, 50f, false));
        });

        var world = Lines(game, 1);
        Assert.True(world.plate!.ActiveSelf);
        // 371.2 seconds are 6 minutes and 11.2 seconds, shown as 6:12 because a begun second is
        // counted whole.
        Assert.Equal(["Best Golem", "143 eaten", "Win 6:12"], new[] { world.form!.Text, world.eaten!.Text, world.win!.Text });
        Assert.False(Lines(game, 2).plate!.ActiveSelf);
    }

    [Fact]
    public void A_location_played_and_never_won_says_so()
    {
        var game = Menu(g => Records.Update(g.Settings, 2, new RoundResult(7, 58, 200f, false)));
        var cave = Lines(game, 2);
        Assert.Equal(["Best Cow", "58 eaten", "No win yet"], new[] { cave.form!.Text, cave.eaten!.Text, cave.win!.Text });
    }

    [Theory]
    [InlineData("MUSICVolume", true)]
    [InlineData("EFFECTSVolume", false)]
    public void The_menus_volume_buttons_step_store_and_apply_and_leave_the_sound_switch_alone(string row, bool music)
    {
        // Starting at 2, three steps down give 1, 0 and again 0, as the volume stops at its lower
        // end. One step up then gives 1, which shows that the extra press wasn't saved up.
        var game = Menu(g => g.Settings.SetInt((music ? SettingsKeys.MusicVolume : SettingsKeys.EffectsVolume).Name, 2));
        var control = game.Scene.FindObject(row)!;
        var volume = control.GetComponent<VolumeControl>()!;
        Assert.Equal(("2", 2), (volume.value!.Text, volume.Shown));

        game.Tap(control.Under("Down"));
        game.Tap(control.Under("Down"));
        game.Tap(control.Under("Down"));
        Assert.Equal("0", volume.value.Text);
        game.Tap(control.Under("Up"));
        Assert.Equal("1", volume.value.Text);

        var key = music ? SettingsKeys.MusicVolume : SettingsKeys.EffectsVolume;
        Assert.Equal(1, game.Settings.GetInt(key.Name));
        // Stored steps are tenths of the engine's volume, so 1 becomes 0.1. The other volume must
        // stay at full, or the two rows would be sharing a key.
        Assert.Equal(0.1f, music ? game.Engine.Audio.MusicVolume : game.Engine.Audio.EffectsVolume, 5);
        Assert.Equal(1f, music ? game.Engine.Audio.EffectsVolume : game.Engine.Audio.MusicVolume);
        Assert.False(game.Engine.Audio.Paused);
        Assert.Equal(0, game.Settings.GetInt(SettingsKeys.Muted.Name));
    }

    [Fact]
    public void The_pause_menu_steps_the_same_stored_volumes()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Scene.FindBehaviour<ButtonManager>()!.Pause();
        game.Frames();
        var pause = game.Scene.FindObject("PauseMenu")!;
        game.Tap(pause.Under("EFFECTSVolume").Under("Down"));
        // Nothing was stored, so the volume stood at 10 and one step down leaves 9.
        Assert.Equal(9, game.Settings.GetInt(SettingsKeys.EffectsVolume.Name));
        Assert.Equal("9", pause.Under("EFFECTSVolume").GetComponent<VolumeControl>()!.value!.Text);
        Assert.True(pause.ActiveSelf); // a step is not a swipe: the round stays paused
    }
}
