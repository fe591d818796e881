using FoodChain.Game.Ads;
using FoodChain.Game;
using FoodChain.Game.Creatures;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Host.Watching;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// The plain raylib loop: read input, advance the engine one frame, draw, mirror the audio. The window is resizable,
/// capped at 60 frames a second (uncapped, for measuring, it runs as fast as it draws while the game still advances
/// 1/60 s a frame); Esc does not close it (it reaches the game with the other menu keys, through
/// <see cref="KeyReader"/>), F11 toggles fullscreen and F12 saves a screenshot in the pictures folder (when let go). At
/// the end the saves reach the disk before the audio device closes, and a close that does not come back is left behind
/// (see <see cref="AudioClosing"/>). A replay the game asks to watch plays in the viewer instead of the game's frames
/// (see <see cref="ReplayWatch"/>), and a main menu left alone plays its demo behind it (see <see cref="DemoHost"/>).
/// </summary>
public sealed class WindowHost
{
    // raylib's automation event type INPUT_KEY_DOWN.
    private const uint KeyDownEvent = 2;

    /// <summary>Called when the window loses the focus (or is minimised); a desktop game pauses then.</summary>
    public Action<Engine>? FocusLost { get; set; }

    /// <summary>The run's log, where raylib's own messages go; without it they are not kept.</summary>
    public RunLog? Log { get; set; }

    /// <summary>
    /// A replay the window opens in the viewer at once, made for the window's size (width, height); closing the viewer
    /// goes on to the game. Without it the window opens on the game.
    /// </summary>
    public Func<int, int, IReplayPlayback?>? WatchAtStart { get; set; }

    public int Run(Engine engine, HostOptions options, FrameStats stats, TextWriter error, RunCompanions? companions = null) =>
        Run(Task.FromResult(engine), options, stats, error, companions);

