namespace FoodChain.Game.Audio.Synthesis;

/// <summary>
/// One sounding voice: a waveform sliding from one pitch to another over its length. For noise the pitch is the
/// rate at which a new random level is drawn, so low noise sounds grainy and high noise hisses.
/// </summary>
internal readonly record struct Tone(Waveform Wave, float StartHz, float EndHz, float Seconds, float Volume, Envelope Envelope)
{
    /// <summary>Share of each square cycle spent high; thin pulses sound nasal and bright.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>One-pole low-pass cutoff; zero leaves the tone unfiltered.</summary>
    public float CutoffHz { get; init; }

    public int Seed { get; init; } = 1;
}
