/*
 * Checks the geometry of the viewer's bar by plain arithmetic, with no window open. ViewerLayout
 * places the controls for a window size and turns a position into a ViewerAction, a frame or a
 * mark; ViewerPointer adds the state of a drag from one call to the next. Most positions are
 * computed from the layout's own rectangles, so the tests survive a change of its measurements.
 * The last test checks ViewFit, which places a replay recorded at another size.
 */
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Host.Watching;
using Raylib_cs;

namespace FoodChain.Tests.Host.Watching;

public sealed class ViewerLayoutTests
{
    public static TheoryData<int, int> WindowShapes => new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 640, 360 }, { 800, 1280 }, { 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void Every_control_fits_in_the_bar_apart_from_the_others_and_answers_a_click_at_its_middle(int width, int height)
    {
        var layout = new ViewerLayout(width, height);
        var areas = new List<(string Name, Rectangle Area)> { ("clock", layout.Clock) };
        for (var i = 0; i < ViewerLayout.ButtonCount; i++) areas.Add((ViewerLayout.ButtonLabel(i, paused: false), layout.ButtonArea(i)));

        Assert.True(Inside(layout.Bar, new Rectangle(0, 0, width, height)), "the bar leaves the window");
        Assert.True(Inside(layout.Timeline, layout.Bar), "the timeline leaves the bar");
        foreach (var (name, area) in areas)
        {
            Assert.True(Inside(area, layout.Bar), $"{name} leaves the bar");
            // Areas are told apart by label alone, so the labels must differ: two buttons sharing
            // one would not be checked against each other.
            Assert.DoesNotContain(areas, other => other.Name != name && Overlap(area, other.Area));
        }
        for (var i = 0; i < ViewerLayout.ButtonCount; i++)
        {
            var area = layout.ButtonArea(i);
            Assert.Equal(ViewerLayout.ButtonAction(i), layout.HitTest(area.X + area.Width / 2, area.Y + area.Height / 2, 100));
        }
        // The labels are drawn a whole number of screen pixels to a font pixel, and as large as fits.
        Assert.InRange(layout.Unit, 1, Math.Max(1, height / 360));
    }

    [Fact]
    public void The_timeline_maps_frames_to_its_width_and_a_click_beyond_it_to_its_nearer_end()
    {
        var layout = new ViewerLayout(1280, 720);
        var track = layout.Timeline;
        var y = track.Y + track.Height / 2;

        Assert.Equal(new ViewerAction(ViewerCommand.SeekTo, 0), layout.HitTest(track.X, y, 3600));
        Assert.Equal(new ViewerAction(ViewerCommand.SeekTo, 1800), layout.HitTest(track.X + track.Width / 2, y, 3600));
        Assert.Equal(new ViewerAction(ViewerCommand.SeekTo, 3600), layout.HitTest(track.X + track.Width, y, 3600));
        Assert.Equal(3600, layout.FrameAtX(track.X + track.Width + 500, 3600));
        Assert.Equal(0, layout.FrameAtX(-500, 3600));
        Assert.Equal(track.X + track.Width / 4, layout.XOfFrame(900, 3600), 3);
        Assert.Equal(ViewerAction.None, layout.HitTest(640, 100, 3600));
        // With no frames there is no scale to map by, so a place well inside the track still gives
        // frame 0.
        Assert.Equal(0, layout.FrameAtX(track.X + 300, 0));
    }

    [Fact]
    public void A_press_on_the_timeline_drags_it_until_let_go_and_a_press_elsewhere_does_not()
    {
        var layout = new ViewerLayout(1280, 720);
        var pointer = new ViewerPointer();
        var track = layout.Timeline;
        var y = track.Y + track.Height / 2;
        float At(float part) => track.X + track.Width * part;

        Assert.Equal(new ViewerAction(ViewerCommand.SeekTo, 100), pointer.Next(layout, At(0.1f), y, pressed: true, held: true, 1000));
        // Off the bar, still held: the drag follows the pointer along the timeline.
        Assert.Equal(new ViewerAction(ViewerCommand.SeekTo, 500), pointer.Next(layout, At(0.5f), 10f, pressed: false, held: true, 1000));
        // The pointer has not moved, so the drag asks for no second seek to the same frame.
        Assert.Equal(ViewerAction.None, pointer.Next(layout, At(0.5f), 10f, pressed: false, held: true, 1000));
        // Letting go ends the drag without a last seek, even though the pointer has moved on to
        // 0.7.
        Assert.Equal(ViewerAction.None, pointer.Next(layout, At(0.7f), y, pressed: false, held: false, 1000));

        var close = layout.ButtonArea(ViewerLayout.ButtonCount - 1);
        Assert.Equal(new ViewerAction(ViewerCommand.Close), pointer.Next(layout, close.X + 2, close.Y + 2, pressed: true, held: true, 1000));
        // This hold began on the close button, so passing over the timeline does not turn it into
        // a drag.
        Assert.Equal(ViewerAction.None, pointer.Next(layout, At(0.3f), y, pressed: false, held: true, 1000));
    }

    [Fact]
    public void The_pointer_on_the_timeline_finds_the_mark_under_it_a_turn_of_the_round_before_an_eat_beside_it()
    {
        var layout = new ViewerLayout(1280, 720);
        ReplayMark[] marks =
        [
            new(1000, RoundEventKind.Eaten, 3),
            new(1001, RoundEventKind.FormReached, 4),
            new(2000, RoundEventKind.Hurt, 4),
            new(2500, RoundEventKind.Paused, 4),
        ];
        var y = layout.Track.Y;

        // Frames 1000 and 1001 lie less than a pixel apart on this track, so both marks are under
        // the pointer; the form reached, index 1, wins over the eat, index 0.
        Assert.Equal(1, layout.MarkAt(layout.XOfFrame(1000, 3600), y, marks, 3600));
        // A mark still answers one unit to its side, but not four.
        Assert.Equal(2, layout.MarkAt(layout.XOfFrame(2000, 3600) + layout.Unit, y, marks, 3600));
        Assert.Equal(-1, layout.MarkAt(layout.XOfFrame(2000, 3600) + 4 * layout.Unit, y, marks, 3600));
        // A pause is in the list but cannot be found by pointing at it.
        Assert.Equal(-1, layout.MarkAt(layout.XOfFrame(2500, 3600), y, marks, 3600));
        Assert.Equal(-1, layout.MarkAt(layout.XOfFrame(1000, 3600), layout.Bar.Y - 40, marks, 3600));
        Assert.Equal(("FORM 4", "HURT AT FORM 4"), (TimelineMarks.LabelOf(marks[1].Kind, 4), TimelineMarks.LabelOf(marks[2].Kind, 4)));
    }

    /// <summary>
    /// The scale is the smaller of the two side ratios, and the space left over is split evenly.
    /// For 800x1280 in 1280x720 that is min(1.6, 0.5625) = 0.5625, a width of 450, and (1280 - 450)
    /// / 2 = 415 on the left. A view without width falls back to scale 1 at the corner.
    /// </summary>
    [Theory]
    // a replay's view, the window, the fit: scale, left, top
    [InlineData(1280, 720, 1280, 720, 1f, 0f, 0f)]
    [InlineData(1280, 720, 640, 720, 0.5f, 0f, 180f)]
    [InlineData(1280, 720, 2560, 1080, 1.5f, 320f, 0f)]
    [InlineData(800, 1280, 1280, 720, 0.5625f, 415f, 0f)]
    [InlineData(0, 720, 1280, 720, 1f, 0f, 0f)]
    public void A_replay_recorded_at_another_size_is_shown_whole_and_centred(int width, int height, int windowWidth, int windowHeight,
        float scale, float left, float top)
    {
        var fit = FoodChain.Host.ViewFit.Of(width, height, windowWidth, windowHeight);

        Assert.Equal(new FoodChain.Host.ViewFit(scale, left, top), fit);
        if (width > 0) Assert.Equal(new Rectangle(left, top, width * scale, height * scale), fit.Apply(new Rectangle(0, 0, width, height)));
    }

    /// <summary>
    /// Shared edges count as inside, so a control may touch the border of the bar.
    /// </summary>
    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>
    /// The comparisons are strict, so neighbours that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
