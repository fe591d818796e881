/*
 * Selects a tone's shape; Oscillator computes all but Noise, which Mix draws itself.
 */
namespace FoodChain.Game.Audio.Synthesis;

internal enum Waveform
{
    Square,
    Triangle,
    Sine,
    Noise,
}
