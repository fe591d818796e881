using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>
/// The tune under play: a pulse lead over a bouncing octave bass and a light kit, in four sections of eight quick bars
/// (about 55 seconds), so a round does not hear one phrase over and over. A is the theme round A minor, F, C and G; B
/// answers it higher over F, G, E minor and A minor; the theme comes back; C breaks down to half notes over D minor
/// and A minor and climbs through E back into the theme. The final bar ends on a rest so the loop restarts cleanly.
/// </summary>
internal static class GameTune
{
    private const float Tempo = 140f;
    private const float Beats = 128f;

    private const string ThemeLead =
        "A4/8 C5/8 E5/8 A5/8 G5/8 E5/8 C5/4 | F5/8 E5/8 F5/8 A5/8 C6/4 A5/4 | " +
        "G5/8 E5/8 C5/8 E5/8 G5/8 C6/8 B5/8 G5/8 | D5/4 G5/8 F5/8 E5/4 D5/4 | " +
        "A4/8 C5/8 E5/8 A5/8 B5/8 A5/8 E5/4 | F5/8 A5/8 C6/8 A5/8 F5/8 A5/8 C6/4 | " +
        "E6/8 D6/8 C6/8 G5/8 E5/8 G5/8 C6/4 | B5/8 G5/8 D5/8 G5/8 B5/4 R/4 | ";

    private const string AnswerLead =
        "A5/4 C6/4 A5/8 G5/8 F5/4 | G5/4. D5/8 G5/4 B5/4 | B5/4 G5/8 E5/8 B4/4 E5/4 | C5/8 E5/8 A5/8 E5/8 A5/2 | " +
        "F5/8 A5/8 C6/8 F6/8 E6/4 C6/4 | D6/4 B5/8 G5/8 D6/4 G5/4 | E6/4 C6/8 G5/8 E5/4 G5/4 | C6/2 B5/4 R/4 | ";

    private const string BreakLead =
        "F5/2 A5/2 | E5/2 C5/2 | F5/4 A5/4 C6/4 A5/4 | B5/2 G5/2 | " +
        "D5/8 F5/8 A5/8 D6/8 C6/4 A5/4 | C6/8 B5/8 A5/8 E5/8 C5/4 E5/4 | G#5/4 B5/4 E6/4 D6/4 | B5/2 G#5/4 R/4";

    private const string ThemeBass =
        "A2/8 A3/8 E3/8 A3/8 A2/8 A3/8 E3/8 A3/8 | F2/8 F3/8 C3/8 F3/8 F2/8 F3/8 C3/8 F3/8 | " +
        "C3/8 C4/8 G3/8 C4/8 C3/8 C4/8 G3/8 C4/8 | G2/8 G3/8 D3/8 G3/8 G2/8 G3/8 D3/8 G3/8 | " +
        "A2/8 A3/8 E3/8 A3/8 A2/8 A3/8 E3/8 A3/8 | F2/8 F3/8 C3/8 F3/8 F2/8 F3/8 C3/8 F3/8 | " +
        "C3/8 C4/8 G3/8 C4/8 C3/8 C4/8 G3/8 C4/8 | G2/8 G3/8 D3/8 G3/8 G2/8 G3/8 B2/8 D3/8 | ";

    private const string AnswerBass =
        "F2/8 F3/8 C3/8 F3/8 F2/8 F3/8 C3/8 F3/8 | G2/8 G3/8 D3/8 G3/8 G2/8 G3/8 D3/8 G3/8 | " +
        "E2/8 E3/8 B2/8 E3/8 E2/8 E3/8 B2/8 E3/8 | A2/8 A3/8 E3/8 A3/8 A2/8 A3/8 E3/8 A3/8 | " +
        "F2/8 F3/8 C3/8 F3/8 F2/8 F3/8 C3/8 F3/8 | G2/8 G3/8 D3/8 G3/8 G2/8 G3/8 D3/8 G3/8 | " +
        "C3/8 C4/8 G3/8 C4/8 C3/8 C4/8 G3/8 C4/8 | C3/8 C4/8 G3/8 C4/8 G2/8 G3/8 B2/8 D3/8 | ";

    private const string BreakBass =
        "D3/4 A2/4 D3/4 A2/4 | A2/4 E3/4 A2/4 E3/4 | F2/4 C3/4 F2/4 C3/4 | G2/4 D3/4 G2/4 D3/4 | " +
        "D3/4 A2/4 D3/4 A2/4 | A2/4 E3/4 A2/4 E3/4 | E2/4 B2/4 E2/4 B2/4 | E2/4 B2/4 G#2/4 B2/4";

    private const string Lead = ThemeLead + AnswerLead + ThemeLead + BreakLead;
    private const string Bass = ThemeBass + AnswerBass + ThemeBass + BreakBass;

    private const string Bar = "K.h.S.h.K.hKS.hh | ";
    private const string Fill = "K.h.S.h.K.hKS.SS | ";
    private const string Ride = "K.hhS.hhK.hhS.hK | ";
    private const string Sparse = "K...h...K...h... | ";
    private const string ThemeDrums = Bar + Bar + Bar + Fill + Bar + Bar + Bar + "K.h.S.h.K.S.S.S. | ";
    private const string AnswerDrums = Ride + Ride + Ride + Fill + Ride + Ride + Ride + "K.h.S.h.S.S.SSSS | ";
    private const string BreakDrums = Sparse + Sparse + Sparse + Sparse + Bar + Bar + Bar + "K.h.S.h.K.S.S.S.";
    private const string Drums = ThemeDrums + AnswerDrums + ThemeDrums + BreakDrums;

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
