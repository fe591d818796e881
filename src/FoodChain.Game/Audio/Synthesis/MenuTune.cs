using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>
/// The title screen's tune: four unhurried bars over C, F, A minor and G7, a gentle rolling arpeggio underneath.
/// The last bar leans on B so the loop falls naturally back onto the opening C chord.
/// </summary>
internal static class MenuTune
{
    private const float Tempo = 90f;
    private const float Beats = 16f;

    private const string Melody =
        "E5/4 G5/8 A5/8 G5/4 E5/4 | F5/4 A5/8 G5/8 F5/4 D5/4 | E5/4 G5/8 C6/8 B5/4 G5/4 | A5/4 F5/4 D5/4 B4/4";

    private const string Arpeggio =
        "C4/8 E4/8 G4/8 E4/8 C4/8 E4/8 G4/8 E4/8 | F4/8 A4/8 C5/8 A4/8 F4/8 A4/8 C5/8 A4/8 | " +
        "A3/8 C4/8 E4/8 C4/8 A3/8 C4/8 E4/8 C4/8 | G3/8 B3/8 D4/8 F4/8 G4/8 F4/8 D4/8 B3/8";

    private const string Bass = "C3/2 G3/2 | F3/2 C4/2 | A2/2 E3/2 | G2/2 D3/2";

    private static readonly Instrument Voice = new(Waveform.Triangle, 0.34f, new Envelope(0.03f, 0.2f, 0.6f, 0.15f)) { Gate = 0.95f };
    private static readonly Instrument Harp = new(Waveform.Sine, 0.13f, new Envelope(0.01f, 0.25f, 0.3f, 0.1f));
    private static readonly Instrument Cello = new(Waveform.Triangle, 0.3f, new Envelope(0.02f, 0.3f, 0.7f, 0.2f)) { Gate = 0.95f };

    public static AudioClip Build()
    {
        var mix = new Mix(Beats * 60f / Tempo, loops: true);
        Sequencer.Play(mix, Melody, Voice, Tempo);
        Sequencer.Play(mix, Arpeggio, Harp, Tempo);
        Sequencer.Play(mix, Bass, Cello, Tempo);
        return mix.ToClip(SoundNames.MenuMusic);
    }
}
