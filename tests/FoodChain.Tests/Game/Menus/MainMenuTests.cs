/*
 * Runs the main menu in a GameHarness and checks what a player would see and what is stored: the
 * locations that are open, the one chosen, and the sound switch. Opened builds the menu scene,
 * writes the settings a case needs and then runs the first frame, so the menu reads those values
 * as it starts. From there tests tap or swipe scene objects found by name and compare three places
 * that must agree: the stored settings, the MenuButtons behaviour and the active objects. Two
 * tests go on into a round and back, to check that progress and muting outlive a scene change.
 */
using FoodChain.Game.Creatures;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Platform.Scenes;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

public class MainMenuTests
{
    /// <summary>The main menu after its first frame, so its start hook has run.</summary>
    private static (GameHarness Game, MenuButtons Menu) Opened(int? location = null, int? unlocked = null, int? muted = null)
    {
        // Settings have to be written between this line and the first frame. The menu's start hook
        // reads them in that frame, so a value set later would leave the buttons and icons showing
        // the old state. A null argument leaves its key unwritten, which is how the first-run test
        // gets an empty store.
        var game = new GameHarness(scene: GameSetup.MenuScene, location: location);
        if (unlocked is { } level) game.Settings.SetInt(Player.LocationLevel, level);
        if (muted is { } stored) game.Settings.SetInt(SettingsKeys.Muted.Name, stored);
        game.Frames();
        return (game, game.Scene.FindBehaviour<MenuButtons>()!);
    }

    /// <summary>
    /// Reads the object's own active flag. A name that isn't in the scene throws here instead of
    /// counting as hidden, so a renamed object can't let a False assertion pass.
    /// </summary>
    private static bool Shown(GameHarness game, string name) => game.Scene.FindObject(name)!.ActiveSelf;

    private static SceneObject Object(GameHarness game, string name) => game.Scene.FindObject(name)!;

    [Fact]
    public void The_location_names_are_outlined_so_a_passing_cloud_does_not_wash_them_out()
    {
        var (game, _) = Opened();
        // Objects without a text widget give null, and the property pattern drops them along with
        // other texts.
        var names = game.Scene.Objects.Select(o => o.GetComponent<FoodChain.Platform.UI.TextWidget>())
            .Where(t => t is { Text: "WORLD" or "CAVE" or "NETHER" or "THE END" }).ToArray();

        // The count comes first because Assert.All passes on an empty array: without it a renamed
        // label would go unnoticed.
        Assert.Equal(4, names.Length);
        Assert.All(names, name => Assert.Equal(1f, name!.Outline.A));
    }

    [Fact]
    public void A_first_run_stores_sound_on_and_the_world_and_opens_only_the_world()
    {
        var (game, menu) = Opened();

        // HasKey is checked beside the value, so that a stored 0 is told apart from a key that was
        // never written.
        Assert.Equal((true, 0), (game.Settings.HasKey(SettingsKeys.Muted.Name), game.Settings.GetInt(SettingsKeys.Muted.Name)));
        Assert.Equal((true, 1), (game.Settings.HasKey(MenuButtons.PlayLevel), game.Settings.GetInt(MenuButtons.PlayLevel)));
        Assert.False(game.Engine.Audio.Paused);
        Assert.False(menu.Muted);
        Assert.True(menu.soundOn!.Enabled);
        Assert.False(menu.soundOff!.Enabled);
        Assert.Equal((true, false, false, false),
            (menu.World!.Interactable, menu.Cave!.Interactable, menu.Nether!.Interactable, menu.TheEnd!.Interactable));
        Assert.True(Shown(game, "CaveLock"));
        Assert.True(Shown(game, "NetherLock"));
        Assert.False(Shown(game, "NetherSoon"));
        Assert.True(Shown(game, "WorldSelected"));
        Assert.False(Shown(game, "CaveSelected"));
    }

    /// <summary>
    /// The rows walk the stored level across its thresholds: 2 opens the cave, 3 also swaps the
    /// Nether's lock for its "soon" sign, and 4, above the known range, is treated like 0. The
    /// Nether and The End stay closed in all five rows.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, true, false)]
    [InlineData(1, false, true, true, false)]
    [InlineData(2, true, false, true, false)]
    [InlineData(3, true, false, false, true)]
    [InlineData(4, false, true, true, false)]
    public void The_stored_unlocks_open_the_cave_and_announce_the_third_location(
        int unlocked, bool caveOpen, bool caveLock, bool netherLock, bool netherSoon)
    {
        var (game, menu) = Opened(location: 1, unlocked: unlocked);

        Assert.Equal(caveOpen, menu.Cave!.Interactable);
        Assert.False(menu.Nether!.Interactable);
        Assert.False(menu.TheEnd!.Interactable);
        Assert.Equal((caveLock, netherLock, netherSoon), (Shown(game, "CaveLock"), Shown(game, "NetherLock"), Shown(game, "NetherSoon")));
    }

