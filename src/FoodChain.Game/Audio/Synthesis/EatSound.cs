/*
 * Splits the voice's length into equal bites, layers a pitched tone and a noise crunch for each,
 * adds an optional rumble under them all, and turns the mix into a clip named for the kind.
 */
using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>Builds a creature kind's eating sound from its row in <see cref="EatVoices"/>.</summary>
internal static class EatSound
{
    // Each bite of a chew lands a little lower than the one before, as the mouthful goes down.
    private const float PitchDropPerBite = 0.88f;
    private const float BodyVolume = 0.5f;

    public static AudioClip Build(int kind)
    {
        var voice = EatVoices.For(kind);
        var mix = new Mix(voice.Seconds);
        // Bites run end to end: 0.3 seconds with 3 bites gives starts at 0, 0.1 and 0.2.
        float biteSeconds = voice.Seconds / voice.Bites;
        var biteEnvelope = new Envelope(0.003f, biteSeconds * 0.45f, 0.3f, biteSeconds * 0.35f);
        var crunchEnvelope = new Envelope(0.001f, biteSeconds * 0.3f, 0.15f, biteSeconds * 0.3f);
        float pitch = 1f;
        for (int bite = 0; bite < voice.Bites; bite++)
        {
            float at = bite * biteSeconds;
            mix.Add(new Tone(voice.Wave, voice.StartHz * pitch, voice.EndHz * pitch, biteSeconds, BodyVolume, biteEnvelope) { Duty = voice.Duty }, at);
            // The crunch lasts 0.8 of its bite, and its seed differs from bite to bite.
            mix.Add(new Tone(Waveform.Noise, voice.NoiseHz * pitch, voice.NoiseHz * pitch * 0.5f, biteSeconds * 0.8f, voice.NoiseVolume, crunchEnvelope)
            {
                CutoffHz = voice.CutoffHz,
                Seed = kind * 31 + bite,
            }, at);
            // Compounds, so the third bite plays at 0.88 * 0.88, about 0.77 of the first's pitch.
            pitch *= PitchDropPerBite;
        }
        if (voice.RumbleVolume > 0f)
        {
            // Added once across the whole sound at half the voice's frequencies, untouched by the
            // drop per bite.
            mix.Add(new Tone(Waveform.Sine, voice.StartHz * 0.5f, voice.EndHz * 0.5f, voice.Seconds, voice.RumbleVolume,
                new Envelope(0.01f, voice.Seconds * 0.3f, 0.6f, voice.Seconds * 0.4f)), 0f);
        }
        return mix.ToClip(SoundNames.Eat(kind));
    }
}
