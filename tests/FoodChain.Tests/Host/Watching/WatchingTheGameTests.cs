/*
 * Runs the replay viewer and the demo beside a real headless game and checks that the game keeps
 * its settings, scene and clock. The nested Game builds a menu engine over a settings file in a
 * temporary folder, steps it, and sums itself up in State for comparison before and after. A
 * replay is watched by calling RequestWatch on the session and then TakeRequest on a ReplayWatch,
 * which opens it from the session's shelf. The demo is driven by calling AfterFrame after each
 * frame of the game. Two small shelves supply the rounds.
 */
using System.Numerics;
using FoodChain.Game;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Host;
using FoodChain.Host.Watching;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Host.Watching;

/// <summary>The viewer and the demo beside a real game: each plays in an engine of its own and leaves the game's alone.</summary>
public sealed class WatchingTheGameTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The factory runs on each successful Open, so a test chooses the kind of playback and can
    /// keep hold of the one that was opened.
    /// </summary>
    private sealed class OneRoundShelf(Func<IReplayPlayback> open) : IReplayShelf
    {
        public IReadOnlyList<KeptRound> Rounds() =>
            [new KeptRound("kept", DateTimeOffset.UnixEpoch, 1, 1, 3, 20, 90.0, RoundEnding.Lost) { Best = true }];

        public string? Latest => null;

        public IReplayPlayback? Open(string name, out string? problem)
        {
            // Two names open; any other gives a problem text and a null playback, and the factory
            // is not called.
            problem = name is IReplayShelf.RoundInPlay or "kept" ? null : $"There is no replay named {name}";
            return problem is null ? open() : null;
        }
    }

    private sealed class Game : IDisposable
    {
        private readonly TempFolder folder = new();

        public Game()
        {
            Path = folder.File("settings.json");
            Engine = GameStartup.CreateEngine(new HostOptions { Scene = GameSetup.MenuScene, Seed = 3, Headless = true, SettingsPath = Path });
            Session = GameSession.Of(Engine);
            for (var i = 0; i < 30; i++) Step(Still);
            // State reads the file, so the settings have to be on disk before a test begins.
            Assert.True(Engine.Settings.Flush(TimeSpan.FromSeconds(5)));
        }

        /// <summary>
        /// Feeding the same position every frame is what lets the demo's idle time build up; a move
        /// of one pixel ends the demo.
        /// </summary>
        public static readonly InputSnapshot Still = InputSnapshot.Mouse(new Vector2(400, 300), false) with { PointerInside = true };

        public string Path { get; }

        public Engine Engine { get; }

        public GameSession Session { get; }

        public void Step(InputSnapshot input)
        {
            Engine.SetInput(input);
            Engine.Frame(Frame);
        }

        /// <summary>What of the game a watched replay or a demo must leave as it is: its settings on disk and in memory, its scene and its clock.</summary>
        public string State()
        {
            Assert.True(Engine.Settings.Flush(TimeSpan.FromSeconds(5)));
            // A key with no value shows as -1, so a setting that appears or vanishes changes the
            // text as well.
            var values = string.Join(", ", SettingsKeys.All.Select(key => $"{key.Name}={Engine.Settings.GetInt(key.Name, -1)}"));
            // The demo's test splits this text at the bars and uses the first two parts, so their
            // order matters. The R format keeps the clock exact, so a single extra frame would
            // show.
            return $"{File.ReadAllText(Path)} | {values} | {Engine.Scene.Name} | {Engine.Clock.GameTime:R}";
        }

        public void Dispose() => folder.Dispose();
    }

    [Fact]
    public void A_watched_replay_opens_from_the_request_plays_in_its_own_engine_and_leaves_the_game_as_it_was()
    {
        using var game = new Game();
        AutopilotPlayback? opened = null;
        // The playback is caught here so that its frame and engine can be examined after the
        // viewer is closed.
        game.Session.Replays = new OneRoundShelf(() => opened = new AutopilotPlayback(seed: 5, frameCount: 1200, 1280, 720));
        var before = game.State();
        var scene = game.Engine.Scene;
        var watch = new ReplayWatch();
        var note = new ScreenNote();

        game.Session.RequestWatch(IReplayShelf.RoundInPlay);
        watch.TakeRequest(game.Session, note);
        Assert.True(watch.IsOpen);
        // Taking the request clears it, so the same replay is not opened again on the next frame.
        Assert.Null(game.Session.WatchRequest);
        var viewer = watch.Viewer!;
        viewer.Apply(new ViewerAction(ViewerCommand.ChooseSpeed, PlaybackSpeeds.Count - 1));
        while (!viewer.AtEnd) viewer.Advance(Frame);
        // From the end at 1200 this seeks ten seconds back, to 600. The loop below stops as soon
        // as the seek is done, so no frame beyond the target is played.
        viewer.Apply(new ViewerAction(ViewerCommand.JumpBack));
        while (viewer.Seeking) viewer.Advance(Frame);
        viewer.Apply(new ViewerAction(ViewerCommand.Close));

        Assert.Equal(1200 - 600, opened!.Frame);
        Assert.NotSame(game.Engine, opened.Engine);
        Assert.False(opened.Engine.Settings.IsPersistent);
        Assert.Equal(before, game.State());
        Assert.Same(scene, game.Engine.Scene);
        Assert.False(note.Visible);
    }

    [Theory]
    [InlineData(false, 0.3f, 0.7f)]
    [InlineData(true, 0.3f, 0.7f)]
    public void A_replay_is_heard_at_the_players_volumes_and_not_at_all_with_the_sound_switched_off(bool muted, float music, float effects)
    {
        using var game = new Game();
        game.Session.Replays = new OneRoundShelf(() => new AutopilotPlayback(seed: 5, frameCount: 60, 1280, 720));
        game.Engine.Audio.Paused = muted;
        (game.Engine.Audio.MusicVolume, game.Engine.Audio.EffectsVolume) = (music, effects);
        var watch = new ReplayWatch();
        game.Session.RequestWatch("kept");
        watch.TakeRequest(game.Session, new ScreenNote());
        var replay = watch.Viewer!.Playback.Engine;

        // Heard picks the engine whose sound is to be played. With the sound off that is the
        // game's own, which is paused and so silent; otherwise it is the replay's, with the
        // player's volumes copied into it.
        var heard = watch.Heard(game.Engine);

        Assert.Same(muted ? game.Engine : replay, heard);
        if (!muted) Assert.Equal((music, effects), (replay.Audio.MusicVolume, replay.Audio.EffectsVolume));
        // The replay's own pause is its recorded one; the player's switch never reaches into it.
        Assert.False(replay.Audio.Paused);
    }

    [Fact]
    public void A_replay_that_cannot_be_opened_is_told_in_one_line_and_the_game_goes_on()
    {
        using var game = new Game();
        game.Session.Replays = new OneRoundShelf(() => ScriptedPlayback.Even(10));
        var watch = new ReplayWatch();
        var note = new ScreenNote();

        game.Session.RequestWatch("gone");
        watch.TakeRequest(game.Session, note);
        Assert.False(watch.IsOpen);
        // The shelf's own problem text reaches the note unchanged.
        Assert.Equal(("There is no replay named gone", true), (note.Text, note.Failed));

        // A session without a shelf must be told as a failure too, not throw.
        game.Session.Replays = null;
        game.Session.RequestWatch("kept");
        watch.TakeRequest(game.Session, note);
        Assert.False(watch.IsOpen);
        Assert.True(note.Failed);
    }

    [Fact]
    public void The_built_in_players_playback_plays_the_same_again_after_a_restart_and_knows_its_marks()
    {
        var playback = new AutopilotPlayback(seed: 7, frameCount: 3600, 1280, 720);
        // The exact clock is part of the summary, so a second playing that differs by the smallest
        // amount of time is noticed.
        static string Summary(Engine engine) =>
            GameSession.Of(engine).Round is { } round ? $"{round.status} {round.exp} {round.heart} {engine.Clock.GameTime:R}" : "no round";

        while (playback.Advance()) { }
        var first = Summary(playback.Engine);
        playback.Restart();
        while (playback.Advance()) { }

        Assert.Equal(3600, playback.Frame);
        Assert.Equal(first, Summary(playback.Engine));
        Assert.Contains(playback.Marks, mark => mark.Kind == RoundEventKind.Eaten);
        Assert.All(playback.Marks, mark => Assert.InRange(mark.Frame, 0, 3600));
        // OrderBy is stable, so this equality asks only that frames never go down; marks on the
        // same frame may stand in any order.
        Assert.Equal(playback.Marks.OrderBy(mark => mark.Frame), playback.Marks);
    }

    [Fact]
    public void The_demo_plays_its_own_round_behind_a_menu_left_alone_and_stops_at_the_first_touch_leaving_the_menu_as_it_was()
    {
        using var game = new Game();
        var before = game.State();
        var demo = new DemoHost(idleSeconds: 0.5);
        // The game's frame comes first and the demo's after it, both with the same input. This
        // local hides the constant of the same name, hence the qualified
        // WatchingTheGameTests.Frame.
        void Frame(InputSnapshot input)
        {
            game.Step(input);
            demo.AfterFrame(game.Engine, input, WatchingTheGameTests.Frame);
        }

        // 29 frames are about 0.483 s, just short of the 0.5 s of idling.
        for (var i = 0; i < 29; i++) Frame(Game.Still);
        Assert.Null(demo.Showing);
        // The first of these is the 30th still frame and completes the half second, which leaves
        // at most 599 for the demo's round: the upper bound checked below.
        for (var i = 0; i < 600; i++) Frame(Game.Still);
        var round = demo.Showing;
        Assert.NotNull(round);
        Assert.NotSame(game.Engine, round);
        Assert.Equal(GameSetup.WorldScene, round.Scene.Name);
        // Its clock runs (the tutorial's swipe held still a while), one frame for each of the menu's.
        Assert.InRange(round.Clock.GameTime, 5.0, 599 * WatchingTheGameTests.Frame + 1e-3);
        Assert.False(round.Settings.IsPersistent);

        // The menu's own frames ran all along; what it keeps is what it had.
        var menuTime = game.Engine.Clock.GameTime;
        Frame(Game.Still with { MousePosition = new Vector2(401, 300) });
        Assert.Null(demo.Showing);
        Assert.Equal(GameSetup.MenuScene, game.Engine.Scene.Name);
        Assert.Equal(menuTime + WatchingTheGameTests.Frame, game.Engine.Clock.GameTime, 6);
        // Only the settings on disk and in memory are compared, because the menu's clock has
        // rightly moved on.
        Assert.Equal(before.Split(" | ")[..2], game.State().Split(" | ")[..2]);
    }

    /// <summary>
    /// Names are recorded before the outcome is known, so Opened lists failed tries too, in order.
    /// </summary>
    private sealed class KeptShelf(params KeptRound[] rounds) : IReplayShelf
    {
        public List<string> Opened { get; } = [];

        public IReadOnlyList<KeptRound> Rounds() => rounds;

        public string? Latest => null;

        public IReplayPlayback? Open(string name, out string? problem)
        {
            Opened.Add(name);
            problem = name.StartsWith("damaged", StringComparison.Ordinal) ? "This replay is damaged" : null;
            return problem is null ? ScriptedPlayback.Even(10) : null;
        }
    }

    /// <summary>
    /// Date and length are the same for all, so they cannot decide which round is chosen.
    /// </summary>
    private static KeptRound Kept(string name, int location, int form, int eaten, bool best) =>
        new(name, DateTimeOffset.UnixEpoch, location, 1, form, eaten, 60.0, RoundEnding.Lost) { Best = best };

    [Fact]
    public void The_demo_is_the_best_kept_round_that_opens_the_highest_form_first()
    {
        var shelf = new KeptShelf(
            Kept("newest", 1, 12, 300, best: false),
            Kept("world", 1, 6, 90, best: true),
            Kept("damaged cave", 2, 9, 40, best: true),
            Kept("world eats less", 1, 6, 80, best: true));

        Assert.NotNull(DemoHost.BestKept(shelf));
        // "newest" has the highest form but is not a best round, so it is never tried. Form 9
        // comes first and fails to open; of the two with form 6, the one that ate 90 is next, and
        // the search ends there.
        Assert.Equal(["damaged cave", "world"], shelf.Opened);
        // The only best round is damaged, and the plain one is not used in its place.
        Assert.Null(DemoHost.BestKept(new KeptShelf(Kept("damaged", 1, 5, 5, best: true), Kept("plain", 1, 7, 7, best: false))));
        Assert.Null(DemoHost.BestKept(null));
    }
}
