using FoodChain.Game.Ads;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Host;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Replays;

/// <summary>
/// A kept round comes from a run that keeps replays, whose end menus show their Watch button; the keys that moved
/// through the lose menu there must reach the same buttons when the round is watched.
/// </summary>
public sealed class EndMenuKeysReplayTests
{
    [Fact]
    public void Keys_on_the_lose_menu_replay_as_they_were_pressed()
    {
        // From RETRY, Up stops on the Watch button above the row; the second Up reaches the revive.
        MenuKeys[] presses = [MenuKeys.Up, MenuKeys.Confirm, MenuKeys.Up, MenuKeys.Confirm];
        var engine = GameStartup.CreateEngine(new HostOptions { Scene = "Game", Seed = 5, Ads = AdsMode.Ready, Headless = true, StartForm = 3 },
            SettingsStore.InMemory());
        var session = GameSession.Of(engine);
        session.Replays = WatchedShelf.Instance;
        var kept = new List<Replay>();
        session.Recorder.Finished = kept.Add;
        // Nobody steers: the creature waits where it starts until the bigger ones have taken its hearts.
        for (var i = 0; i < 60_000 && session.Round?.Phase != RoundPhase.Lost; i++) Frame(engine, null);
        Assert.Equal(RoundPhase.Lost, session.Round?.Phase);
        for (var i = 0; i < 90; i++) Frame(engine, null);
        foreach (var key in presses)
        {
            engine.SetInput(new InputSnapshot { Keys = key });
            Frame(engine, null);
            for (var i = 0; i < 30; i++)
            {
                engine.SetInput(default);
                Frame(engine, null);
            }
        }
        for (var i = 0; i < 600; i++) Frame(engine, null);
        session.Recorder.EndRound();

        var player = ReplayPlayer.Open(kept[0]);

        Assert.True(player.PlayToEnd(), $"the checkpoint at frame {player.FirstMismatch} differs");
        var played = GameSession.Of(player.Engine);
        Assert.Equal((session.Log.Rounds[0].Losses, session.Round!.Phase), (played.Log.Rounds[0].Losses, played.Round!.Phase));
    }

    private static void Frame(Engine engine, Action<Engine>? pilot)
    {
        if (AdvertisementCover.Step(engine, HeadlessRunner.FrameSeconds, closeWhenWatched: true, AdScreenPress.None)) return;
        pilot?.Invoke(engine);
        RecordedFrame.Play(engine, HeadlessRunner.FrameSeconds);
    }
}
