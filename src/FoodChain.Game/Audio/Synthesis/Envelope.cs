namespace FoodChain.Game.Audio.Synthesis;

/// <summary>
/// Attack, decay and release in seconds, sustain as a level; the release always ends the note at silence. A note
/// shorter than its attack and release shortens both, so even the quickest blip of a fast run still sounds.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public float Level(float time, float duration)
    {
        float attack = MathF.Min(Attack, duration * 0.5f);
        float releaseLength = MathF.Min(Release, duration - attack);
        float releaseStart = duration - releaseLength;
        if (time < releaseStart)
        {
            return Held(time, attack);
        }
        return releaseLength <= 0f ? 0f : Held(releaseStart, attack) * MathF.Max(0f, 1f - (time - releaseStart) / releaseLength);
    }

    private float Held(float time, float attack)
    {
        if (time < attack)
        {
            return time / attack;
        }
        float decayed = time - attack;
        return decayed < Decay ? 1f - (1f - Sustain) * decayed / Decay : Sustain;
    }
}
