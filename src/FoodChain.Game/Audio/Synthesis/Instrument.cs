namespace FoodChain.Game.Audio.Synthesis;

/// <summary>How a tune's notes are voiced. Gate is the share of each note that sounds, leaving air between notes.</summary>
internal readonly record struct Instrument(Waveform Wave, float Volume, Envelope Envelope)
{
    public float Duty { get; init; } = 0.5f;
    public float CutoffHz { get; init; }
    public float Gate { get; init; } = 0.9f;

    public Tone Play(int midi, float seconds)
    {
        float hz = Note.Hz(midi);
        return new Tone(Wave, hz, hz, seconds * Gate, Volume, Envelope) { Duty = Duty, CutoffHz = CutoffHz, Seed = midi };
    }
}
