using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>
/// The spinning wheel's ticking: a short click eight times a second. The loop is exactly eight ticks long, so the gap
/// across the seam is the same as every other gap.
/// </summary>
internal static class RouletteTickSound
{
    private const int Ticks = 8;
    private const float Length = 1f;

    private static readonly Tone Click = new(Waveform.Noise, 30000f, 30000f, 0.012f, 0.45f, new Envelope(0.0005f, 0.0115f, 0f, 0f)) { Seed = 5 };
    private static readonly Tone Knock = new(Waveform.Square, 2200f, 1600f, 0.016f, 0.3f, new Envelope(0.0005f, 0.0155f, 0f, 0f));

    public static AudioClip Build()
    {
        var mix = new Mix(Length, loops: true);
        for (int tick = 0; tick < Ticks; tick++)
        {
            float at = tick * Length / Ticks;
            mix.Add(Click, at);
            mix.Add(Knock, at);
        }
        return mix.ToClip(SoundNames.Roulette);
    }
}
