using FoodChain.Platform.UI;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// A short line the host shows over the game at the bottom of the window, such as where F12 saved the screenshot. It
/// keeps to real time, whatever the game's own clock does (paused, slowed, or the frame cap lifted), and is never in a
/// screenshot: the host draws it after the frame is saved.
/// </summary>
public sealed class ScreenNote
{
    public const double ShownSeconds = 2.0;

    /// <summary>The last part of the time shown, in which the note fades out.</summary>
    public const double FadeSeconds = 0.25;

    private const string Cut = "...";

    private double shownFor;
    private int fittedWidth = -1;
    private string fittedLine = string.Empty;

    public string Text { get; private set; } = string.Empty;

    /// <summary>Whether the note tells of a failure, drawn in a warning colour.</summary>
    public bool Failed { get; private set; }

    public bool Visible { get; private set; }

    /// <summary>0 to 1: whole until the fade, then down to nothing at the end.</summary>
    public float Opacity => Visible ? (float)Math.Clamp((ShownSeconds - shownFor) / FadeSeconds, 0.0, 1.0) : 0f;

    /// <summary>Shows <paramref name="text"/> from this frame on, for <see cref="ShownSeconds"/>; a note already up gives way.</summary>
    public void Show(string text, bool failed)
    {
        ArgumentNullException.ThrowIfNull(text);
        Text = text;
        Failed = failed;
        shownFor = 0.0;
        Visible = true;
        fittedWidth = -1;
    }

    /// <summary>The real time since the last frame, in seconds.</summary>
    public void Advance(double realSeconds)
    {
        if (!Visible || !(realSeconds > 0.0)) return;
        shownFor += realSeconds;
        // A hair's tolerance, so 120 frames of 1/60 s end the note as they end two seconds.
        if (shownFor >= ShownSeconds - 1e-6) Visible = false;
    }

    /// <summary>
    /// Font pixels to a screen pixel for a window of this size: one at the smallest window, more on bigger ones, fewer
    /// again when the line would not fit the width at that size.
    /// </summary>
    public int Scale(int width, int height)
    {
        var scale = Math.Max(1, Math.Min(width / WindowPlacement.MinWidth, height / WindowPlacement.MinHeight));
        var fontPixels = Line(width).Length * PixelFontLayout.CellWidth;
        while (scale > 1 && (fontPixels + 2 * Padding) * scale > width) scale--;
        return scale;
    }

    /// <summary>The text as drawn in a window <paramref name="width"/> pixels wide: cut in the middle when even the smallest letters would not fit.</summary>
    public string Line(int width)
    {
        if (width == fittedWidth) return fittedLine;
        var fits = Math.Max(2 * Cut.Length, (width - 2 * Padding) / PixelFontLayout.CellWidth);
        // The start says what happened and the end names the file; the middle of a long folder is what goes.
        fittedLine = Text.Length <= fits ? Text : string.Concat(Text.AsSpan(0, (fits - Cut.Length) / 2), Cut, Text.AsSpan(Text.Length - (fits - Cut.Length + 1) / 2));
        fittedWidth = width;
        return fittedLine;
    }

    /// <summary>Room round the text inside the note's backdrop, in font pixels.</summary>
    internal const int Padding = 4;
}

/// <summary>Draws a <see cref="ScreenNote"/>: its line on a dark backdrop, centred near the bottom of the window.</summary>
internal sealed class ScreenNotePainter
{
    private static readonly Color Backdrop = new(0, 0, 0, 190);
    private static readonly Color Lettering = new(255, 255, 255, 255);
    private static readonly Color FailureLettering = new(255, 150, 120, 255);

    private readonly PictureAtlas atlas;
    private readonly QuadBatch quads;
    private readonly TextPainter text;

    public ScreenNotePainter(PictureAtlas atlas, QuadBatch quads, TextPainter text)
    {
        this.atlas = atlas;
        this.quads = quads;
        this.text = text;
    }

    public void Draw(ScreenNote note, int width, int height)
    {
        if (!note.Visible) return;
        var scale = note.Scale(width, height);
        var line = note.Line(width);
        var opacity = note.Opacity;
        float lineHeight = PixelFontLayout.CellHeight * scale;
        float textWidth = PixelFontLayout.MeasureLine(line, 0) * scale;
        float padding = ScreenNote.Padding * scale;
        var boxWidth = textWidth + 2f * padding;
        var boxHeight = lineHeight + 2f * padding;
        var box = new Rectangle(MathF.Round((width - boxWidth) * 0.5f), MathF.Round(height - boxHeight - 2f * padding), MathF.Round(boxWidth), MathF.Round(boxHeight));
        quads.Draw(atlas.Texture, atlas.White, box, default, 0f, Faded(Backdrop, opacity));
        text.Draw(line, width * 0.5f, box.Y + box.Height * 0.5f, lineHeight, TextAlign.Centre, Faded(note.Failed ? FailureLettering : Lettering, opacity));
        quads.Flush();
    }

    private static Color Faded(Color colour, float opacity) => colour with { A = (byte)MathF.Round(colour.A * opacity) };
}
