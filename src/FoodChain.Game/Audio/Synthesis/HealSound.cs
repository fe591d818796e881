using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>Two soft sine bells a fifth apart, the upper one struck just after, each with a faint octave overtone.</summary>
internal static class HealSound
{
    private const float Length = 0.5f;
    private const float SecondStrike = 0.08f;

    public static AudioClip Build()
    {
        var mix = new Mix(Length);
        Strike(mix, Tune.Pitch("C6"), 0f);
        Strike(mix, Tune.Pitch("G6"), SecondStrike);
        return mix.ToClip(SoundNames.Heal);
    }

    private static void Strike(Mix mix, int midi, float at)
    {
        float hz = Note.Hz(midi);
        float seconds = Length - at;
        mix.Add(new Tone(Waveform.Sine, hz, hz * 1.004f, seconds, 0.32f, Ring(seconds)), at);
        mix.Add(new Tone(Waveform.Sine, hz * 2f, hz * 2f, seconds * 0.6f, 0.07f, Ring(seconds * 0.6f)), at);
    }

    // Struck softly, then dying away over the whole of its length.
    private static Envelope Ring(float seconds) => new(0.006f, seconds - 0.006f, 0f, 0f);
}
