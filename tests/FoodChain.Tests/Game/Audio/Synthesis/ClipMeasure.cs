/*
 * Reduces a run of samples to one number for loudness or pitch, so that the audio tests can
 * compare sounds within tolerances.
 */
namespace FoodChain.Tests.Game.Audio.Synthesis;

internal static class ClipMeasure
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0.0;
        foreach (float sample in samples)
        {
            sum += sample * sample;
        }
        // An empty span gives 0 / 0, which is NaN, so callers need at least one sample.
        return Math.Sqrt(sum / samples.Length);
    }

    public static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so -0.1, 0, 0.1 is one crossing and silence has none.
            if (samples[i - 1] < 0f != samples[i] < 0f)
            {
                crossings++;
            }
        }
        return crossings;
    }
}
