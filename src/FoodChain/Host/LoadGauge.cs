using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>How full the scene got over a run: the most live objects seen after any frame, and the live creatures.</summary>
public sealed class LoadGauge
{
    public int PeakObjects { get; private set; }

    public void AfterFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PeakObjects = Math.Max(PeakObjects, engine.Scene.ObjectCount);
    }

    /// <summary>Live creatures are counted after every this many frames: a walk over the scene every frame would cost a
    /// fast headless run a tenth of its time, and the median of the samples is the figure wanted.</summary>
    public const int CreatureSampleEvery = 16;

    /// <summary>After a frame: adds the live creatures to the figures when the frame is one of the samples.</summary>
    public static void SampleCreatures(FrameStats stats, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(stats);
        if (stats.Frames % CreatureSampleEvery == 1) stats.Creatures.Record(FieldCreatures.Count(scene));
    }
}
