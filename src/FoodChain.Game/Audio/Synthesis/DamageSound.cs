using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>Two slightly detuned thin pulses diving together, which beat against each other, over a falling crunch.</summary>
internal static class DamageSound
{
    private static readonly Envelope Dive = new(0.002f, 0.1f, 0.6f, 0.15f);

    public static AudioClip Build()
    {
        var mix = new Mix(0.4f);
        mix.Add(new Tone(Waveform.Square, 620f, 70f, 0.38f, 0.35f, Dive) { Duty = 0.125f }, 0f);
        mix.Add(new Tone(Waveform.Square, 660f, 74f, 0.38f, 0.3f, Dive) { Duty = 0.25f }, 0f);
        mix.Add(new Tone(Waveform.Noise, 9000f, 500f, 0.3f, 0.4f, new Envelope(0.001f, 0.15f, 0.3f, 0.1f)) { CutoffHz = 5000f, Seed = 3 }, 0f);
        return mix.ToClip(SoundNames.Damage);
    }
}
