namespace FoodChain.Platform.Audio;

/// <summary>Mono sound data made by the game, samples in -1..1.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, sampleRate, new Lazy<float[]>(() => samples))
    {
        _ = this.samples.Value;
    }

    /// <summary>A clip whose samples are made the first time they are needed, by whichever thread needs them first.</summary>
    public AudioClip(string name, int sampleRate, Func<float[]> make)
        : this(name, sampleRate, new Lazy<float[]>(make))
    {
    }

    private AudioClip(string name, int sampleRate, Lazy<float[]> samples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }
    public float[] Samples => samples.Value;
    public int SampleRate { get; }
    public float LengthSeconds => Samples.Length / (float)SampleRate;
}
