namespace FoodChain.Game.Audio.Synthesis;

internal static class Sequencer
{
    /// <summary>Plays a written tune into the mix and returns the time its last note ends, rests included.</summary>
    public static float Play(Mix mix, string tune, in Instrument instrument, float beatsPerMinute, float atSeconds = 0f)
    {
        float secondsPerBeat = 60f / beatsPerMinute;
        float at = atSeconds;
        foreach (var note in Tune.Parse(tune))
        {
            float seconds = note.Beats * secondsPerBeat;
            if (!note.IsRest)
            {
                mix.Add(instrument.Play(note.Midi, seconds), at);
            }
            at += seconds;
        }
        return at;
    }
}
