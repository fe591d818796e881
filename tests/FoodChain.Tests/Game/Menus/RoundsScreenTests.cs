/*
 * Checks the Rounds screen of the main menu: its list of kept rounds, paging, charts, lifetime
 * figures and the way in and out. Tests put a fake shelf, or none, into the session before the
 * first frame, open the screen by mouse, keys or a direct call, and read its widgets. Choosing a
 * round only leaves a watch request in the session, which the tests collect with TakeWatchRequest.
 */
using FoodChain.Game;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Input;
using FoodChain.Platform.UI;
using FoodChain.Tests.Game.History;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

public sealed class RoundsScreenTests
{
    /// <summary>
    /// The menu object exists in the scene while closed too, so this also works before the screen
    /// is opened.
    /// </summary>
    private static RoundsMenu Rounds(GameHarness game) => game.Scene.FindObject("RoundsMenu")!.GetComponent<RoundsMenu>()!;

    /// <summary>The main menu with the Rounds screen opened by a click on its button, over a shelf holding these rounds.</summary>
    private static GameHarness Opened(IReplayShelf? shelf)
    {
        var game = new GameHarness(scene: GameSetup.MenuScene, location: 1);
        // The shelf is in place before the first frame; null stands for a run that keeps no
        // replays.
        game.Content.Session.Replays = shelf;
        game.Frames();
        game.Tap(game.Scene.FindObject("RoundsButton")!);
        Assert.True(Rounds(game).Object.ActiveSelf);
        game.Frames();
        return game;
    }

    /// <summary>
    /// Row objects stay in the list when unused, so only active ones count. The star is turned into
    /// a "* " prefix to make marks and text comparable in one string.
    /// </summary>
    private static string[] ShownLines(GameHarness game) =>
        Rounds(game).rows.Where(row => row.Row.ActiveSelf).Select(row => (row.Star.ActiveSelf ? "* " : "") + row.Line.Text).ToArray();

    /// <summary>
    /// Builds the text with the menu's own Line, so this checks order and marks but not the column
    /// layout; the first test pins that with a literal line.
    /// </summary>
    private static string[] Expected(IReadOnlyList<KeptRound> rounds, int first, int count) =>
        rounds.Skip(first).Take(count).Select(round => (round.Best ? "* " : "") + RoundsMenu.Line(round)).ToArray();

