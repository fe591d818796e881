using Raylib_cs;

namespace FoodChain.Host.Watching;

/// <summary>
/// Where the viewer's bar and its controls stand in a window of a given size, in screen pixels (y down): a bar along
/// the bottom with the timeline across its top and a row of buttons under it (play or pause, a frame back and on, ten
/// seconds back and on, the clock, the five speeds, close). Everything is measured in font pixels, a whole number of
/// screen pixels each, so the game's pixel font stays crisp; the largest that lets the row fit is taken.
/// </summary>
public sealed class ViewerLayout
{
    /// <summary>The buttons of the row, left to right; the speeds stand together before close, the others at the left.</summary>
    private static readonly (ViewerCommand Command, int Value, string Label)[] Row =
    [
        (ViewerCommand.TogglePlay, 0, "PAUSE"),
        (ViewerCommand.StepBack, 0, "<|"),
        (ViewerCommand.StepForward, 0, "|>"),
        (ViewerCommand.JumpBack, 0, "-10s"),
        (ViewerCommand.JumpForward, 0, "+10s"),
        .. SpeedButtons(),
        (ViewerCommand.Close, 0, "X"),
    ];

    private const int FirstSpeed = 5;
    private static readonly int CloseButton = Row.Length - 1;

    /// <summary>The widest the clock gets: minutes and seconds played, of the whole.</summary>
    public const string WidestClock = "00:00 / 00:00";

    private const int Pad = 4;
    private const int Gap = 3;
    private const int GroupGap = 8;
    private const int ButtonHeight = 14;
    private const int TimelineHeight = 12;
    private const int TrackHeight = 4;
    private const int LabelPad = 4;
    private const int LeastButton = 16;
    private const int TagHeight = 12;

    private readonly Rectangle[] buttons = new Rectangle[Row.Length];

    public ViewerLayout(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        var unit = Math.Max(1, Height / WindowPlacement.MinHeight);
        while (unit > 1 && RowUnits() * unit > Width - 2 * Pad * unit) unit--;
        Unit = unit;
        float u = unit;
        var barHeight = (Pad + TimelineHeight + Pad + ButtonHeight + Pad) * u;
        Bar = new Rectangle(Pad * u, Height - Pad * u - barHeight, Width - 2 * Pad * u, barHeight);
        Timeline = new Rectangle(Bar.X + Pad * u, Bar.Y + Pad * u, Bar.Width - 2 * Pad * u, TimelineHeight * u);
        Track = new Rectangle(Timeline.X, Timeline.Y + (TimelineHeight - TrackHeight) * 0.5f * u, Timeline.Width, TrackHeight * u);
        var rowY = Timeline.Y + Timeline.Height + Pad * u;
        var x = Bar.X + Pad * u;
        for (var i = 0; i < FirstSpeed; i++)
        {
            buttons[i] = new Rectangle(x, rowY, ButtonUnits(i) * u, ButtonHeight * u);
            x += (ButtonUnits(i) + Gap) * u;
        }
        Clock = new Rectangle(x - Gap * u + GroupGap * u, rowY, PixelFontLayout.MeasureLine(WidestClock, 0) * u, ButtonHeight * u);
        var right = Bar.X + Bar.Width - Pad * u;
        buttons[CloseButton] = new Rectangle(right - ButtonUnits(CloseButton) * u, rowY, ButtonUnits(CloseButton) * u, ButtonHeight * u);
        right = buttons[CloseButton].X - GroupGap * u;
        for (var i = CloseButton - 1; i >= FirstSpeed; i--)
        {
            buttons[i] = new Rectangle(right - ButtonUnits(i) * u, rowY, ButtonUnits(i) * u, ButtonHeight * u);
            right = buttons[i].X - Gap * u;
        }
        Tag = new Rectangle(Bar.X, Bar.Y - TagHeight * u, (PixelFontLayout.MeasureLine(TagText, 0) + 2 * LabelPad) * u, TagHeight * u);
    }

    public const string TagText = "REPLAY";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Screen pixels to a font pixel.</summary>
    public int Unit { get; }

    public Rectangle Bar { get; }

    /// <summary>Where a press seeks: the track and the marks' height above and below it.</summary>
    public Rectangle Timeline { get; }

