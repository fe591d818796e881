using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>
/// Frees what a scene leaves behind once another has replaced it on screen. The game makes its scenes and creatures as
/// it goes, and what one round leaves is too little to start a collection by itself, so without one the window's memory
/// climbs round after round by all that the past rounds made. One full collection in the frame that first draws a new
/// scene, while that scene is being set up anyway, keeps it level; no other frame collects.
/// </summary>
public sealed class RetiredScenes
{
    private readonly Action collect;
    private Scene? drawn;

    /// <param name="collect">What frees the garbage; a full blocking collection unless a test counts its own.</param>
    public RetiredScenes(Action? collect = null) => this.collect = collect ?? CollectEverything;

    /// <summary>Call once a frame is drawn, with the scene it showed; by then nothing of the host holds the one before.</summary>
    public void AfterDraw(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene == drawn) return;
        var switched = drawn is not null;
        drawn = scene;
        if (switched) collect();
    }

    private static void CollectEverything() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
}
