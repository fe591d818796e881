using FoodChain.Host;

namespace FoodChain.Tests.Host;

/// <summary>The host's note over the game: two seconds of real time at any frame rate, and a line that fits the window.</summary>
public sealed class ScreenNoteTests
{
    private const string Saved = "Saved ~/Pictures/FoodChain/foodchain-20260304-050607-089.png";

    public static TheoryData<string, double[], int> Timings => new()
    {
        // what, the real seconds of the frames after the one the note comes up in (the last repeated), frames it is drawn in
        { "60 frames a second", [1.0 / 60], 120 },
        { "30 frames a second", [1.0 / 30], 60 },
        { "144 frames a second", [1.0 / 144], 288 },
        { "the frame cap lifted", [0.002], 1000 },
        { "a frame of half a second", [0.5], 4 },
        { "a long stall after ten frames, the window minimised", [1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 30.0], 11 },
        { "a frame that took no time, then 60 a second", [0.0, 1.0 / 60], 121 },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void The_note_stays_two_seconds_of_real_time_and_fades_only_at_the_end(string what, double[] frameSeconds, int frames)
    {
        var note = new ScreenNote();
        note.Show(Saved, failed: false);
        var drawn = 0;
        var opacities = new List<float>();
        for (var frame = 0; note.Visible && frame < 100_000; frame++)
        {
            drawn++;
            opacities.Add(note.Opacity);
            note.Advance(frameSeconds[Math.Min(frame, frameSeconds.Length - 1)]);
        }

        Assert.True(frames == drawn, $"{what}: drawn in {drawn} frames");
        Assert.Equal(0f, note.Opacity);
        // Whole until the last quarter second, then fading, never gone while drawn.
        var whole = opacities.Count(opacity => opacity == 1f);
        Assert.All(opacities, opacity => Assert.InRange(opacity, float.Epsilon, 1f));
        Assert.True(whole >= drawn * (1.0 - ScreenNote.FadeSeconds / ScreenNote.ShownSeconds) - 1, $"{what}: whole in only {whole} of {drawn} frames");
    }

    [Fact]
    public void A_second_note_gives_the_first_way_and_is_shown_its_own_two_seconds()
    {
        var note = new ScreenNote();
        note.Show(Saved, failed: false);
        for (var frame = 0; frame < 90; frame++) note.Advance(1.0 / 60);

        note.Show("Screenshot not saved: ~/Pictures is a file, not a folder", failed: true);
        var drawn = 0;
        for (; note.Visible; drawn++) note.Advance(1.0 / 60);

        Assert.Equal(120, drawn);
        Assert.True(note.Failed);
    }

    public static TheoryData<int, int, string, int> Windows => new()
    {
        // width, height, the note, font pixels a screen pixel
        { 640, 360, Saved, 1 },
        { 720, 1280, Saved, 1 },
        { 1000, 1000, Saved, 1 },
        { 1280, 720, Saved, 2 },
        { 2560, 1080, Saved, 3 },
        { 3840, 2160, Saved, 6 },
        // too wide at the size the window would take, drawn smaller
        { 1280, 720, "Saved ~/" + new string('p', 120) + "/foodchain-20260304-050607-089.png", 1 },
        // too wide even at one pixel: cut in the middle, the start and the file's name kept
        { 640, 360, "Saved /" + new string('p', 200) + "/foodchain-20260304-050607-089.png", 1 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_note_fits_the_window_at_the_largest_whole_size_it_can(int width, int height, string text, int scale)
    {
        var note = new ScreenNote();
        note.Show(text, failed: false);

        var line = note.Line(width);

        Assert.Equal(scale, note.Scale(width, height));
        Assert.True((line.Length * PixelFontLayout.CellWidth + 2 * ScreenNote.Padding) * scale <= width, $"{line.Length} characters at {scale} overrun {width}");
        Assert.StartsWith("Saved ", line, StringComparison.Ordinal);
        Assert.EndsWith("-089.png", line, StringComparison.Ordinal);
        if (line != text) Assert.Contains("...", line, StringComparison.Ordinal);
    }
}
