namespace FoodChain.Game.Audio.Synthesis;

/// <summary>
/// How one creature kind eats: a body tone falling from one pitch to another in each bite, a crunch of noise drawn
/// at a given grain rate and smoothed by a cutoff, and for the big ones a sub-octave rumble under the whole sound.
/// </summary>
internal readonly record struct EatVoice(
    Waveform Wave, float Duty, float StartHz, float EndHz, float Seconds, int Bites,
    float NoiseVolume, float NoiseHz, float CutoffHz, float RumbleVolume);
