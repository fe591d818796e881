/*
 * Checks the summaries shown at the end of a round and the records kept beside them. The tests
 * play a round on the harness, end it by a loss or a win, and read the rows for form, eaten and
 * time from the view that RoundResults fills. Records are stored per location and compared with
 * the round just ended, so a row shows either the older best or the new-best mark. The play time
 * comes from RoundClock, which advances with game time only.
 */
using FoodChain.Game.Ads;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Platform.Ads;

namespace FoodChain.Tests.Game.Round;

public class RoundResultsTests
{
    private static RoundResults Results(GameHarness game) => game.Scene.FindBehaviour<RoundResults>()!;

    /// <summary>
    /// Pairs what the round reached with the text beside it, so one comparison covers both columns
    /// of a row.
    /// </summary>
    private static string[] Row(EndSummaryView view, int row) => [view.Values[row]!.Text, view.Bests[row]!.Text];

    private static void LoseAllHearts(GameHarness game)
    {
        game.Round.heart = 0;
        game.FramesUntil(() => game.Player.LoseMenu!.ActiveSelf);
        // The menu may open late in a frame, so one more runs before the summary is read.
        game.Frames();
    }

    [Fact]
    public void A_loss_shows_the_rounds_form_eaten_and_time_beside_the_best_and_keeps_the_records()
    {
        var game = new GameHarness();
        // The stored best, form 7 (Cow), is above the form 3 this round reaches. It must be shown
        // and kept, while the eaten count has no earlier record and becomes a new best.
        game.Settings.SetInt(SettingsKeys.BestForm[1].Name, 7);
        game.Frames(30); // the tutorial: game time stands still and none of it counts
        game.BeginAtForm1();
        game.Round.exp = Forms.Get(3).LowestExperience;
        game.Frames(60 * 10);
        game.Round.Counter = 12;
        LoseAllHearts(game);

        var view = Results(game).loseSummary!;
        Assert.Equal(["Cat", "best Cow"], Row(view, EndSummaryView.FormRow));
        Assert.Equal(["12", RoundResults.NewBest], Row(view, EndSummaryView.EatenRow));
        // A started second counts as a whole one: a little over 10 s is written as 0:11.
        Assert.Equal(["0:11", "no win yet"], Row(view, EndSummaryView.TimeRow)); // 10 s of play and the lose sequence's 0.2 s
        // The 0 is the fastest win time and stands for no win yet, which a loss leaves as it is.
        Assert.Equal(new LocationRecords(7, 12, 0), Records.Read(game.Settings, 1));
        Assert.False(Results(game).offerGoneNote!.ActiveSelf);
    }

    [Fact]
    public void After_a_revive_a_second_loss_writes_the_summary_afresh_and_says_the_revive_is_used()
    {
        var game = new GameHarness();
        game.Scripted.SetReady(Placements.Rewarded, true);
        game.BeginAtForm1();
        LoseAllHearts(game);
        game.Scene.FindBehaviour<ButtonManager>()!.WatchReviveAd();
        game.Scripted.Finish(Placements.Rewarded, ShowResult.Finished);
        game.Frames();
        Assert.False(game.Player.LoseMenu!.ActiveSelf);

        // The first loss recorded form 1, so reaching form 2 after the revive is a new best again.
        // A summary left over from the first loss would still show the old form and count.
        game.Round.exp = Forms.Get(2).LowestExperience;
        game.Round.Counter = 3;
        game.Frames(5);
        LoseAllHearts(game);
        var view = Results(game).loseSummary!;
        Assert.Equal(["Chicken", RoundResults.NewBest], Row(view, EndSummaryView.FormRow));
        Assert.Equal("3", view.Values[EndSummaryView.EatenRow]!.Text);
        Assert.True(Results(game).offerGoneNote!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 0, RoundResults.CaveUnlocked, 2)]
    [InlineData(1, 2, "", 2)]
    // A World win keeps the unlock a Cave win stored.
    [InlineData(1, 3, "", 3)]
    [InlineData(2, 2, RoundResults.LocationComing, 3)]
    [InlineData(2, 3, "", 3)]
    public void A_win_says_what_it_opened_when_it_opened_something(int location, int unlocksBefore, string line, int unlocksAfter)
    {
        var game = new GameHarness(location == 1 ? GameSetup.WorldScene : GameSetup.CaveScene, location: location);
        game.Settings.SetInt(SettingsKeys.LocationLevel.Name, unlocksBefore);
        game.BeginAtForm1();
        game.Frames(60 * 5);
        // Form 12 is entered first and the top passed a frame later, so the record holds form 12.
        game.Round.exp = Forms.Get(Forms.Count).LowestExperience;
        game.Frames();
        game.Round.exp = Forms.TopExperience + 1;
        game.Frames(2);

        Assert.True(game.Player.WinMenu!.ActiveSelf);
        // The line speaks only when the win raises the stored unlock. A repeated win, or a World
        // win after the Cave's, leaves it empty.
        Assert.Equal(line, Results(game).unlockLine!.Text);
        Assert.Equal(unlocksAfter, game.Settings.GetInt(SettingsKeys.LocationLevel.Name));
        var records = Records.Read(game.Settings, location);
        // 300 frames make 5 s, and the few frames needed to win start a sixth second, so 6 is
        // stored and 0:06 shown.
        Assert.Equal((12, 6), (records.BestForm, records.FastestWinSeconds));
        Assert.Equal(["0:06", RoundResults.NewBest], Row(Results(game).winSummary!, EndSummaryView.TimeRow));
    }

    [Fact]
    public void The_clock_stands_still_while_the_round_is_paused()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var clock = game.Scene.FindBehaviour<RoundClock>()!;
        game.Frames(60);
        var played = clock.Seconds;
        game.Scene.FindBehaviour<ButtonManager>()!.Pause();
        game.Frames(600);
        // Exact equality is meant: 10 s of paused frames may not add even one step to the clock.
        Assert.Equal(played, clock.Seconds);
        // One second of play, with room for about one frame less or two more.
        Assert.InRange(played, 0.98f, 1.04f);
    }

    /// <summary>
    /// There is no hours part, so an hour is written as 60 minutes, and seconds are padded to two
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(65, "1:05")]
    [InlineData(3600, "60:00")]
    public void Time_is_written_in_minutes_and_seconds(int seconds, string shown) => Assert.Equal(shown, RoundResults.Clock(seconds));
}
