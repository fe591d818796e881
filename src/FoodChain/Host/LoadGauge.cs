using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>How full the scene got over a run: the most live objects seen after any frame, for long runs' reports.</summary>
public sealed class LoadGauge
{
    public int PeakObjects { get; private set; }

    public void AfterFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PeakObjects = Math.Max(PeakObjects, engine.Scene.Objects.Count);
    }
}
