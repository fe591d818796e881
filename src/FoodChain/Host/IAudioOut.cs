using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>Plays what the engine's audio state says; called once a frame after the engine's frame.</summary>
public interface IAudioOut : IDisposable
{
    void Mirror(Engine engine);
}

/// <summary>For runs without an audio device (and headless runs): plays nothing.</summary>
public sealed class SilentAudioOut : IAudioOut
{
    public void Mirror(Engine engine) => ArgumentNullException.ThrowIfNull(engine);

    public void Dispose()
    {
    }
}
