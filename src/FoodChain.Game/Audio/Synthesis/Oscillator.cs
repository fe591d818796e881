namespace FoodChain.Game.Audio.Synthesis;

internal static class Oscillator
{
    /// <summary>
    /// The waveform at a phase in 0..1, starting at zero so notes begin without a click. The step is how far the
    /// phase moves per sample; square edges are rounded over it so high notes do not fold back as off-key whistles.
    /// </summary>
    public static float Sample(Waveform wave, double phase, double step, float duty) => wave switch
    {
        Waveform.Sine => (float)Math.Sin(2.0 * Math.PI * phase),
        Waveform.Triangle => (float)(phase < 0.25 ? 4.0 * phase : phase < 0.75 ? 2.0 - 4.0 * phase : 4.0 * phase - 4.0),
        Waveform.Square => Pulse(phase, step, duty),
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "Noise is drawn by the tone, not the oscillator."),
    };

    // A thin pulse carries a large offset; taking it out keeps envelopes from thumping and mixes from drifting.
    private static float Pulse(double phase, double step, float duty)
    {
        double fallPhase = phase - duty;
        if (fallPhase < 0.0)
        {
            fallPhase += 1.0;
        }
        double level = (phase < duty ? 1.0 : -1.0) + SmoothedEdge(phase, step) - SmoothedEdge(fallPhase, step);
        float offset = 2f * duty - 1f;
        return (float)(level - offset) / (1f + MathF.Abs(offset));
    }

    // The usual two-sample polynomial correction around a jump of the waveform.
    private static double SmoothedEdge(double phase, double step)
    {
        if (phase < step)
        {
            double t = phase / step;
            return t + t - t * t - 1.0;
        }
        if (phase > 1.0 - step)
        {
            double t = (phase - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