    [Fact]
    public void A_world_win_after_the_cave_was_won_keeps_the_third_location_announced_in_the_next_menu()
    {
        // The round is played in the World while the store already says 3, the level at which the
        // third location is announced.
        var game = new GameHarness(location: 1);
        game.Settings.SetInt(Player.LocationLevel, 3);
        game.BeginAtForm1();
        // One point past the top experience wins the round; the frames after it let the win be
        // noticed and its menu come up.
        game.Round.exp = Forms.TopExperience + 1;
        game.Frames(3);
        // A World win on its own is worth less than 3, so this fails if winning overwrites the
        // stored level instead of keeping the higher one.
        Assert.Equal(3, game.Settings.GetInt(Player.LocationLevel));

        game.Tap(game.Player.WinMenu!.Under("MenuButton"));
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
        // The tap has already loaded the menu scene, but its start hook needs this frame before
        // locks and signs can be read.
        game.Frames();

        var menu = game.Scene.FindBehaviour<MenuButtons>()!;
        Assert.True(menu.Cave!.Interactable);
        Assert.False(Shown(game, "CaveLock"));
        Assert.False(Shown(game, "NetherLock"));
        Assert.True(Shown(game, "NetherSoon"));
    }

    /// <summary>Only a stored 1 is muted; whatever it was, each press flips the switch, its icon and the whole game's sound.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, false)]
    public void The_sound_switch_loads_the_stored_state_and_each_press_flips_and_stores_it(int? stored, bool startsMuted)
    {
        var (game, menu) = Opened(muted: stored);
        var expected = startsMuted;
        // Pass 0 presses nothing and checks the loaded state; passes 1 and 2 flip it there and
        // back. A stored 7 starts with sound on, is stored as 1 after the first press and as 0
        // after the second.
        for (var press = 0; press <= 2; press++)
        {
            if (press > 0)
            {
                game.Tap(Object(game, "SoundSwitch"));
                expected = !expected;
                Assert.Equal(expected ? 1 : 0, game.Settings.GetInt(SettingsKeys.Muted.Name));
            }
            Assert.Equal(expected, menu.Muted);
            Assert.Equal(expected, game.Engine.Audio.Paused);
            Assert.Equal((!expected, expected), (menu.soundOn!.Enabled, menu.soundOff!.Enabled));
        }
        // The switch lies in a menu where a swipe starts the round, so its taps must not have been
        // taken for one.
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
    }

    [Fact]
    public void Muting_in_the_menu_silences_the_round_and_the_next_menu_and_a_new_run_starts_muted()
    {
        var (game, _) = Opened();
        game.Tap(Object(game, "SoundSwitch"));
        game.Swipe(Object(game, "SwipeArea"));
        Assert.Equal(GameSetup.WorldScene, game.Scene.Name);
        game.Frames(10);
        Assert.True(game.Engine.Audio.Paused);

        game.Scene.FindBehaviour<ButtonManager>()!.Menu();
        game.Frames(2);
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
        Assert.True(game.Engine.Audio.Paused);
        Assert.True(game.Scene.FindBehaviour<MenuButtons>()!.Muted);

        // A second engine over the same settings stands for restarting the program: only what was
        // stored can carry the muting over.
        var nextRun = new Engine(game.Settings);
        GameSetup.Install(nextRun, new GameOptions());
        nextRun.LoadSceneNow(GameSetup.MenuScene);
        nextRun.Frame(GameHarness.Sixtieth);
        Assert.True(nextRun.Audio.Paused);
    }

    [Fact]
    public void A_locked_cave_ignores_its_press_and_the_open_locations_store_the_choice_and_move_the_frame()
    {
        // With no unlocks stored the cave is locked, so its tap must change neither the stored
        // choice nor the frame.
        var (locked, _) = Opened(location: 1);
        locked.Tap(Object(locked, "Cave"));
        locked.Frames();
        Assert.Equal(1, locked.Settings.GetInt(MenuButtons.PlayLevel));
        Assert.Equal((true, false), (Shown(locked, "WorldSelected"), Shown(locked, "CaveSelected")));

        var (game, _) = Opened(location: 1, unlocked: 2);
        // Cave, World, Cave moves the choice in both directions and ends on 2, which the swipe
        // below needs to load the cave.
        foreach (var (button, location) in new[] { ("Cave", 2), ("World", 1), ("Cave", 2) })
        {
            game.Tap(Object(game, button));
            game.Frames();
            Assert.Equal(location, game.Settings.GetInt(MenuButtons.PlayLevel));
            Assert.Equal((location == 1, location == 2), (Shown(game, "WorldSelected"), Shown(game, "CaveSelected")));
            Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
        }
        game.Swipe(Object(game, "SwipeArea"));
        Assert.Equal(GameSetup.CaveScene, game.Scene.Name);
    }
}
