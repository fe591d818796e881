using System.Globalization;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>
/// Reads tunes written as text: "C5/8 E5/8 G5/4. R/8 | Bb4/2". The letter, an optional # or b and the octave give
/// the pitch (C4 is middle C); after the slash 4 is a quarter note of one beat, 8 an eighth, a trailing dot adds half
/// again. R is a rest and bar lines are only there for the reader.
/// </summary>
internal static class Tune
{
    private static readonly int[] SemitonesAboveC = [9, 11, 0, 2, 4, 5, 7];

    public static List<Note> Parse(string tune)
    {
        var notes = new List<Note>();
        foreach (string token in tune.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token != "|")
            {
                notes.Add(ParseNote(token));
            }
        }
        return notes;
    }

    public static Note ParseNote(string token)
    {
        int slash = token.IndexOf('/', StringComparison.Ordinal);
        if (slash <= 0)
        {
            throw new FormatException($"Note '{token}' needs a pitch and a length, like C5/8.");
        }
        return new Note(Pitch(token[..slash]), ParseBeats(token[(slash + 1)..], token));
    }

    /// <summary>The MIDI number of a pitch name such as "C#5", or <see cref="Note.Rest"/> for "R".</summary>
    public static int Pitch(string pitch)
    {
        if (pitch == "R")
        {
            return Note.Rest;
        }
        char letter = pitch.Length > 0 ? pitch[0] : ' ';
        if (letter < 'A' || letter > 'G')
        {
            throw new FormatException($"Pitch '{pitch}' does not start with a letter A to G or R.");
        }
        int semitone = SemitonesAboveC[letter - 'A'];
        int octaveAt = 1;
        if (pitch.Length > 1 && (pitch[1] == '#' || pitch[1] == 'b'))
        {
            semitone += pitch[1] == '#' ? 1 : -1;
            octaveAt = 2;
        }
        if (!int.TryParse(pitch.AsSpan(octaveAt), NumberStyles.None, CultureInfo.InvariantCulture, out int octave))
        {
            throw new FormatException($"Pitch '{pitch}' has no octave.");
        }
        return (octave + 1) * 12 + semitone;
    }

    private static float ParseBeats(string length, string token)
    {
        bool dotted = length.EndsWith('.');
        var digits = dotted ? length.AsSpan(0, length.Length - 1) : length.AsSpan();
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int division) || division == 0)
        {
            throw new FormatException($"Note '{token}' has no length after the slash.");
        }
        float beats = 4f / division;
        return dotted ? beats * 1.5f : beats;
    }
}
