using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Audio;

/// <summary>
/// The audio state that the engine owns: the global pause, the clocks of the scene's sources, and the one-shot
/// sounds asked for since the host last took them.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<OneShot> pendingOneShots = new();

    /// <summary>Silences every source without stopping it; paused sources keep their place in their clips.</summary>
    public bool Paused { get; set; }

    public IReadOnlyList<OneShot> PendingOneShots => pendingOneShots;

    /// <summary>The host calls this after it has started the pending one-shots.</summary>
    public void ClearOneShots() => pendingOneShots.Clear();

    internal void QueueOneShot(AudioClip clip, float volume)
    {
        // A host that never drains (headless) must not grow without bound.
        if (pendingOneShots.Count >= 64) pendingOneShots.RemoveAt(0);
        pendingOneShots.Add(new OneShot(clip, volume));
    }

    internal void Advance(Scene scene, float realSeconds)
    {
        if (Paused) return;
        var sources = scene.AudioSources;
        for (var i = 0; i < sources.Count; i++)
        {
            if (!sources[i].IsRemoved) sources[i].Advance(realSeconds);
        }
    }

    internal void Clear() => pendingOneShots.Clear();

    public readonly record struct OneShot(AudioClip Clip, float Volume);
}
