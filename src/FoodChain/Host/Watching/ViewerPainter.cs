/*
 * Paints one frame of the replay viewer's bar from the viewer's current state and keeps nothing
 * between frames but the drawing tools given at construction. Draw brackets the work between the
 * quad batch's BeginFrame and Flush, and later calls cover earlier ones: tag, panel, timeline,
 * buttons, clock, then the hovered mark's label. Places come from the layout, while offsets
 * written here are font pixels, multiplied by its Unit to give screen pixels. Sliced stretches
 * named atlas pictures and Fill makes the flat rectangles.
 */
using FoodChain.Game.Art;
using FoodChain.Game.Replays;
using FoodChain.Platform.UI;
using Raylib_cs;

namespace FoodChain.Host.Watching;

/// <summary>
/// Draws the viewer's bar where <see cref="ViewerLayout"/> puts it, with the game's own panels, buttons, bar and pixel
/// font: the timeline with its marks and the place played, the row of controls (the speed played at in gold), the clock.
/// </summary>
internal sealed class ViewerPainter
{
    private static readonly Color Ink = new(0x2A, 0x1E, 0x2E, 0xFF);
    private static readonly Color HeadColour = Color.White;

    // The glow the game's menus put behind a chosen button.
    private static readonly Color FocusGlow = new(41, 97, 242, 255);

    private readonly PictureAtlas atlas;
    private readonly QuadBatch quads;
    private readonly TextPainter text;
    private readonly InterfacePainter nineSlices;

    public ViewerPainter(PictureAtlas atlas, QuadBatch quads, TextPainter text, InterfacePainter nineSlices)
    {
        this.atlas = atlas;
        this.quads = quads;
        this.text = text;
        this.nineSlices = nineSlices;
    }

    /// <summary>
    /// The hovered indexes come from the same layout's hit tests, with -1 for nothing under the
    /// pointer.
    /// </summary>
    public void Draw(ReplayViewer viewer, ViewerLayout layout, ClockTexts clock, int hoveredButton, int hoveredMark)
    {
        quads.BeginFrame(layout.Width, layout.Height);
        float u = layout.Unit;
        var lineHeight = PixelFontLayout.CellHeight * u;
        Sliced(PictureNames.RowPanel, layout.Tag, u);
        text.Draw(ViewerLayout.TagText, layout.Tag.X + layout.Tag.Width * 0.5f, layout.Tag.Y + layout.Tag.Height * 0.5f + u, lineHeight, TextAlign.Centre, Ink);
        Sliced(PictureNames.Panel, layout.Bar, u);
        DrawTimeline(viewer, layout, u);
        for (var i = 0; i < ViewerLayout.ButtonCount; i++)
        {
            var area = layout.ButtonArea(i);
            // The glow reaches two font pixels past the button on every side, six screen pixels at
            // a unit of 3, and has to come before the button's face, which would otherwise be
            // covered by it.
            if (i == hoveredButton) Sliced(PictureNames.Focus, Grown(area, 2f * u), u, FocusGlow);
            Sliced(ViewerLayout.IsChosenSpeed(i, viewer.Speed) ? PictureNames.PlayerRowPanel : PictureNames.Button, area, u);
            // Ink on the button's face: at one or two screen pixels a font pixel an outline would eat the letters.
            text.Draw(ViewerLayout.ButtonLabel(i, viewer.Paused), area.X + area.Width * 0.5f, area.Y + area.Height * 0.5f - u, lineHeight,
                TextAlign.Centre, Ink);
        }
        var clockArea = layout.Clock;
        var middle = clockArea.Y + clockArea.Height * 0.5f;
        // The clock is drawn in three pieces around this fixed point: the time played ends here,
        // the slash is centred in a gap three cells wide and the total starts after it, matching
        // the spaces in WidestClock.
        var slash = clockArea.X + PixelFontLayout.MeasureLine("00:00", 0) * u;
        text.Draw(clock.At(viewer.Times.SecondsAt(viewer.ShownFrame)), slash, middle, lineHeight, TextAlign.Right, Ink);
        text.Draw("/", slash + PixelFontLayout.CellWidth * 1.5f * u, middle, lineHeight, TextAlign.Centre, Ink);
        text.Draw(clock.Total, slash + PixelFontLayout.CellWidth * 3f * u, middle, lineHeight, TextAlign.Left, Ink);
        if (hoveredMark >= 0 && hoveredMark < viewer.Playback.Marks.Count) DrawMarkLabel(viewer, layout, viewer.Playback.Marks[hoveredMark], u, lineHeight);
        quads.Flush();
    }

