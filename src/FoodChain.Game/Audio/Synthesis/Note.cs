namespace FoodChain.Game.Audio.Synthesis;

/// <summary>A MIDI note number held for a number of beats; <see cref="Rest"/> marks silence.</summary>
internal readonly record struct Note(int Midi, float Beats)
{
    public const int Rest = -1;

    public bool IsRest => Midi == Rest;

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
