/*
 * Checks the written tune notation from single tokens up to placed sound. ParseNote handles one
 * token, Parse splits a line into notes, and Sequencer.Play renders them into a mix, where loud
 * and silent stretches show whether the timing is right.
 */
using FoodChain.Game.Audio.Synthesis;

namespace FoodChain.Tests.Game.Audio.Synthesis;

public class TuneTests
{
    /// <summary>
    /// A quarter note is one beat, and a dot adds half again: Bb3/4. lasts 1 + 0.5 = 1.5 beats.
    /// Pitches are MIDI numbers, with C4 at 60.
    /// </summary>
    [Theory]
    [InlineData("C4/4", 60, 1f)]
    [InlineData("A4/8", 69, 0.5f)]
    [InlineData("C#5/2", 73, 2f)]
    [InlineData("Bb3/4.", 58, 1.5f)]
    [InlineData("C7/1", 96, 4f)]
    [InlineData("R/16", Note.Rest, 0.25f)]
    public void A_written_note_gives_its_pitch_and_length(string token, int midi, float beats)
    {
        Assert.Equal(new Note(midi, beats), Tune.ParseNote(token));
    }

    /// <summary>
    /// In order: no length, an unknown letter, no octave, a zero length, a length that is no
    /// number, and no pitch.
    /// </summary>
    [Theory]
    [InlineData("C5")]
    [InlineData("H4/4")]
    [InlineData("C/4")]
    [InlineData("C5/0")]
    [InlineData("C5/x")]
    [InlineData("/4")]
    public void A_badly_written_note_is_reported(string token)
    {
        Assert.Throws<FormatException>(() => Tune.ParseNote(token));
    }

    [Fact]
    public void Bar_lines_and_spacing_are_only_for_the_reader()
    {
        var notes = Tune.Parse("  C4/4 E4/8 |  G4/8\tR/2 | ");

        Assert.Equal([new Note(60, 1f), new Note(64, 0.5f), new Note(67, 0.5f), new Note(Note.Rest, 2f)], notes);
    }

    [Fact]
    public void The_sequencer_places_notes_end_to_end_at_the_tempo()
    {
        var mix = new Mix(2f);

        // At 120 beats a minute a beat lasts 0.5 s: C4 fills 0 to 0.5, the rest runs to 1.0 and E4
        // ends at 1.25.
        float end = Sequencer.Play(mix, "C4/4 R/4 E4/8", new Instrument(Waveform.Sine, 0.5f, new Envelope(0.01f, 0f, 1f, 0.01f)), 120f);
        var samples = mix.ToClip("t").Samples;

        Assert.Equal(1.25f, end, 0.0001f);
        Assert.True(ClipMeasure.Peak(samples.AsSpan(Index(0.1f), Index(0.3f))) > 0.4f, "The first note is missing.");
        // The second argument is a length, so this covers the whole rest from 0.5 s to 1.0 s.
        Assert.Equal(0f, ClipMeasure.Peak(samples.AsSpan(Index(0.5f), Index(0.5f))));
        Assert.True(ClipMeasure.Peak(samples.AsSpan(Index(1.05f), Index(0.1f))) > 0.4f, "The note after the rest is missing.");
        Assert.Equal(0f, ClipMeasure.Peak(samples.AsSpan(Index(1.25f))));
    }

    private static int Index(float seconds) => (int)(seconds * GameSounds.SampleRate);
}
