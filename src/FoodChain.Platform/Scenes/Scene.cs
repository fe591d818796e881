using FoodChain.Platform.Audio;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.UI;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// The objects of one scene and the registries the engine's systems walk. Creation and destruction are queued and
/// committed at fixed points: behaviours created together wake together before any of them starts, and destruction
/// happens at the end of the frame (or when its game-time delay has come).
/// </summary>
public sealed class Scene
{
    private const double DelayTolerance = 1e-6;

    private readonly List<SceneObject> objects = new();
    private readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> updaters = new();
    private readonly List<Behaviour> lateUpdaters = new();
    private List<Behaviour> pendingAwake = new();
    private List<Behaviour> waking = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<(SceneObject Target, double Due)> destroyQueue = new();
    private readonly List<Component> removedScratch = new();
    private readonly List<SceneObject> subtreeScratch = new();
    private readonly List<SceneObject> destroyScratch = new();
    private int batchDepth;
    private int nextObjectId;
    private bool anyDestroyed;

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Physics = new PhysicsWorld(this);
    }

    public Engine Engine { get; }
    public string Name { get; }
    public PhysicsWorld Physics { get; }
    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<SceneObject> Objects => objects;
    public List<SpriteRenderer> Sprites { get; } = new();
    public List<WorldText> Texts { get; } = new();
    public List<UiRect> UiRects { get; } = new();
    public List<AudioSource> AudioSources { get; } = new();
    public List<Camera> Cameras { get; } = new();

    /// <summary>The camera tagged "MainCamera", or the first camera of the scene.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Cameras)
            {
                if (camera.IsRemoved || !camera.Object.ActiveInHierarchy) continue;
                if (camera.Object.Tag == Camera.MainCameraTag) return camera;
                first ??= camera;
            }
            return first;
        }
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name, nextObjectId++);
        objects.Add(created);
        Retag(created, null, created.Tag);
        if (parent is not null) created.Transform.SetParent(parent.Transform);
        return created;
    }

    /// <summary>Builds a fresh object tree from a template; its behaviours wake when the whole tree is built.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        BeginBatch();
        try
        {
            var root = template.Build(this);
            if (parent is not null) root.Transform.SetParent(parent.Transform);
            return root;
        }
        finally
        {
            EndBatch();
        }
    }

    /// <summary>The first active object with exactly this tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var tagged)) return null;
        foreach (var candidate in tagged)
        {
            if (candidate.ActiveInHierarchy) return candidate;
        }
        return null;
    }

    /// <summary>The first active behaviour of this class, in creation order.</summary>
    public T? FindBehaviour<T>() where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match && behaviour.IsActiveAndAlive) return match;
        }
        return null;
    }

    /// <summary>The first object with this exact name, active or not; for scene wiring and tests.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var candidate in objects)
        {
            if (!candidate.IsDestroyed && candidate.Name == name) return candidate;
        }
        return null;
    }

    /// <summary>Destroys the object and everything under it at the end of this frame, or after a game-time delay.</summary>
    public void Destroy(SceneObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed || target.Scene != this) return;
        destroyQueue.Add((target, Engine.Clock.GameTime + Math.Max(0f, delaySeconds)));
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

    internal void Retag(SceneObject target, string? oldTag, string newTag)
    {
        if (oldTag is not null && byTag.TryGetValue(oldTag, out var old)) old.Remove(target);
        if (!byTag.TryGetValue(newTag, out var list))
        {
            list = new List<SceneObject>();
            byTag[newTag] = list;
        }
        // Keep creation order so that searches by tag find the oldest active object.
        var index = list.Count;
        while (index > 0 && list[index - 1].Id > target.Id) index--;
        list.Insert(index, target);
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour) return;
        behaviours.Add(behaviour);
        if (behaviour.HasUpdate) updaters.Add(behaviour);
        if (behaviour.HasLateUpdate) lateUpdaters.Add(behaviour);
        pendingAwake.Add(behaviour);
        if (batchDepth == 0) Commit();
    }

    private void Commit()
    {
        BeginBatch();
        EndBatch();
    }

    internal void OnComponentRemoved(Component component)
    {
        if (component is Behaviour behaviour) Retire(behaviour);
    }

    internal void OnHierarchyActiveChanged(SceneObject root, bool nowActive)
    {
        subtreeScratch.Clear();
        CollectActiveSubtree(root, subtreeScratch);
        foreach (var node in subtreeScratch)
        {
            foreach (var component in node.Components) component.OnActiveChanged(nowActive);
        }
        if (!nowActive) return;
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

    private sealed class CreationOrderComparer : IComparer<Behaviour>
    {
        public static readonly CreationOrderComparer Instance = new();

        public int Compare(Behaviour? a, Behaviour? b) => a!.CreationOrder.CompareTo(b!.CreationOrder);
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

    /// <summary>Start phase: start hooks of behaviours woken since the last start phase whose objects are active.</summary>
    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var behaviour = pendingStart[i];
            if (behaviour.IsRemoved || behaviour.IsStarted) continue;
            if (!behaviour.Object.ActiveInHierarchy) continue;
            behaviour.IsStarted = true;
            behaviour.RunStart();
        }
        pendingStart.RemoveAll(static b => b.IsStarted || b.IsRemoved);
    }

    internal void RunUpdates()
    {
        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = updaters[i];
            if (behaviour.IsStarted && !behaviour.IsRemoved && behaviour.Object.ActiveInHierarchy) behaviour.RunUpdate();
        }
    }

    internal void RunLateUpdates()
    {
        var count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = lateUpdaters[i];
            if (behaviour.IsStarted && !behaviour.IsRemoved && behaviour.Object.ActiveInHierarchy) behaviour.RunLateUpdate();
        }
    }

    /// <summary>End of frame: destroys what is due, then drops retired entries from the registries.</summary>
    internal void CommitDestructions()
    {
        if (destroyQueue.Count > 0)
        {
            var now = Engine.Clock.GameTime;
            for (var i = 0; i < destroyQueue.Count; i++)
            {
                var (target, due) = destroyQueue[i];
                if (target.IsDestroyed || now >= due - DelayTolerance) DestroyNow(target);
            }
            destroyQueue.RemoveAll(static entry => entry.Target.IsDestroyed);
        }
        if (!anyDestroyed) return;
        anyDestroyed = false;
        objects.RemoveAll(static o => o.IsDestroyed);
        foreach (var tagged in byTag.Values) tagged.RemoveAll(static o => o.IsDestroyed);
        behaviours.RemoveAll(static b => b.IsRemoved);
        updaters.RemoveAll(static b => b.IsRemoved);
        lateUpdaters.RemoveAll(static b => b.IsRemoved);
        Sprites.RemoveAll(static c => c.IsRemoved);
        Texts.RemoveAll(static c => c.IsRemoved);
        UiRects.RemoveAll(static c => c.IsRemoved);
        AudioSources.RemoveAll(static c => c.IsRemoved);
        Cameras.RemoveAll(static c => c.IsRemoved);
        Physics.DropRemoved();
    }

    /// <summary>Destroys every object of the scene, as a scene switch does.</summary>
    internal void Unload()
    {
        foreach (var target in objects)
        {
            if (!target.IsDestroyed && target.Parent is null) DestroyNow(target);
        }
        foreach (var target in objects)
        {
            if (!target.IsDestroyed) DestroyNow(target);
        }
        anyDestroyed = true;
        CommitDestructions();
        IsUnloaded = true;
    }

    private void DestroyNow(SceneObject root)
    {
        // A destruction hook may destroy or activate other objects, so this walk keeps its own list.
        var subtree = destroyScratch.Count == 0 ? destroyScratch : new List<SceneObject>();
        subtree.Clear();
        CollectSubtree(root, subtree);
        // The hooks first, while every object of the subtree can still be read.
        foreach (var node in subtree)
        {
            foreach (var component in node.Components)
            {
                if (component is Behaviour { IsAwake: true } behaviour) behaviour.RunOnDestroy();
            }
        }
        root.Transform.DetachAll();
        foreach (var node in subtree)
        {
            node.IsDestroyed = true;
            removedScratch.Clear();
            node.DetachComponentsForDestruction(removedScratch);
            foreach (var component in removedScratch)
            {
                if (component is Behaviour behaviour) Retire(behaviour);
            }
        }
        subtree.Clear();
        anyDestroyed = true;
    }

    private static void CollectSubtree(SceneObject node, List<SceneObject> into)
    {
        into.Add(node);
        for (var i = 0; i < node.Transform.ChildCount; i++) CollectSubtree(node.Transform.GetChild(i).Object, into);
    }

    private void Retire(Behaviour behaviour)
    {
        Engine.Sequences.StopAll(behaviour);
        anyDestroyed = true;
    }
}
