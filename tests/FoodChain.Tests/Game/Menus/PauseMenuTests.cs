/*
 * Follows the pause menu from opening to each way out: resuming by key, button or swipe,
 * restarting, and leaving for the main menu. Paused starts a round and presses Back, so those
 * tests begin with the menu open and time at 0. Resuming by key or button goes through a countdown
 * that CountedBackIn steps through frame by frame, while the swipe skips it. A round counts as
 * running again only when the time scale is 1 and its phase is Playing, and tests compare Player
 * instances to tell a resumed round from a new one.
 */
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

    /// <summary>
    /// The location chooses the scene as well as the stored value; the two must match, because
    /// restart is expected to load that location's scene again.
    /// </summary>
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
        // The key press that opened the menu must not close it again in the frames that follow.
        game.Frames(5);
        Assert.True(PauseMenu(game).ActiveSelf);

        game.Press(MenuKeys.Back);
        Assert.False(PauseMenu(game).ActiveSelf);
        CountedBackIn(game);
        // A key is pressed once: the frames after it do not pause again.
        game.Frames(5);
        Assert.False(PauseMenu(game).ActiveSelf);
    }

    private static SceneObject Countdown(GameHarness game) => game.Scene.FindObject("ResumeCountdown")!;

    /// <summary>
    /// The count back into the round: "3", "2", "1" for half a second each, game time standing still meanwhile, then the
    /// round runs; the frame count allows one frame either side for the steps of 1/60 s.
    /// </summary>
    private static void CountedBackIn(GameHarness game)
    {
        // Takes each number once, when it changes, so the list gives the order shown and not
        // thirty copies of each.
        var seen = new List<string>();
        var frames = 0;
        // The limit of 200 frames, more than twice the expected count, ends the loop if the
        // countdown never closes; the range check then fails.
        while (Countdown(game).ActiveSelf && frames < 200)
        {
            Assert.Equal(0f, game.Engine.TimeScale);
            Assert.Equal(RoundPhase.Paused, game.Round.Phase);
            var number = Countdown(game).Under("Number").GetComponent<TextWidget>()!.Text;
            if (seen.Count == 0 || seen[^1] != number) seen.Add(number);
            game.Frames();
            frames++;
        }
        Assert.Equal(["3", "2", "1"], seen);
        // Three numbers at half a second make 1.5 seconds, which is 90 frames of 1/60.
        Assert.InRange(frames, 89, 91);
        Assert.Equal(1f, game.Engine.TimeScale);
        Assert.False(PauseMenu(game).ActiveSelf);
    }

    /// <summary>
    /// The ways out of the pause that the next theory compares.
    /// </summary>
    public enum Resume
    {
        Esc,
        Enter,
        ResumeButton,
        Swipe,
    }

    /// <summary>The ways back out of the pause: ours count down first, the swipe resumes at once.</summary>
    [Theory]
    [InlineData(Resume.Esc, true)]
    [InlineData(Resume.Enter, true)]
    [InlineData(Resume.ResumeButton, true)]
    [InlineData(Resume.Swipe, false)]
    public void Esc_enter_and_the_resume_button_count_down_and_the_swipe_resumes_at_once(Resume way, bool counts)
    {
        var game = Paused();
        // The menu needs a frame after opening before Enter finds its resume button chosen.
        game.Frames();
        switch (way)
        {
            case Resume.Esc:
                game.Press(MenuKeys.Back);
                break;
            case Resume.Enter:
                game.Press(MenuKeys.Confirm);
                break;
            case Resume.ResumeButton:
                game.Tap(PauseMenu(game).Under("ResumeButton"));
                break;
            case Resume.Swipe:
                game.Swipe(PauseMenu(game).Under("PauseSwipeArea"));
                break;
        }
        // Checked straight after the input: a countdown that started a frame late, or one started
        // by the swipe, would fail here.
        Assert.Equal(counts, Countdown(game).ActiveSelf);
        if (counts) CountedBackIn(game);
        Assert.Equal((1f, RoundPhase.Playing), (game.Engine.TimeScale, game.Round.Phase));
    }

    /// <summary>Pausing again during the count, by Esc, the pause button or the window losing the focus, stops it at the pause menu.</summary>
    [Theory]
    [InlineData("esc")]
    [InlineData("pause button")]
    [InlineData("focus lost")]
    public void Pausing_during_the_count_goes_back_to_the_pause_menu(string how)
    {
        var game = Paused();
        game.Frames();
        game.Press(MenuKeys.Back);
        // Twenty frames are less than the half second of the first number, so the count is
        // certainly still going.
        game.Frames(20);
        Assert.True(Countdown(game).ActiveSelf);
        // Losing the focus is played by calling PauseKey.Press directly, and it must report that
        // it paused.
        if (how == "esc") game.Press(MenuKeys.Back);
        else if (how == "pause button") game.Tap(game.Scene.FindObject("PauseButton")!);
        else Assert.True(PauseKey.Press(game.Engine));
        // 120 frames are longer than the whole count of 90, so a countdown left running unseen
        // would have resumed the round by now.
        game.Frames(120);
        Assert.True(PauseMenu(game).ActiveSelf);
        Assert.False(Countdown(game).ActiveSelf);
        Assert.Equal((0f, RoundPhase.Paused), (game.Engine.TimeScale, game.Round.Phase));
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
        // The loss is registered but the lose menu may not be up yet; Esc has to be refused in
        // this gap too.
        lost.Frames(2);
        lost.Press(MenuKeys.Back);
        Assert.False(PauseMenu(lost).ActiveSelf);
    }

    /// <summary>
    /// A null scene stands for resuming, where nothing is loaded. Restart appears for both
    /// locations to show that it reloads the one being played and not a fixed one.
    /// </summary>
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
            CountedBackIn(game);
            // The same Player means the round went on where it stopped.
            Assert.Same(round, game.Player);
            return;
        }
        Assert.Equal(loaded, game.Scene.Name);
        // The main menu must not inherit the pause's stopped time. A restart keeps the scene's
        // name, so a different Player is what shows that the round is new.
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
        // The icon is checked too, since this menu has its own pair beside the main menu's.
        Assert.True(menu.Under("SoundOff").GetComponent<ImageWidget>()!.Enabled);
        game.Tap(menu.Under("SoundSwitch"));
        Assert.Equal((0, false), (game.Settings.GetInt(SettingsKeys.Muted.Name), game.Engine.Audio.Paused));

        game.Tap(menu.Under("ControlsSwitch"));
        Assert.Equal((int)ControlsChoice.FollowThePointer, game.Settings.GetInt(SettingsKeys.Controls.Name));
        // Taps on the switches must not be taken for the swipe that resumes.
        Assert.True(menu.ActiveSelf);
    }

    [Fact]
    public void The_keys_work_the_pause_menu_from_resume_along_its_row()
    {
        var game = Paused(location: 2);
        game.Frames();
        Assert.True(PauseMenu(game).Under("ResumeButtonFocus").ActiveSelf);
        // Right goes from resume to restart, and the frame moves along with it. Confirm must then
        // press the framed button and load the cave again.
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
        // One frame lets the loss register while the lose menu is still to come, which leaves a
        // short time in which the pause button works.
        game.Frames(1);
        game.Tap(game.Scene.FindObject("PauseButton")!);
        var menu = PauseMenu(game);
        Assert.True(menu.ActiveSelf);
        game.Tap(menu.Under("MenuButton"));
        game.Tap(menu.Under("RestartButton"));
        // Both taps were ignored: leaving now would skip the lose menu that the lost round still
        // has to show.
        Assert.Equal(GameSetup.WorldScene, game.Scene.Name);

        // Resuming stays possible, and the round then goes on to its lose menu.
        game.Tap(menu.Under("ResumeButton"));
        game.FramesUntil(() => game.Player.LoseMenu!.ActiveSelf);
        Assert.Equal(1, game.Settings.GetInt(Player.SwipeOn));
    }

    [Fact]
    public void The_swipe_that_resumes_never_steers_the_creature()
    {
        var game = Paused();
        var form = game.CurrentForm;
        // The position is kept from before the swipe, to be compared exactly afterwards.
        var before = form.Transform.Position;
        var area = PauseMenu(game).Under("PauseSwipeArea");
        var at = PlayerHand.CentreOf(area);
        game.Pointer(at, true);
        // Twenty steps of 15 right and 8 up or down in one line end at an offset of (300, -160),
        // far enough to count as a swipe. The pointer stays pressed, so the menu closes in the
        // middle of the gesture.
        for (var i = 1; i <= 20; i++) game.Pointer(at + new Vector2(i * 15f, -i * 8f), true);
        Assert.False(PauseMenu(game).ActiveSelf);
        Assert.Equal(1f, game.Engine.TimeScale);
        // Released where the last step ended, so the release adds no movement of its own. This is
        // the moment when the rest of the gesture could reach the round as a steering swipe.
        game.Pointer(at + new Vector2(300f, -160f), false);
        game.Frames(5);
        // Time runs again during these frames, so a creature that had taken the swipe would have
        // moved.
        Assert.Equal(before, form.Transform.Position);
        Assert.False(game.Round.DetectionSwipe);
    }
}
