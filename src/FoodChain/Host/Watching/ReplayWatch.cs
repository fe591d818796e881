using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using Raylib_cs;

namespace FoodChain.Host.Watching;

/// <summary>
/// The replay viewer in the window. While it is open the window shows the replay's engine and the viewer's bar, and
/// every key, click and gamepad button goes to the viewer: the game's own engine is not advanced and gets no input,
/// so it is exactly as it was when the player comes back to it. Its sound is the replay's, heard at the player's
/// volumes and silenced by the player's sound switch. Close waits for the mouse button (or the finger) to be let go,
/// so the click that closed the viewer never lands on the game under it.
/// </summary>
public sealed class ReplayWatch
{
    private readonly ViewerPointer pointer = new();
    private ReplayViewer? viewer;
    private ClockTexts? clock;
    private ViewerLayout? layout;
    private int hoveredButton = -1;
    private int hoveredMark = -1;

    public bool IsOpen => viewer is not null;

    public ReplayViewer? Viewer => viewer;

    public void Open(IReplayPlayback playback)
    {
        ArgumentNullException.ThrowIfNull(playback);
        viewer = new ReplayViewer(playback);
        clock = new ClockTexts(viewer.Times.TotalSeconds);
    }

    /// <summary>Opens what a screen of the game asked to watch, if it asked; a replay that cannot be played is told in the note.</summary>
    public void TakeRequest(GameSession? session, ScreenNote note)
    {
        ArgumentNullException.ThrowIfNull(note);
        if (session?.TakeWatchRequest() is not { } name) return;
        if (session.Replays is not { } shelf)
        {
            note.Show("No replays are kept in this run", failed: true);
            return;
        }
        if (shelf.Open(name, out var problem) is { } playback) Open(playback);
        else note.Show(problem ?? "This replay cannot be played", failed: true);
    }

    /// <summary>The window lost the focus: the replay waits, as the game would.</summary>
    public void Pause()
    {
        if (viewer is { Paused: false }) viewer.Apply(new ViewerAction(ViewerCommand.TogglePlay));
    }

    /// <summary>One frame shown: the player's input to the viewer, then the replay played on.</summary>
    public void Frame(in InputSnapshot pointerInput, bool pressed, double realSeconds, int width, int height)
    {
        if (viewer is null) return;
        if (layout is null || layout.Width != width || layout.Height != height) layout = new ViewerLayout(width, height);
        // The snapshot's pointer is the game's, from the bottom-left; the bar is laid out from the top-left.
        // A finger on a touch screen works the bar as the mouse does.
        var (x, y) = (pointerInput.PointerPosition.X, height - pointerInput.PointerPosition.Y);
        pressed |= pointerInput is { TouchCount: > 0, FirstTouchPhase: TouchPhase.Began };
        var held = pointerInput.PointerDown;
        var inside = Raylib.IsCursorOnScreen();
        hoveredButton = inside ? layout.ButtonAt(x, y) : -1;
        hoveredMark = inside ? layout.MarkAt(x, y, viewer.Playback.Marks, viewer.Times.FrameCount) : -1;
        viewer.Apply(pointer.Next(layout, x, y, pressed, held, viewer.Times.FrameCount));
        ViewerKeys.ApplyPressed(viewer);
        viewer.Advance(realSeconds);
        if (viewer.Closed && !held) viewer = null;
    }

    /// <summary>The engine whose sound is heard: the replay's, unless the player's sound switch is off, which the game's own engine keeps.</summary>
    public Engine Heard(Engine game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (viewer is null || game.Audio.Paused) return game;
        var replay = viewer.Playback.Engine;
        replay.Audio.MusicVolume = game.Audio.MusicVolume;
        replay.Audio.EffectsVolume = game.Audio.EffectsVolume;
        return replay;
    }

    public void Draw(SceneRenderer renderer, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (viewer is null || clock is null) return;
        renderer.DrawFitted(viewer.Playback.Engine, width, height);
        if (layout is not null) renderer.DrawViewer(viewer, layout, clock, hoveredButton, hoveredMark);
    }
}
