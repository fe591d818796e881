/*
 * Builds the clip by playing one written phrase twice into a single mix, the second pass on
 * another instrument and slightly late.
 */
using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>A quick major arpeggio climbing two octaves, doubled by a softer echo that trails it.</summary>
internal static class LevelUpSound
{
    private const string Climb = "C5/16 E5/16 G5/16 C6/16 E6/16 G6/16 C7/4";
    private const float Tempo = 240f;
    private const float EchoDelay = 0.04f;

    private static readonly Instrument Lead = new(Waveform.Square, 0.42f, new Envelope(0.003f, 0.12f, 0.35f, 0.06f)) { Duty = 0.25f, Gate = 0.95f };
    private static readonly Instrument Echo = new(Waveform.Triangle, 0.4f, new Envelope(0.003f, 0.14f, 0.3f, 0.06f)) { Gate = 0.95f };

    public static AudioClip Build()
    {
        // A sixteenth lasts 0.0625 s here, so the last note starts at 0.375 s; its echo starts at
        // 0.415 s and sounds for 0.2375 s, ending just inside 0.66 s.
        var mix = new Mix(0.66f);
        Sequencer.Play(mix, Climb, Lead, Tempo);
        Sequencer.Play(mix, Climb, Echo, Tempo, EchoDelay);
        return mix.ToClip(SoundNames.LevelUp);
    }
}
