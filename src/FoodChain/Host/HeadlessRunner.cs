using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>Runs the engine without a window: frames of 1/60 s back to back, no device touched.</summary>
public static class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60f;

    public static void Run(Engine engine, int frames, FrameStats stats)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(stats);
        using var audio = new SilentAudioOut();
        for (var i = 0; i < frames; i++)
        {
            stats.BeginFrame();
            engine.Frame(FrameSeconds);
            audio.Mirror(engine);
            stats.EndFrame();
        }
    }
}