    /// <summary>The label of the mark under the pointer, on a plate just above the bar, kept inside the window.</summary>
    private void DrawMarkLabel(ReplayViewer viewer, ViewerLayout layout, ReplayMark mark, float u, float lineHeight)
    {
        var label = TimelineMarks.LabelOf(mark.Kind, mark.Form);
        // Eight spare font pixels: the text is centred one to the right, leaving five before it
        // and three after, and the mark's coloured square fills the third to the fifth.
        var width = (PixelFontLayout.MeasureLine(label, 0) + 8) * u;
        var height = lineHeight + 4f * u;
        // Centred on the mark, then pushed inward at the bar's ends. The plate must be no wider
        // than the bar, since Math.Clamp throws when its minimum exceeds its maximum.
        var x = Math.Clamp(layout.XOfFrame(mark.Frame, viewer.Times.FrameCount) - width * 0.5f, layout.Bar.X, layout.Bar.X + layout.Bar.Width - width);
        var plate = new Rectangle(MathF.Round(x), MathF.Round(layout.Bar.Y - height - 2f * u), MathF.Round(width), height);
        Sliced(PictureNames.RowPanel, plate, u);
        Fill(new Rectangle(plate.X + 3f * u, plate.Y + plate.Height * 0.5f - u, 2f * u, 2f * u), TimelineMarks.ColourOf(mark.Kind));
        text.Draw(label, plate.X + plate.Width * 0.5f + u, plate.Y + plate.Height * 0.5f + u, lineHeight, TextAlign.Centre, Ink);
    }

    private void DrawTimeline(ReplayViewer viewer, ViewerLayout layout, float u)
    {
        var frames = viewer.Times.FrameCount;
        var track = layout.Track;
        Sliced(PictureNames.BarBack, track, u);
        var head = layout.XOfFrame(viewer.ShownFrame, frames);
        // At the first frame the head stands on the track's left edge and there is no width to
        // fill.
        if (head > track.X) Sliced(PictureNames.BarFill, track with { Width = head - track.X }, u);
        var marks = viewer.Playback.Marks;
        var timeline = layout.Timeline;
        for (var i = 0; i < marks.Count; i++)
        {
            var mark = marks[i];
            var colour = TimelineMarks.ColourOf(mark.Kind);
            // ColourOf answers a fully transparent colour for a kind missing from its table, so
            // zero alpha means the mark is not shown.
            if (colour.A == 0) continue;
            // Tall marks take the timeline's 12 font pixels, the others the track's 4 plus 4; both
            // are centred on the same line.
            var height = TimelineMarks.IsTall(mark.Kind) ? timeline.Height : track.Height + 4f * u;
            var x = MathF.Round(layout.XOfFrame(mark.Frame, frames) - u * 0.5f);
            Fill(new Rectangle(x, timeline.Y + (timeline.Height - height) * 0.5f, u, height), colour);
        }
        // The head goes over the marks: an ink block three font pixels wide, then a white line one
        // wide inside it, leaving an ink edge all round.
        Fill(new Rectangle(MathF.Round(head - u), timeline.Y - u, 3f * u, timeline.Height + 2f * u), Ink);
        Fill(new Rectangle(MathF.Round(head), timeline.Y, u, timeline.Height), HeadColour);
    }

    private void Sliced(string name, Rectangle area, float pixelSize) => Sliced(name, area, pixelSize, Color.White);

    private void Sliced(string name, Rectangle area, float pixelSize, Color tint)
    {
        // A name the atlas lacks draws nothing, and the rest of the bar still appears.
        if (atlas.Find(name) is not { } found) return;
        var (picture, source) = found;
        nineSlices.DrawNineSlice(source, area, Math.Min(picture.Width, picture.Height) / 4, pixelSize, tint);
    }

    private static Rectangle Grown(Rectangle area, float by) => new(area.X - by, area.Y - by, area.Width + 2f * by, area.Height + 2f * by);

    private void Fill(Rectangle area, Color colour) => quads.Draw(atlas.Texture, atlas.White, area, default, 0f, colour);
}
