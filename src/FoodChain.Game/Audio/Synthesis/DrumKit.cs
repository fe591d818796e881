/*
 * Turns a pattern string into drum hits added to the caller's mix, moving a time cursor one step
 * per character and reusing the same preset tones for every hit.
 */
namespace FoodChain.Game.Audio.Synthesis;

/// <summary>
/// Light percussion from a step pattern, one character per sixteenth note: K kick, S snare, h hi-hat, '.' nothing.
/// Bar lines are ignored.
/// </summary>
internal static class DrumKit
{
    private const int StepsPerBeat = 4;

    private static readonly Tone Kick = new(Waveform.Sine, 150f, 45f, 0.13f, 0.7f, new Envelope(0.002f, 0.12f, 0f, 0.005f));
    private static readonly Tone SnareHiss = new(Waveform.Noise, 30000f, 30000f, 0.1f, 0.22f, new Envelope(0.001f, 0.09f, 0f, 0.005f)) { CutoffHz = 7000f, Seed = 7 };
    private static readonly Tone SnareBody = new(Waveform.Triangle, 220f, 160f, 0.06f, 0.25f, new Envelope(0.001f, 0.055f, 0f, 0.004f));
    private static readonly Tone HiHat = new(Waveform.Noise, 30000f, 30000f, 0.03f, 0.1f, new Envelope(0.001f, 0.028f, 0f, 0.001f)) { Seed = 11 };

    public static float Play(Mix mix, string pattern, float beatsPerMinute, float atSeconds = 0f)
    {
        // Four steps to a beat: at 120 beats per minute this is 60 / 120 / 4 = 0.125 seconds.
        float secondsPerStep = 60f / beatsPerMinute / StepsPerBeat;
        float at = atSeconds;
        foreach (char step in pattern)
        {
            switch (step)
            {
                // Continue skips the advance below the switch, so bar lines and spaces take no
                // time, whereas '.' breaks out and still uses up a step as a rest.
                case '|' or ' ':
                    continue;
                case 'K':
                    mix.Add(Kick, at);
                    break;
                case 'S':
                    mix.Add(SnareHiss, at);
                    mix.Add(SnareBody, at);
                    break;
                case 'h':
                    mix.Add(HiHat, at);
                    break;
                case '.':
                    break;
                default:
                    throw new FormatException($"Drum step '{step}' is not one of K, S, h or '.'.");
            }
            at += secondsPerStep;
        }
        // The time just after the last step, which can be passed as atSeconds to follow on with
        // another pattern.
        return at;
    }
}
