namespace FoodChain.Game.Audio.Synthesis;

/// <summary>Leaves quiet samples alone and bends loud ones smoothly towards the ceiling, so a busy mix never clips.</summary>
internal static class SoftLimiter
{
    public const float Ceiling = 0.98f;
    public const float Knee = 0.7f;

    public static float Apply(float sample)
    {
        float size = MathF.Abs(sample);
        if (size <= Knee)
        {
            return sample;
        }
        float bent = Knee + (Ceiling - Knee) * MathF.Tanh((size - Knee) / (Ceiling - Knee));
        return MathF.CopySign(MathF.Min(bent, Ceiling), sample);
    }

    public static void Apply(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Apply(samples[i]);
        }
    }
}