    public Rectangle Track { get; }

    public Rectangle Clock { get; }

    /// <summary>The small "REPLAY" tab on the bar's top edge, so a replay is never taken for the game itself.</summary>
    public Rectangle Tag { get; }

    public static int ButtonCount => Row.Length;

    public Rectangle ButtonArea(int button) => buttons[button];

    public static ViewerAction ButtonAction(int button) => new(Row[button].Command, Row[button].Value);

    /// <summary>The button's label; play or pause as the viewer stands.</summary>
    public static string ButtonLabel(int button, bool paused) =>
        Row[button].Command == ViewerCommand.TogglePlay ? paused ? "PLAY" : "PAUSE" : Row[button].Label;

    /// <summary>Whether the button stands for the speed the viewer plays at.</summary>
    public static bool IsChosenSpeed(int button, int speed) => Row[button].Command == ViewerCommand.ChooseSpeed && Row[button].Value == speed;

    /// <summary>The button under a point, or -1.</summary>
    public int ButtonAt(float x, float y)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (Contains(buttons[i], x, y)) return i;
        }
        return -1;
    }

    /// <summary>
    /// The mark under a point on the timeline, the nearest within two font pixels of it (a turn of the round before an
    /// eat or a hurt at the same place), or -1.
    /// </summary>
    public int MarkAt(float x, float y, IReadOnlyList<Game.Replays.ReplayMark> marks, int frameCount)
    {
        ArgumentNullException.ThrowIfNull(marks);
        if (!OnTimeline(x, y)) return -1;
        var found = -1;
        var nearest = 2f * Unit + 0.5f;
        for (var i = 0; i < marks.Count; i++)
        {
            var away = MathF.Abs(XOfFrame(marks[i].Frame, frameCount) - x) - (TimelineMarks.IsTall(marks[i].Kind) ? Unit : 0f);
            if (away >= nearest || !TimelineMarks.Shows(marks[i].Kind)) continue;
            nearest = away;
            found = i;
        }
        return found;
    }

    /// <summary>The control under a point: a button's action, a seek to the frame under it on the timeline, or none.</summary>
    public ViewerAction HitTest(float x, float y, int frameCount)
    {
        if (ButtonAt(x, y) is var button and >= 0) return ButtonAction(button);
        return OnTimeline(x, y) ? new ViewerAction(ViewerCommand.SeekTo, FrameAtX(x, frameCount)) : ViewerAction.None;
    }

    public bool OnTimeline(float x, float y) =>
        x >= Timeline.X && x <= Timeline.X + Timeline.Width && y >= Timeline.Y - Pad * Unit && y <= Timeline.Y + Timeline.Height + Pad * Unit;

    /// <summary>The frame under a point across the timeline; outside it, the nearer end.</summary>
    public int FrameAtX(float x, int frameCount)
    {
        var along = Timeline.Width > 0f ? (x - Timeline.X) / Timeline.Width : 0f;
        return (int)MathF.Round(Math.Clamp(along, 0f, 1f) * Math.Max(0, frameCount));
    }

    public float XOfFrame(int frame, int frameCount) =>
        Timeline.X + (frameCount > 0 ? Math.Clamp(frame / (float)frameCount, 0f, 1f) : 0f) * Timeline.Width;

    private static bool Contains(Rectangle area, float x, float y) =>
        x >= area.X && x < area.X + area.Width && y >= area.Y && y < area.Y + area.Height;

    private static (ViewerCommand Command, int Value, string Label)[] SpeedButtons()
    {
        var speeds = new (ViewerCommand, int, string)[PlaybackSpeeds.Count];
        for (var speed = 0; speed < speeds.Length; speed++) speeds[speed] = (ViewerCommand.ChooseSpeed, speed, PlaybackSpeeds.Label(speed));
        return speeds;
    }

    private static int ButtonUnits(int button) => Math.Max(LeastButton, PixelFontLayout.MeasureLine(Row[button].Label, 0) + 2 * LabelPad);

    private static int RowUnits()
    {
        var units = 2 * Pad + 2 * GroupGap + PixelFontLayout.MeasureLine(WidestClock, 0);
        for (var i = 0; i < Row.Length; i++) units += ButtonUnits(i) + Gap;
        return units;
    }
}
