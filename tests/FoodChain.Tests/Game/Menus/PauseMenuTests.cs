using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

public class PauseMenuTests
{
    private static SceneObject PauseMenu(GameHarness game) => game.Scene.FindBehaviour<ButtonManager>()!.PauseMenu!;

    private static GameHarness Paused(int location = 1)
    {
        var game = new GameHarness(scene: location == 1 ? GameSetup.WorldScene : GameSetup.CaveScene, location: location);
        game.BeginAtForm1();
        game.Press(MenuKeys.Back);
        Assert.True(PauseMenu(game).ActiveSelf);
        return game;
    }

    [Fact]
    public void Esc_pauses_a_round_in_play_and_a_second_esc_resumes_it()
    {
        var game = Paused();
        Assert.Equal(0f, game.Engine.TimeScale);
        game.Frames(5);
        Assert.True(PauseMenu(game).ActiveSelf);

        game.Press(MenuKeys.Back);
        Assert.False(PauseMenu(game).ActiveSelf);
        Assert.Equal(1f, game.Engine.TimeScale);
        // A key is pressed once: the frames after it do not pause again.
        game.Frames(5);
        Assert.False(PauseMenu(game).ActiveSelf);
    }

    [Fact]
    public void Esc_on_the_tutorial_or_in_a_lost_round_does_not_pause()
    {
        var tutorial = new GameHarness();
        tutorial.Frames(2);
        tutorial.Press(MenuKeys.Back);
        Assert.False(PauseMenu(tutorial).ActiveSelf);
        Assert.True(tutorial.Player.TutorialMenu!.ActiveSelf);

        var lost = new GameHarness();
        lost.BeginAtForm1();
        lost.Round.heart = 0;
        lost.Frames(2);
        lost.Press(MenuKeys.Back);
        Assert.False(PauseMenu(lost).ActiveSelf);
    }

    [Theory]
    [InlineData("ResumeButton", 1, null)]
    [InlineData("RestartButton", 1, GameSetup.WorldScene)]
    [InlineData("RestartButton", 2, GameSetup.CaveScene)]
    [InlineData("MenuButton", 2, GameSetup.MenuScene)]
    public void The_pause_menus_buttons_resume_restart_the_location_or_go_to_the_menu(string button, int location, string? loaded)
    {
        var game = Paused(location);
        var round = game.Player;
        game.Tap(PauseMenu(game).Under(button));
        if (loaded is null)
        {
            Assert.False(PauseMenu(game).ActiveSelf);
            Assert.Equal(1f, game.Engine.TimeScale);
            Assert.Same(round, game.Player);
            return;
        }
        Assert.Equal(loaded, game.Scene.Name);
        if (loaded == GameSetup.MenuScene) Assert.Equal(1f, game.Engine.TimeScale);
        else Assert.NotSame(round, game.Player);
    }

    [Fact]
    public void The_pause_menus_switches_mute_and_change_the_steering_as_the_main_menus_do()
    {
        var game = Paused();
        var menu = PauseMenu(game);
        game.Tap(menu.Under("SoundSwitch"));
        Assert.Equal((1, true), (game.Settings.GetInt(SettingsKeys.Muted.Name), game.Engine.Audio.Paused));
        Assert.True(menu.Under("SoundOff").GetComponent<ImageWidget>()!.Enabled);
        game.Tap(menu.Under("SoundSwitch"));
        Assert.Equal((0, false), (game.Settings.GetInt(SettingsKeys.Muted.Name), game.Engine.Audio.Paused));

        game.Tap(menu.Under("ControlsSwitch"));
        Assert.Equal((int)ControlsChoice.FollowThePointer, game.Settings.GetInt(SettingsKeys.Controls.Name));
        Assert.True(menu.ActiveSelf);
    }

    [Fact]
    public void The_keys_work_the_pause_menu_from_resume_along_its_row()
    {
        var game = Paused(location: 2);
        game.Frames();
        Assert.True(PauseMenu(game).Under("ResumeButtonFocus").ActiveSelf);
        game.Press(MenuKeys.Right);
        Assert.True(PauseMenu(game).Under("RestartButtonFocus").ActiveSelf);
        Assert.False(PauseMenu(game).Under("ResumeButtonFocus").ActiveSelf);
        game.Press(MenuKeys.Confirm);
        Assert.Equal(GameSetup.CaveScene, game.Scene.Name);
    }

    [Fact]
    public void While_a_lost_round_is_paused_its_ways_out_are_shut_until_the_lose_menu()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Round.heart = 0;
        game.Frames(1);
        game.Tap(game.Scene.FindObject("PauseButton")!);
        var menu = PauseMenu(game);
        Assert.True(menu.ActiveSelf);
        game.Tap(menu.Under("MenuButton"));
        game.Tap(menu.Under("RestartButton"));
        Assert.Equal(GameSetup.WorldScene, game.Scene.Name);

        game.Tap(menu.Under("ResumeButton"));
        game.FramesUntil(() => game.Player.LoseMenu!.ActiveSelf);
        Assert.Equal(1, game.Settings.GetInt(Player.SwipeOn));
    }

    [Fact]
    public void The_swipe_that_resumes_never_steers_the_creature()
    {
        var game = Paused();
        var form = game.CurrentForm;
        var before = form.Transform.Position;
        var area = PauseMenu(game).Under("PauseSwipeArea");
        var at = PlayerHand.CentreOf(area);
        game.Pointer(at, true);
        for (var i = 1; i <= 20; i++) game.Pointer(at + new Vector2(i * 15f, -i * 8f), true);
        Assert.False(PauseMenu(game).ActiveSelf);
        Assert.Equal(1f, game.Engine.TimeScale);
        game.Pointer(at + new Vector2(300f, -160f), false);
        game.Frames(5);
        Assert.Equal(before, form.Transform.Position);
        Assert.False(game.Round.DetectionSwipe);
    }
}
