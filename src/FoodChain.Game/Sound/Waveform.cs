/*
 * Picks a tone's source: Mix.Add draws Noise itself, Oscillator.Sample shapes the rest.
 */
namespace FoodChain.Game.Sound;

internal enum Waveform
{
    Square,
    Triangle,
    Sine,
    Noise,
}
