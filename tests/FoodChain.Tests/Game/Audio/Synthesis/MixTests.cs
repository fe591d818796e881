/*
 * Renders tones through a Mix and judges the result by crossings, peaks and averages instead of
 * stored waveforms. Render covers the single-tone tests; the tests for looping and crowding build
 * their own mixes because they depend on placement and overlap. SoftLimiter is also called
 * directly, to pin down its curve apart from any mix.
 */
using FoodChain.Game.Audio.Synthesis;

namespace FoodChain.Tests.Game.Audio.Synthesis;

public class MixTests
{
    /// <summary>
    /// After a 5 ms attack the level holds at full until a 5 ms release, so the envelope hardly
    /// affects pitch or peak measurements.
    /// </summary>
    private static readonly Envelope Flat = new(0.005f, 0f, 1f, 0.005f);

    [Theory]
    [InlineData((int)Waveform.Sine, 440f)]
    [InlineData((int)Waveform.Triangle, 220f)]
    [InlineData((int)Waveform.Square, 1000f)]
    public void A_steady_tone_sounds_at_its_pitch(int wave, float hz)
    {
        var samples = Render(new Tone((Waveform)wave, hz, hz, 1f, 0.5f, Flat));

        // A wave crosses zero twice per cycle, so 440 Hz over one second gives about 880
        // crossings, with 4 either way for the ends.
        Assert.InRange(ClipMeasure.ZeroCrossings(samples), 2 * hz - 4, 2 * hz + 4);
    }

    [Fact]
    public void A_slide_moves_the_pitch_from_start_to_end()
    {
        var samples = Render(new Tone(Waveform.Sine, 880f, 220f, 1f, 0.5f, Flat));
        int tenth = samples.Length / 10;

        // A tenth of a second times 10 gives crossings per second. At 880 Hz that is 1760, and the
        // lower limit of 1600 allows for the pitch already falling within this slice.
        Assert.InRange(ClipMeasure.ZeroCrossings(samples.AsSpan(0, tenth)) * 10, 1600, 1760);
        // The end pitch of 220 Hz gives 440, and the slice begins a little above it.
        Assert.InRange(ClipMeasure.ZeroCrossings(samples.AsSpan(samples.Length - tenth)) * 10, 440, 520);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void Pulses_of_any_width_stay_centred_and_within_range(float duty)
    {
        var samples = Render(new Tone(Waveform.Square, 500f, 500f, 1f, 0.5f, Flat) { Duty = duty });
        double sum = 0.0;
        foreach (float sample in samples)
        {
            sum += sample;
        }

        // A plain pulse of width 0.125 between +1 and -1 would average 0.125 - 0.875 = -0.75, so
        // narrow pulses must be shifted to stay centred.
        Assert.InRange(sum / samples.Length, -0.005, 0.005);
        Assert.InRange(ClipMeasure.Peak(samples), 0.4f, 0.6f);
    }

    [Fact]
    public void Noise_with_the_same_seed_repeats_and_a_low_cutoff_dulls_it()
    {
        var tone = new Tone(Waveform.Noise, 30000f, 30000f, 0.5f, 0.5f, Flat) { Seed = 9 };
        var first = Render(tone);
        // The copy keeps seed 9, so the cutoff is the only difference between the two sounds.
        var dulled = Render(tone with { CutoffHz = 500f });

        Assert.Equal(first, Render(tone));
        Assert.NotEqual(first, Render(tone with { Seed = 10 }));
        Assert.True(ClipMeasure.ZeroCrossings(dulled) * 2 < ClipMeasure.ZeroCrossings(first), "The cutoff left the noise as bright as before.");
    }

    [Fact]
    public void A_looping_mix_carries_a_tail_over_the_seam_and_a_one_shot_drops_it()
    {
        var tail = new Tone(Waveform.Sine, 300f, 300f, 0.2f, 0.5f, Flat);
        var loop = new Mix(1f, loops: true);
        var once = new Mix(1f);
        // Starting at 0.9 s and lasting 0.2 s, the tone runs 0.1 s past the end of both mixes.
        loop.Add(tail, 0.9f);
        once.Add(tail, 0.9f);
        // One twentieth of a second, which lies well inside the 0.1 s that wraps round.
        int seamRegion = GameSounds.SampleRate / 20;

        Assert.True(ClipMeasure.Peak(loop.ToClip("loop").Samples.AsSpan(10, seamRegion)) > 0.4f);
        Assert.Equal(0f, ClipMeasure.Peak(once.ToClip("once").Samples.AsSpan(0, seamRegion)));
    }

    [Fact]
    public void A_crowded_mix_is_held_below_full_scale()
    {
        var mix = new Mix(0.5f);
        for (int voice = 0; voice < 8; voice++)
        {
            // Eight voices at 0.6 could add up to 4.8, far beyond full scale.
            mix.Add(new Tone(Waveform.Square, 110f * (voice + 1), 110f * (voice + 1), 0.5f, 0.6f, Flat), 0f);
        }

        // The lower limit matters as well: the mix must stay loud and not merely be turned down.
        Assert.InRange(ClipMeasure.Peak(mix.ToClip("loud").Samples), 0.9f, SoftLimiter.Ceiling);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.7f, -0.7f)]
    [InlineData(0.0f, 0.0f)]
    public void Quiet_samples_pass_the_limiter_untouched(float sample, float expected)
    {
        // Exact equality: in this range the limiter may not change the value even by rounding.
        Assert.Equal(expected, SoftLimiter.Apply(sample));
    }

    [Fact]
    public void The_limiter_bends_loud_samples_smoothly_under_the_ceiling()
    {
        float previous = 0f;
        for (float sample = 0f; sample <= 20f; sample += 0.01f)
        {
            float limited = SoftLimiter.Apply(sample);
            // Output may level off but never drop as input rises, which would distort loud peaks.
            Assert.True(limited >= previous, $"The limiter folds back at {sample}.");
            Assert.True(limited <= SoftLimiter.Ceiling);
            // Both halves of the wave are bent alike, so limiting adds no offset.
            Assert.Equal(-limited, SoftLimiter.Apply(-sample));
            previous = limited;
        }
    }

    /// <summary>
    /// The mix is exactly as long as the tone, so no silence dilutes the averages.
    /// </summary>
    private static float[] Render(Tone tone)
    {
        var mix = new Mix(tone.Seconds);
        mix.Add(tone, 0f);
        return mix.ToClip("tone").Samples;
    }
}
