/*
 * Supplies the eating-sound settings for a creature kind from a fixed table of twelve rows. Kinds
 * count from 1 and a row carries no kind of its own, so its place in the table is what ties it to
 * a creature. GameSounds asks for kinds 1 up to SoundNames.EatKinds, so the table needs at least
 * that many rows.
 */
namespace FoodChain.Game.Audio.Synthesis;

/// <summary>The eating sound of every creature kind, smallest first: each row lower, longer and grainier than the last.</summary>
internal static class EatVoices
{
    /// <summary>
    /// Inserting or reordering rows changes the sound of each kind whose row moves.
    /// </summary>
    private static readonly EatVoice[] ByKind =
    [
        //   wave               duty    startHz endHz  seconds bites noise noiseHz  cutoff  rumble
        new(Waveform.Square,   0.125f, 2400f, 1700f, 0.15f, 2, 0.12f, 30000f, 0f,     0f),
        new(Waveform.Square,   0.25f,  1900f, 1300f, 0.17f, 2, 0.15f, 24000f, 0f,     0f),
        new(Waveform.Triangle, 0.5f,   1500f, 950f,  0.19f, 2, 0.2f,  18000f, 9000f,  0f),
        new(Waveform.Square,   0.25f,  1150f, 700f,  0.21f, 1, 0.22f, 14000f, 7000f,  0f),
        new(Waveform.Square,   0.5f,   900f,  520f,  0.23f, 2, 0.25f, 11000f, 5500f,  0f),
        new(Waveform.Triangle, 0.5f,   700f,  380f,  0.26f, 1, 0.28f, 8500f,  4500f,  0f),
        new(Waveform.Square,   0.25f,  540f,  290f,  0.29f, 3, 0.24f, 6000f,  2500f,  0.1f),
        new(Waveform.Square,   0.5f,   460f,  230f,  0.32f, 2, 0.32f, 5000f,  2800f,  0.15f),
        new(Waveform.Triangle, 0.5f,   320f,  150f,  0.35f, 1, 0.35f, 3800f,  2200f,  0.2f),
        new(Waveform.Square,   0.25f,  220f,  100f,  0.39f, 2, 0.38f, 2800f,  1600f,  0.25f),
        new(Waveform.Square,   0.5f,   170f,  75f,   0.44f, 3, 0.4f,  2000f,  1100f,  0.3f),
        new(Waveform.Square,   0.5f,   120f,  45f,   0.5f,  2, 0.45f, 1300f,  700f,   0.4f),
    ];

    public static EatVoice For(int kind)
    {
        // Checked before indexing, so 0 or 13 is reported as a bad kind.
        ArgumentOutOfRangeException.ThrowIfLessThan(kind, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kind, ByKind.Length);
        return ByKind[kind - 1];
    }
}
