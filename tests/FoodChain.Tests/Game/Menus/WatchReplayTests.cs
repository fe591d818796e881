using FoodChain.Game;
using FoodChain.Game.Menus;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Tests.Game.History;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

public sealed class WatchReplayTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void An_end_menu_offers_to_watch_the_round_in_play_only_in_a_run_that_keeps_replays(bool won, bool keepsReplays)
    {
        var game = new GameHarness();
        // Handed over after the round's scene was built, as the host may.
        if (keepsReplays) game.Content.Session.Replays = new FakeShelf(FakeShelf.History(2));
        var menu = QuestionTests.Ended(game, won ? QuestionTests.End.Won : QuestionTests.End.Lost);
        var watch = menu.Under("Panel").Under("WatchReplay");

        Assert.Equal(keepsReplays, watch.ActiveInHierarchy);
        // The keys start where they always did, on Retry or Ranking, the same button as before.
        Assert.Equal(won ? "RankingButton" : "RetryButton", menu.ChosenButton());
        if (!keepsReplays)
        {
            game.Press(MenuKeys.Up);
            Assert.NotEqual("WatchReplay", menu.ChosenButton());
            return;
        }

        if (won) game.Press(MenuKeys.Right);
        game.Press(MenuKeys.Up);
        Assert.Equal("WatchReplay", menu.ChosenButton());
        game.Press(MenuKeys.Confirm);
        Assert.Equal(IReplayShelf.RoundInPlay, game.Content.Session.TakeWatchRequest());
        // Asking to watch leaves the round where it was: its menu up, nothing revived, retried or stored as lost again.
        Assert.True(menu.ActiveSelf);
        Assert.Equal((GameSetup.WorldScene, won ? RoundPhase.Won : RoundPhase.Lost), (game.Scene.Name, game.Round.Phase));
        Assert.Equal(won ? 0 : 1, game.Settings.GetInt(Player.SwipeOn));

        game.Tap(watch);
        Assert.Equal(IReplayShelf.RoundInPlay, game.Content.Session.TakeWatchRequest());
    }
}
