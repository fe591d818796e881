using FoodChain.Game.Art;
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

    public void Draw(ReplayViewer viewer, ViewerLayout layout, ClockTexts clock)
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
            Sliced(ViewerLayout.IsChosenSpeed(i, viewer.Speed) ? PictureNames.PlayerRowPanel : PictureNames.Button, area, u);
            // Ink on the button's face: at one or two screen pixels a font pixel an outline would eat the letters.
            text.Draw(ViewerLayout.ButtonLabel(i, viewer.Paused), area.X + area.Width * 0.5f, area.Y + area.Height * 0.5f - u, lineHeight,
                TextAlign.Centre, Ink);
        }
        var clockArea = layout.Clock;
        var middle = clockArea.Y + clockArea.Height * 0.5f;
        var slash = clockArea.X + PixelFontLayout.MeasureLine("00:00", 0) * u;
        text.Draw(clock.At(viewer.Times.SecondsAt(viewer.ShownFrame)), slash, middle, lineHeight, TextAlign.Right, Ink);
        text.Draw("/", slash + PixelFontLayout.CellWidth * 1.5f * u, middle, lineHeight, TextAlign.Centre, Ink);
        text.Draw(clock.Total, slash + PixelFontLayout.CellWidth * 3f * u, middle, lineHeight, TextAlign.Left, Ink);
        quads.Flush();
    }

    private void DrawTimeline(ReplayViewer viewer, ViewerLayout layout, float u)
    {
        var frames = viewer.Times.FrameCount;
        var track = layout.Track;
        Sliced(PictureNames.BarBack, track, u);
        var head = layout.XOfFrame(viewer.ShownFrame, frames);
        if (head > track.X) Sliced(PictureNames.BarFill, track with { Width = head - track.X }, u);
        var marks = viewer.Playback.Marks;
        var timeline = layout.Timeline;
        for (var i = 0; i < marks.Count; i++)
        {
            var mark = marks[i];
            var colour = TimelineMarks.ColourOf(mark.Kind);
            if (colour.A == 0) continue;
            var height = TimelineMarks.IsTall(mark.Kind) ? timeline.Height : track.Height + 4f * u;
            var x = MathF.Round(layout.XOfFrame(mark.Frame, frames) - u * 0.5f);
            Fill(new Rectangle(x, timeline.Y + (timeline.Height - height) * 0.5f, u, height), colour);
        }
        Fill(new Rectangle(MathF.Round(head - u), timeline.Y - u, 3f * u, timeline.Height + 2f * u), Ink);
        Fill(new Rectangle(MathF.Round(head), timeline.Y, u, timeline.Height), HeadColour);
    }

    private void Sliced(string name, Rectangle area, float pixelSize)
    {
        if (atlas.Find(name) is not { } found) return;
        var (picture, source) = found;
        nineSlices.DrawNineSlice(source, area, Math.Min(picture.Width, picture.Height) / 4, pixelSize, Color.White);
    }

    private void Fill(Rectangle area, Color colour) => quads.Draw(atlas.Texture, atlas.White, area, default, 0f, colour);
}