    /// <summary>
    /// The same, with the engine still being made: the game's pictures, clips and first scene are made while the window
    /// and the audio device open, which is most of the wait before the first frame.
    /// </summary>
    public int Run(Task<Engine> starting, HostOptions options, FrameStats stats, TextWriter error, RunCompanions? companions = null)
    {
        ArgumentNullException.ThrowIfNull(starting);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(stats);
        ArgumentNullException.ThrowIfNull(error);
        var packing = starting.ContinueWith(static made => PictureAtlas.Pack(made.Result.Pictures), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        if (!HasDisplay())
        {
            error.WriteLine("foodchain: no display to open a window on (set DISPLAY, or use --headless)");
            return 1;
        }
        RaylibLog.Route(Log, options.Verbose);
        // Always run: a minimised raylib window otherwise waits inside its event poll and never sees a close request.
        // High-DPI: the layout stays in screen points and raylib scales the drawing to the display's pixels.
        const ConfigFlags windowFlags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow;
        Raylib.SetConfigFlags(options.Uncapped ? windowFlags : windowFlags | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, "FoodChain");
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("foodchain: cannot open a window (try --headless)");
            return 1;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            Raylib.SetTargetFPS(options.Uncapped ? 0 : 60);
            GamepadMappings.Apply(error);
            var audio = RaylibAudioOut.Open(error);
            try
            {
                using var renderer = new SceneRenderer();
                var engine = starting.GetAwaiter().GetResult();
                if (options.SizeFromMonitor && !WindowKeeper.HasKept(engine.Settings)) DefaultWindow.Apply();
                // The command line's window wins over the one the player kept.
                var window = new WindowKeeper(engine, options.WindowGiven);
                if (options.Fullscreen) window.BeginFullscreen();
                else if (!options.WindowGiven) window.PutBack();
                // The playing screen's band is the window's own: the creature is kept whole below it and inside the window.
                GameSession.Find(engine)?.ViewMargin = ViewMargin.UnderRoundHud;
                renderer.Prepare(packing.GetAwaiter().GetResult());
                // A screenshot that was asked for and not saved fails the run; its line is told already.
                if (!Loop(engine, options, stats, error, audio, renderer, companions ?? new RunCompanions(), window)) return 1;
            }
            finally
            {
                if (starting.IsCompletedSuccessfully) AudioClosing.AfterSaves(starting.Result.Settings, GameStartup.SettingsSaveGrace, audio, AudioClosing.Wait, error);
                else AudioClosing.Close(audio, AudioClosing.Wait, error);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    // raylib 5.5 crashes inside InitWindow when GLFW finds no X display, so look before asking it.
    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs frames until the window closes or the last frame; false when the asked-for screenshot could not be saved.</summary>
    private bool Loop(Engine engine, HostOptions options, FrameStats stats, TextWriter error, IAudioOut audio, SceneRenderer renderer,
        RunCompanions companions, WindowKeeper window)
    {
        using var input = new InputReader();
        var session = GameSession.Find(engine);
        var advertisementHand = new AdvertisementHand();
        var note = new ScreenNote();
        var retired = new RetiredScenes();
        var watch = new ReplayWatch();
        var demo = new DemoHost(options.DemoAfterSeconds);
        if (WatchAtStart?.Invoke(engine.ScreenWidth, engine.ScreenHeight) is { } first) watch.Open(first);
        var focused = true;
        var ticks = new FrameTicks();
        for (var frame = 1; ; frame++)
        {
            stats.BeginFrame();
            // The game's own Quit leaves as closing the window does, so the settings are flushed on the same way out.
            if (Raylib.WindowShouldClose() || engine.QuitRequested)
            {
                window.Keep();
                // The last frame shown is gone once swapped; draw it once more to keep it.
                return options.ScreenshotPath is not { } closingShot || DrawOnly(engine, watch, renderer, closingShot, error);
            }
            var screenshot = Raylib.IsKeyReleased(KeyboardKey.F12);
            note.Advance(Raylib.GetFrameTime());
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();
            window.Follow();
            var nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (focused && !nowFocused)
            {
                if (watch.IsOpen) watch.Pause();
                else FocusLost?.Invoke(engine);
            }
            focused = nowFocused;

            // The game is fed whole ticks of real time, which is what its replay records.
            var frameSeconds = options.Uncapped ? HeadlessRunner.FrameSeconds : ticks.Next(Raylib.GetFrameTime());
            engine.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // While a replay is watched the game stands exactly as it was, and every input is the viewer's.
            var watching = watch.IsOpen;
            SimulatedAdsClient? advertisement = null;
            if (watching)
            {
                watch.Frame(input.Read(options.Steering, engine.ScreenHeight), input.Pressed, frameSeconds, engine.ScreenWidth, engine.ScreenHeight);
                audio.Mirror(watch.Heard(engine));
            }
            else
            {
                var snapshot = KeyReader.AddKeys(input.Read(options.Steering, engine.ScreenHeight), session?.Keys);
                advertisement = engine.Ads as SimulatedAdsClient;
                var press = advertisementHand.Next(advertisement, engine.ScreenWidth, engine.ScreenHeight, Raylib.GetMousePosition(), input.Pressed,
                    input.Released, snapshot.Keys);
                if (!AdvertisementCover.Step(engine, frameSeconds, companions.ClosesWatchedAdvertisements, press))
                {
                    engine.SetInput(snapshot);
                    companions.BeforeFrame(engine);
                    RecordedFrame.Play(engine, frameSeconds);
                    companions.AfterFrame(engine);
                    watch.TakeRequest(session, note);
                    demo.AfterFrame(engine, snapshot, frameSeconds);
                }
                audio.Mirror(engine);
            }
            stats.EngineDone();
            Raylib.BeginDrawing();
            if (watching) watch.Draw(renderer, engine.ScreenWidth, engine.ScreenHeight);
            else if (demo.Showing is { } behindMenu) renderer.DrawBehindMenu(behindMenu, engine);
            else renderer.Draw(engine);
            if (advertisement is { IsShowingFullScreen: true })
            {
                renderer.DrawAdvertisement(advertisement, RewardedOffer.In(engine.Scene), advertisementHand.Corner, advertisementHand.ChosenAnswer,
                    engine.ScreenWidth, engine.ScreenHeight);
            }
            else if (advertisement is { IsBannerShown: true }) renderer.DrawBanner(engine.ScreenWidth, engine.ScreenHeight);
            retired.AfterDraw(engine.Scene);
            stats.DrawDone();

            var last = frame >= options.Frames;
            if (screenshot) ScreenCapture.SaveToPictures(options.SettingsPath, error, note);
            var saved = !last || options.ScreenshotPath is not { } path || ScreenCapture.Save(path, error);
            renderer.DrawNote(note, engine.ScreenWidth, engine.ScreenHeight);
            HeldForRaylib(KeyboardKey.F12);
            stats.BeginPresent();
            Raylib.EndDrawing();
            stats.EndFrame(renderer.Quads);
            LoadGauge.SampleCreatures(stats, engine.Scene);
            if (last)
            {
                window.Keep();
                return saved;
            }
            // What the first frame did not need is made once it is up.
            if (frame == 1)
            {
                GameContent.PrepareRoundMusic();
                WindowIcon.Apply();
                input.ListenForLostClicks();
            }
        }
    }

    // raylib is built with its own F12 capture: right after its input poll inside EndDrawing it saves a second file
    // whenever F12 went down. Telling raylib the key is already down before every poll (its automation playback is
    // the one way in to its input state) means it never sees F12 go down; it still sees F12 let go, which is when
    // our own screenshot is taken.
    private static unsafe void HeldForRaylib(KeyboardKey key)
    {
        var down = new AutomationEvent { Type = KeyDownEvent };
        down.Params[0] = (int)key;
        Raylib.PlayAutomationEvent(down);
    }

    private static bool DrawOnly(Engine engine, ReplayWatch watch, SceneRenderer renderer, string path, TextWriter error)
    {
        Raylib.BeginDrawing();
        if (watch.IsOpen) watch.Draw(renderer, engine.ScreenWidth, engine.ScreenHeight);
        else renderer.Draw(engine);
        var saved = ScreenCapture.Save(path, error);
        Raylib.EndDrawing();
        return saved;
    }
}