    [Fact]
    public void The_list_shows_the_shelf_newest_first_with_the_bests_marked_and_pages_through_the_rest()
    {
        // The bests are round numbers, not indexes. Newest first, round 11 is at index 0 and round
        // 4 at index 7, so both stars fall on the first page.
        var kept = FakeShelf.History(11, best: [11, 4]);
        var game = Opened(new FakeShelf(kept));
        var rounds = Rounds(game);

        Assert.Equal(Expected(kept, 0, RoundsScreen.RowCount), ShownLines(game));
        // The columns as they read; the time of day is the player's own.
        var played = kept[0].PlayedAt.ToLocalTime().ToString("MMM dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"* {played} Cave  Noob    Golem      33   0:41 Won", ShownLines(game)[0]);
        Assert.Equal("1-8 of 11", rounds.pageLine!.Text);
        // On the newest page there is nothing newer to go to, so only the older button can be
        // pressed.
        Assert.Equal((false, true), (rounds.newer!.Interactable, rounds.older!.Interactable));
        Assert.Equal(string.Empty, rounds.emptyLine!.Text);

        // A full step of 8 would start at index 8 and show three rounds. The start is held at 11 -
        // 8 = 3, which reads as 4-11.
        game.Tap(rounds.older!.Object);
        // The last page is a whole one: it ends at the oldest round.
        Assert.Equal(Expected(kept, 3, RoundsScreen.RowCount), ShownLines(game));
        Assert.Equal(("4-11 of 11", true, false), (rounds.pageLine.Text, rounds.newer.Interactable, rounds.older.Interactable));
        // Going back 8 from index 3 would give -5, so the start stops at 0.
        game.Tap(rounds.newer.Object);
        Assert.Equal(0, rounds.FirstShown);

        // Both charts show every round, oldest first, the bests (rounds 4 and 11) in their own colour.
        foreach (var chart in rounds.charts)
        {
            var shown = chart.Bars.Where(bar => bar.Object.ActiveSelf).ToArray();
            Assert.Equal(11, shown.Length);
            // Bars run oldest first and are counted from 0, so rounds 4 and 11 are at 3 and 10.
            Assert.Equal([3, 10], shown.Select((bar, i) => (bar, i)).Where(b => b.bar.GetComponent<ImageWidget>()!.Color == InterfaceStyle.ChartBest).Select(b => b.i));
            Assert.Equal(2, chart.Stars.Count(star => star.Object.ActiveSelf));
        }
        Assert.Equal(["12", "50"], rounds.charts.Select(chart => chart.Top.Text));
    }

    [Fact]
    public void The_keys_walk_the_rows_scroll_past_the_last_and_enter_asks_to_watch_the_chosen_round()
    {
        // With 12 rounds and 8 rows the list can start at index 4 at the latest.
        var kept = FakeShelf.History(12);
        var game = Opened(new FakeShelf(kept));
        var rounds = Rounds(game);
        var session = game.Content.Session;
        Assert.Equal(0, rounds.keys!.Chosen);

        // Seven presses move the choice from row 0 to row 7 without scrolling.
        for (var i = 1; i < RoundsScreen.RowCount; i++) game.Press(MenuKeys.Down);
        Assert.Equal((RoundsScreen.RowCount - 1, 0), (rounds.keys.Chosen, rounds.FirstShown));
        // On the last row each further press scrolls by one and leaves the choice where it is.
        game.Press(MenuKeys.Down);
        game.Press(MenuKeys.Down);
        Assert.Equal((RoundsScreen.RowCount - 1, 2), (rounds.keys.Chosen, rounds.FirstShown));
        game.Press(MenuKeys.Confirm);
        // The chosen round is the first shown plus the row: 2 + 7 gives index 9.
        Assert.Equal(kept[2 + RoundsScreen.RowCount - 1].Name, session.TakeWatchRequest());

        // Both page keys are cut short at the ends: up from 2 stops at 0, down from 0 stops at 4
        // rather than 8.
        game.PressKey(KeyNames.PageUp);
        Assert.Equal(0, rounds.FirstShown);
        game.PressKey(KeyNames.PageDown);
        Assert.Equal(kept.Length - RoundsScreen.RowCount, rounds.FirstShown);
        // Seven presses bring the choice to row 0, and the eighth scrolls the list from 4 to 3.
        for (var i = 1; i < RoundsScreen.RowCount; i++) game.Press(MenuKeys.Up);
        game.Press(MenuKeys.Up);
        Assert.Equal((0, kept.Length - RoundsScreen.RowCount - 1), (rounds.keys.Chosen, rounds.FirstShown));

        // A click on a row's own Watch button asks for that row's round.
        game.Tap(rounds.rows[1].Watch.Object);
        Assert.Equal(kept[rounds.FirstShown + 1].Name, session.TakeWatchRequest());
        // Taking a request clears it, so the second take finds nothing.
        Assert.Null(session.TakeWatchRequest());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_shelf_or_a_round_the_screen_says_so_and_still_shows_the_lifetime_figures(bool emptyShelf)
    {
        var game = new GameHarness(scene: GameSetup.MenuScene, location: 1);
        game.Settings.SetInt(SettingsKeys.RoundsPlayed.Name, 5);
        // This is 10861 seconds, which the totals line must show as 3:01:01.
        game.Settings.SetInt(SettingsKeys.SecondsPlayed.Name, 3 * 3600 + 61);
        game.Settings.SetInt(SettingsKeys.EatenOfKind[3].Name, 17);
        game.Settings.SetInt(SettingsKeys.Wins[2].Name, 2);
        // An empty shelf and no shelf at all must look the same to the player.
        game.Content.Session.Replays = emptyShelf ? new FakeShelf([]) : null;
        game.Frames();
        Rounds(game).Open();
        game.Frames();
        var rounds = Rounds(game);

        Assert.Equal(RoundsMenu.NoRounds, rounds.emptyLine!.Text);
        Assert.Empty(ShownLines(game));
        Assert.Equal(string.Empty, rounds.pageLine!.Text);
        // The page buttons are hidden here, not just greyed as at the ends of a filled list.
        Assert.False(rounds.newer!.Object.ActiveSelf || rounds.older!.Object.ActiveSelf);
        Assert.All(rounds.charts, chart => Assert.DoesNotContain(chart.Bars, bar => bar.Object.ActiveSelf));
        Assert.Equal("ROUNDS 5   TIME 3:01:01   WINS  WORLD 0  CAVE 2", rounds.totals!.Text);
        // The counts are indexed by kind, so 1..5 takes kinds 1 to 4 and kind 3 comes third.
        Assert.Equal(["0", "0", "17", "0"], rounds.eatenOfKind[1..5].Select(count => count!.Text));
        // With no row to choose, Enter is on Back.
        Assert.Equal("BackButton", rounds.Object.ChosenButton());
        game.Press(MenuKeys.Confirm);
        Assert.False(rounds.Object.ActiveSelf);
        Assert.Null(game.Content.Session.TakeWatchRequest());
    }

    [Theory]
    [InlineData(MenuKeys.Back)]
    [InlineData(MenuKeys.Confirm)]
    public void Back_returns_to_the_main_menu_as_it_was(MenuKeys how)
    {
        var game = new GameHarness(scene: GameSetup.MenuScene, location: 1);
        game.Content.Session.Replays = new FakeShelf(FakeShelf.History(3));
        game.Frames();
        var main = game.Scene.FindObject("SwipeArea")!;
        // To the Rounds button by the keys: up from the World to the steering switch, then along the top and down.
        game.Press(MenuKeys.Up);
        game.Press(MenuKeys.Right);
        // The limit of 10 presses makes a wrong route fail at the check below instead of looping
        // forever.
        for (var i = 0; i < 10 && main.ChosenButton() != "RoundsButton"; i++)
        {
            game.Press(main.ChosenButton() is "SoundSwitch" or "OptionsButton" ? MenuKeys.Down : MenuKeys.Right);
        }
        Assert.Equal("RoundsButton", main.ChosenButton());
        // Walking through the screen must not change a setting; an unset key is read as its
        // default.
        var settingsBefore = SettingsKeys.All.Select(key => game.Settings.GetInt(key.Name, key.Default)).ToArray();
        game.Press(MenuKeys.Confirm);
        var rounds = Rounds(game);
        Assert.True(rounds.Object.ActiveSelf);

        if (how == MenuKeys.Confirm)
        {
            // Down from the rows to the page buttons, along them to Back.
            for (var i = 0; i < 8 && rounds.Object.ChosenButton() != "BackButton"; i++)
            {
                // Down is pressed until the choice leaves the rows, then Left until it stands on
                // Back.
                game.Press(rounds.Object.ChosenButton() == "WatchButton" ? MenuKeys.Down : MenuKeys.Left);
            }
            Assert.Equal("BackButton", rounds.Object.ChosenButton());
        }
        game.Press(how);

        Assert.False(rounds.Object.ActiveSelf);
        Assert.Equal((GameSetup.MenuScene, "RoundsButton"), (game.Scene.Name, main.ChosenButton()));
        Assert.Equal(settingsBefore, SettingsKeys.All.Select(key => game.Settings.GetInt(key.Name, key.Default)));
        // Enter on Back must not also count as Enter on a round.
        Assert.Null(game.Content.Session.TakeWatchRequest());
        // Esc is the main menu's again: it asks to quit.
        game.Press(MenuKeys.Back);
        Assert.True(game.Scene.FindObject("QuitQuestion")!.ActiveSelf);
    }
}
