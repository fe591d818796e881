using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>A bright bell: a high sine with the off-key overtone real bells have, and a brief metallic strike on top.</summary>
internal static class RouletteBlinkSound
{
    private const float Length = 0.5f;
    private const float Pitch = 1760f;
    private const float BellOvertone = 2.76f;

    public static AudioClip Build()
    {
        var mix = new Mix(Length);
        mix.Add(new Tone(Waveform.Sine, Pitch, Pitch, Length, 0.42f, new Envelope(0.002f, 0.498f, 0f, 0f)), 0f);
        mix.Add(new Tone(Waveform.Sine, Pitch * BellOvertone, Pitch * BellOvertone, 0.2f, 0.14f, new Envelope(0.002f, 0.198f, 0f, 0f)), 0f);
        mix.Add(new Tone(Waveform.Square, Pitch * 2f, Pitch * 2f, 0.05f, 0.12f, new Envelope(0.001f, 0.049f, 0f, 0f)), 0f);
        return mix.ToClip(SoundNames.RouletteBlink);
    }
}
