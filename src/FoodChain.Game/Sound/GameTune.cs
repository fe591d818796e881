using FoodChain.Platform.Audio;

namespace FoodChain.Game.Sound;

/// <summary>
/// The tune under play: eight quick bars round A minor, F, C and G, a pulse lead over a bouncing octave bass and a
/// light kit. The final bar ends on a rest so the loop restarts cleanly on the downbeat.
/// </summary>
internal static class GameTune
{
    private const float Tempo = 140f;
    private const float Beats = 32f;

    private const string Lead =
        "A4/8 C5/8 E5/8 A5/8 G5/8 E5/8 C5/4 | F5/8 E5/8 F5/8 A5/8 C6/4 A5/4 | " +
        "G5/8 E5/8 C5/8 E5/8 G5/8 C6/8 B5/8 G5/8 | D5/4 G5/8 F5/8 E5/4 D5/4 | " +
        "A4/8 C5/8 E5/8 A5/8 B5/8 A5/8 E5/4 | F5/8 A5/8 C6/8 A5/8 F5/8 A5/8 C6/4 | " +
        "E6/8 D6/8 C6/8 G5/8 E5/8 G5/8 C6/4 | B5/8 G5/8 D5/8 G5/8 B5/4 R/4";

    private const string Bass =
        "A2/8 A3/8 E3/8 A3/8 A2/8 A3/8 E3/8 A3/8 | F2/8 F3/8 C3/8 F3/8 F2/8 F3/8 C3/8 F3/8 | " +
        "C3/8 C4/8 G3/8 C4/8 C3/8 C4/8 G3/8 C4/8 | G2/8 G3/8 D3/8 G3/8 G2/8 G3/8 D3/8 G3/8 | " +
        "A2/8 A3/8 E3/8 A3/8 A2/8 A3/8 E3/8 A3/8 | F2/8 F3/8 C3/8 F3/8 F2/8 F3/8 C3/8 F3/8 | " +
        "C3/8 C4/8 G3/8 C4/8 C3/8 C4/8 G3/8 C4/8 | G2/8 G3/8 D3/8 G3/8 G2/8 G3/8 B2/8 D3/8";

    private const string Bar = "K.h.S.h.K.hKS.hh | ";
    private const string Drums = Bar + Bar + Bar + "K.h.S.h.K.hKS.SS | " + Bar + Bar + Bar + "K.h.S.h.K.S.S.S.";

    private static readonly Instrument Pulse = new(Waveform.Square, 0.17f, new Envelope(0.004f, 0.1f, 0.5f, 0.04f)) { Duty = 0.25f, CutoffHz = 6000f, Gate = 0.85f };
    private static readonly Instrument Bounce = new(Waveform.Square, 0.26f, new Envelope(0.004f, 0.08f, 0.6f, 0.03f)) { CutoffHz = 900f, Gate = 0.8f };

    public static AudioClip Build()
    {
        var mix = new Mix(Beats * 60f / Tempo, loops: true);
        Sequencer.Play(mix, Lead, Pulse, Tempo);
        Sequencer.Play(mix, Bass, Bounce, Tempo);
        DrumKit.Play(mix, Drums, Tempo);
        return mix.ToClip(SoundNames.GameMusic);
    }
}
