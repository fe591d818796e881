namespace FoodChain.Platform.Scenes;

/// <summary>
/// The scene's passes, by phase. Each phase runs the passes that were in it when the phase began, in the order they
/// were added; one added by a pass starts in its phase's next run.
/// </summary>
public sealed partial class Scene
{
    private readonly List<ScenePass> passes = new();
    private readonly List<IFrameTickPass> frameTickPasses = new();
    private readonly List<ILateTickPass> lateTickPasses = new();

    /// <summary>The passes in the order they were added.</summary>
    public IReadOnlyList<ScenePass> Passes => passes;

    /// <summary>Adds a pass to every phase it names; it runs from that phase's next run on.</summary>
    public T AddPass<T>(T pass) where T : ScenePass
    {
        ArgumentNullException.ThrowIfNull(pass);
        pass.AddTo(this);
        passes.Add(pass);
        if (pass is IFrameTickPass frameTick) frameTickPasses.Add(frameTick);
        if (pass is ILateTickPass lateTick) lateTickPasses.Add(lateTick);
        return pass;
    }

    /// <summary>The first pass of this class that was added, if any.</summary>
    public T? FindPass<T>() where T : ScenePass
    {
        foreach (var pass in passes)
        {
            if (pass is T match) return match;
        }
        return null;
    }

    internal void RunFrameTickPasses()
    {
        var count = frameTickPasses.Count;
        for (var i = 0; i < count; i++) frameTickPasses[i].FrameTick();
    }

    internal void RunLateTickPasses()
    {
        var count = lateTickPasses.Count;
        for (var i = 0; i < count; i++) lateTickPasses[i].LateTick();
    }
}
