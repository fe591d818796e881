/*
 * Samples an envelope's level at the rate the sounds are built with, over the whole of a note, and
 * checks that it starts at zero, stays between 0 and 1, gets loud enough and fades by the end.
 */
using FoodChain.Game.Audio.Synthesis;

namespace FoodChain.Tests.Game.Audio.Synthesis;

public class EnvelopeTests
{
    /// <summary>
    /// In the last case the note lasts 0.02 s but its attack alone takes 0.05 s, so only half of
    /// full level is asked for.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.1f, 0.5f, 0.1f, 1f, 0.99f)]
    [InlineData(0.003f, 0.5f, 0f, 0f, 0.5f, 0.99f)]
    [InlineData(0.002f, 0.12f, 0f, 0.005f, 0.13f, 0.99f)]
    // Shorter than attack plus release: it must still rise well above silence before it fades.
    [InlineData(0.003f, 0.12f, 0.35f, 0.06f, 0.059f, 0.9f)]
    [InlineData(0.05f, 0.1f, 0.5f, 0.2f, 0.02f, 0.5f)]
    public void Notes_rise_from_silence_and_fall_back_to_it(float attack, float decay, float sustain, float release, float duration, float loudest)
    {
        var envelope = new Envelope(attack, decay, sustain, release);
        int steps = (int)(duration * GameSounds.SampleRate);
        float peak = 0f;
        for (int i = 0; i < steps; i++)
        {
            float level = envelope.Level(i / (float)GameSounds.SampleRate, duration);
            Assert.InRange(level, 0f, 1f);
            peak = MathF.Max(peak, level);
        }

        Assert.Equal(0f, envelope.Level(0f, duration));
        Assert.True(peak >= loudest, $"Peak level {peak} never reached {loudest}.");
        // The last sample lies just before the note's end, so its level is only required to be
        // near zero.
        Assert.True(envelope.Level((steps - 1) / (float)GameSounds.SampleRate, duration) < 0.01f, "The note does not fade out by its end.");
    }
}
