/*
 * Renders tones sample by sample and sums them into one buffer of fixed length. Callers add tones
 * in any order at their own start times, then call ToClip last. ToClip limits the buffer in place,
 * so a tone added afterwards would sit unlimited on top, and a second call would bend loud samples
 * again.
 */
using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>
/// A buffer that tones are added into. A looping mix wraps anything that rings past its end back to the start,
/// so the seam sounds like any other moment of the loop.
/// </summary>
internal sealed class Mix
{
    private readonly float[] samples;
    private readonly bool loops;

    public Mix(float seconds, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(seconds, 0f);
        samples = new float[(int)MathF.Round(seconds * GameSounds.SampleRate)];
        this.loops = loops;
    }

    public void Add(in Tone tone, float atSeconds)
    {
        const float rate = GameSounds.SampleRate;
        int start = (int)MathF.Round(atSeconds * rate);
        int count = (int)MathF.Round(tone.Seconds * rate);
        // A tone that rounds to no samples would divide by zero in the slide below.
        if (count == 0)
        {
            return;
        }

        double hz = tone.StartHz;
        // The per-sample pitch ratio: 2200 to 1600 Hz over 353 samples multiplies by about 0.9991
        // each time, an even slide in musical terms.
        double slide = Math.Pow(tone.EndHz / (double)tone.StartHz, 1.0 / count);
        float smoothing = tone.CutoffHz > 0f ? 1f - MathF.Exp(-2f * MathF.PI * tone.CutoffHz / rate) : 1f;
        var random = new Random(tone.Seed);
        float noise = NextNoise(random);
        float filtered = 0f;
        double phase = 0.0;

        for (int i = 0; i < count; i++)
        {
            int index = start + i;
            if (loops)
            {
                index %= samples.Length;
            }
            else if (index >= samples.Length)
            {
                break;
            }

            double step = hz / rate;
            float raw = tone.Wave == Waveform.Noise ? noise : Oscillator.Sample(tone.Wave, phase, step, tone.Duty);
            filtered += smoothing * (raw - filtered);
            samples[index] += filtered * tone.Volume * tone.Envelope.Level(i / rate, tone.Seconds);

            phase += step;
            if (phase >= 1.0)
            {
                // Noise above the sample rate can pass more than one cycle per step (30000 Hz
                // moves 1.36), so all whole cycles are dropped and one new level is drawn.
                phase -= Math.Floor(phase);
                noise = NextNoise(random);
            }
            hz *= slide;
        }
    }

    public AudioClip ToClip(string name)
    {
        SoftLimiter.Apply(samples);
        return new AudioClip(name, samples, GameSounds.SampleRate);
    }

    private static float NextNoise(Random random) => random.NextSingle() * 2f - 1f;
}
