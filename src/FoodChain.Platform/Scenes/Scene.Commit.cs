namespace FoodChain.Platform.Scenes;

/// <summary>
/// Creations and destructions. Creations are committed in batches: the behaviours of a built scene, a cloned template or
/// a subtree that became active wake together, and whatever their creation hooks create in turn queues into a fresh
/// pending list that is committed in the same pass, so a hook may add components, clone templates or show objects.
/// Destructions wait for the end of the frame (or for their game-time delay) and leave every registry in O(1).
/// </summary>
public sealed partial class Scene
{
    private const double DelayTolerance = 1e-6;

    private readonly List<Behaviour> pendingStart = new();
    // Each request holds its object in the life it was made in: an object destroyed since and built into a new clone is
    // not destroyed again by a request of its last life.
    private readonly List<(Held<SceneObject> Target, double Due)> destroyQueue = new();
    private readonly List<SceneObject> subtreeScratch = new();
    private readonly List<SceneObject> destroyScratch = new();
    private List<Behaviour> pendingAwake = new();
    private List<Behaviour> waking = new();
    private int batchDepth;

    /// <summary>Destroys the object and everything under it at the end of this frame, or after a game-time delay.</summary>
    public void Destroy(SceneObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed || target.Scene != this) return;
        // The tree waits for the end of the frame; asked for now, it is in the caches by then.
        if (target.TreeSpan > 0) Prefetch.Span(target, target.TreeSpan);
        destroyQueue.Add((new Held<SceneObject>(target), Engine.Clock.GameTime + Math.Max(0f, delaySeconds)));
    }

    internal void BeginBatch() => batchDepth++;

    /// <summary>
    /// Commits what the batch created. The batch stays open while the creation hooks run, so whatever they create
    /// (components, clones, objects they show) queues into a fresh pending list, which is committed in the same pass.
    /// </summary>
    internal void EndBatch()
    {
        if (batchDepth > 1)
        {
            batchDepth--;
            return;
        }
        try
        {
            while (pendingAwake.Count > 0)
            {
                (waking, pendingAwake) = (pendingAwake, waking);
                Wake(waking);
                waking.Clear();
            }
        }
        finally
        {
            waking.Clear();
            batchDepth--;
        }
    }

    private void Commit()
    {
        BeginBatch();
        EndBatch();
    }

    internal void OnComponentAdded(Component component) => Enlist(component, joins: true);

    internal void OnComponentRemoved(Component component) => Enlist(component, joins: false);

    private void EnlistBehaviour(Behaviour behaviour, bool joins)
    {
        if (!joins)
        {
            behaviours.Remove(behaviour);
            updaters.Remove(behaviour);
            lateUpdaters.Remove(behaviour);
            Engine.Sequences.StopAll(behaviour);
            return;
        }
        behaviours.Add(behaviour);
        if (!behaviour.Lacks(Behaviour.Hooks.Update)) updaters.Add(behaviour);
        if (!behaviour.Lacks(Behaviour.Hooks.LateUpdate)) lateUpdaters.Add(behaviour);
        pendingAwake.Add(behaviour);
        if (batchDepth == 0) Commit();
    }

    internal void OnHierarchyActiveChanged(SceneObject root, bool nowActive)
    {
        if (!nowActive) return;
        subtreeScratch.Clear();
        CollectActiveSubtree(root, subtreeScratch);
        var queued = pendingAwake.Count;
        foreach (var node in subtreeScratch)
        {
            foreach (var component in node.Components)
            {
                if (component is Behaviour { IsAwake: false } sleeper) pendingAwake.Add(sleeper);
            }
        }
        if (pendingAwake.Count == queued) return;
        pendingAwake.Sort(queued, pendingAwake.Count - queued, CreationOrderComparer.Instance);
        if (batchDepth == 0) Commit();
    }

    private static void CollectActiveSubtree(SceneObject node, List<SceneObject> into)
    {
        into.Add(node);
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            var child = node.Transform.GetChild(i).Object;
            if (child.ActiveSelf) CollectActiveSubtree(child, into);
        }
    }

    private void Wake(List<Behaviour> batch)
    {
        foreach (var behaviour in batch)
        {
            if (behaviour.IsRemoved || behaviour.IsAwake || !behaviour.Object.ActiveInHierarchy) continue;
            behaviour.IsAwake = true;
            behaviour.RunAwake();
        }
        foreach (var behaviour in batch)
        {
            if (!behaviour.IsAwake || behaviour.IsRemoved || behaviour.WantsStart || behaviour.IsStarted) continue;
            behaviour.WantsStart = true;
            pendingStart.Add(behaviour);
        }
    }

    /// <summary>End of frame: destroys what is due, then squeezes the registries that have grown sparse.</summary>
    internal void CommitDestructions()
    {
        if (destroyQueue.Count > 0)
        {
            var now = Engine.Clock.GameTime;
            for (var i = 0; i < destroyQueue.Count; i++)
            {
                var (held, due) = destroyQueue[i];
                if (held.TryGet(out var target) && now >= due - DelayTolerance) DestroyNow(target);
            }
            destroyQueue.RemoveAll(static entry => entry.Target.IsGone);
        }
        foreach (var registry in registries) registry.Squeeze();
    }

    /// <summary>Destroys every object of the scene, as a scene switch does.</summary>
    internal void Unload()
    {
        unloading = true;
        foreach (var target in objects)
        {
            if (!target.IsDestroyed && target.Parent is null) DestroyNow(target);
        }
        foreach (var target in objects)
        {
            if (!target.IsDestroyed) DestroyNow(target);
        }
        destroyQueue.Clear();
    }

    private void DestroyNow(SceneObject root)
    {
        // A destruction hook may destroy or activate other objects, so this walk keeps its own list.
        var subtree = destroyScratch.Count == 0 ? destroyScratch : new List<SceneObject>();
        subtree.Clear();
        if (root.TreeParts is { } parts) Prefetch.All(parts);
        CollectSubtree(root, subtree);
        foreach (var node in subtree)
        {
            foreach (var component in node.Components) component.AskForRows();
        }
        // The hooks first, while every object of the subtree can still be read.
        foreach (var node in subtree)
        {
            foreach (var component in node.Components)
            {
                if (component is Behaviour { IsAwake: true } behaviour) behaviour.RunOnDestroy();
            }
        }
        var keep = CanKeepForReuse(root, subtree);
        root.Transform.DetachAll();
        foreach (var node in subtree)
        {
            if (node.IsDestroyed) continue;
            node.MarkDestroyed();
            objects.Remove(node);
            byTag[node.Tag].Remove(node);
            node.RemoveComponentsForDestruction(keep);
        }
        if (keep) root.TreeTemplate!.KeepDestroyed(root);
        subtree.Clear();
    }

    private static void CollectSubtree(SceneObject node, List<SceneObject> into)
    {
        into.Add(node);
        for (var i = 0; i < node.Transform.ChildCount; i++) CollectSubtree(node.Transform.GetChild(i).Object, into);
    }

    private sealed class CreationOrderComparer : IComparer<Behaviour>
    {
        public static readonly CreationOrderComparer Instance = new();

        public int Compare(Behaviour? a, Behaviour? b) => a!.CreationOrder.CompareTo(b!.CreationOrder);
    }
}
