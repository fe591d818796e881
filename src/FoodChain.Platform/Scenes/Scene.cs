using FoodChain.Platform.Audio;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.UI;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// The objects of one scene and the registries the engine's systems walk. The scene is the one place where creations
/// are committed and callbacks dispatched (the phases are run by <see cref="Engine.Frame"/>): behaviours created
/// together wake together before any of them starts, contacts found by the physics are handed to behaviours here, and
/// destruction happens at the end of the frame (or when its game-time delay has come).
/// </summary>
public sealed partial class Scene
{
    // An object is listed in the scene's objects (place 0) and under its tag (place 1); a behaviour in the behaviours
    // (0) and, by the ticks it has, the frame (1) and late (2) tickers; every other component in its kind's list (0).
    private readonly Registry<SceneObject> objects;
    private readonly Dictionary<string, Registry<SceneObject>> byTag = new(StringComparer.Ordinal);
    private readonly Registry<Behaviour> behaviours = new(0, Placeholders.Behaviour);
    private readonly Registry<Behaviour> updaters = new(1, Placeholders.Behaviour);
    private readonly Registry<Behaviour> lateUpdaters = new(2, Placeholders.Behaviour);
    private readonly List<ISqueezable> registries = new();
    private readonly SceneObject departedObject;
    private int nextObjectId;
    private int layoutVersion;
    private int mainCameraVersion = -1;
    private Camera? mainCamera;

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Physics = new PhysicsWorld();
        departedObject = SceneObject.Placeholder(this);
        objects = new Registry<SceneObject>(0, departedObject);
        registries.AddRange([objects, behaviours, updaters, lateUpdaters, Sprites, Texts, UiRects, AudioSources, Cameras]);
    }

    public Engine Engine { get; }
    public string Name { get; }
    public PhysicsWorld Physics { get; }

    /// <summary>The objects of the scene in creation order; destroyed ones are gone by the end of their frame (this list
    /// is squeezed as it is read).</summary>
    public IReadOnlyList<SceneObject> Objects
    {
        get
        {
            objects.Squeeze(now: true);
            return objects;
        }
    }

    /// <summary>How many objects the scene holds, the destroyed left out, without squeezing them out of the list.</summary>
    public int ObjectCount => objects.LiveCount;

    public Registry<SpriteRenderer> Sprites { get; } = new(0, Placeholders.Of<SpriteRenderer>());
    public Registry<WorldText> Texts { get; } = new(0, Placeholders.Of<WorldText>());
    public Registry<UiRect> UiRects { get; } = new(0, Placeholders.Of<UiRect>());
    public Registry<AudioSource> AudioSources { get; } = new(0, Placeholders.Of<AudioSource>());
    public Registry<Camera> Cameras { get; } = new(0, Placeholders.Of<Camera>());

    /// <summary>Every kind of component that a system walks, one line each: joining and leaving go through here.</summary>
    private void Enlist(Component component, bool joins)
    {
        switch (component)
        {
            case SpriteRenderer sprite: Enlist(Sprites, sprite, joins); break;
            case WorldText text: Enlist(Texts, text, joins); break;
            case UiRect rect: Enlist(UiRects, rect, joins); break;
            case AudioSource source: Enlist(AudioSources, source, joins); break;
            case Camera camera:
                Enlist(Cameras, camera, joins);
                NoteLayoutChanged();
                break;
            case Behaviour behaviour: EnlistBehaviour(behaviour, joins); break;
        }
    }

    private static void Enlist<T>(Registry<T> registry, T item, bool joins) where T : SceneItem
    {
        if (joins) registry.Add(item);
        else registry.Remove(item);
    }

    /// <summary>
    /// The camera tagged "MainCamera", or the first camera of the scene. Every creature asks for it every frame, so the
    /// answer is kept until a camera comes or goes, or an object changes its tag or activity.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCameraVersion == layoutVersion) return mainCamera;
            mainCamera = FindMainCamera();
            mainCameraVersion = layoutVersion;
            return mainCamera;
        }
    }

    private Camera? FindMainCamera()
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

    /// <summary>Something that searches depend on has changed: a tag, an object's activity, a camera.</summary>
    internal void NoteLayoutChanged() => layoutVersion++;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = TakeReusedObject(name, nextObjectId) ?? new SceneObject(this, name, nextObjectId);
        nextObjectId++;
        NoteBuilt(created);
        objects.Add(created);
        Retag(created, null, created.Tag);
        if (parent is not null) created.Transform.SetParent(parent.Transform);
        return created;
    }

    /// <summary>
    /// Builds a fresh object tree from a template; its behaviours wake when the whole tree is built. The objects and
    /// components may be those of a destroyed clone of the same template (see <see cref="Template"/>), each in a new
    /// life: they take new ids, creation orders and places, so the clone plays exactly as a freshly allocated one.
    /// </summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        BeginBatch();
        try
        {
            var root = BuildTree(template);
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
        // An object that leaves the tag leaves the list, so only the placeholder, never active, stands for another tag.
        foreach (var candidate in tagged)
        {
            if (candidate.ActiveInHierarchy) return candidate;
        }
        return null;
    }

    /// <summary>
    /// The objects that carry this tag, in creation order, for a reader that walks them at once. Where one was destroyed
    /// or given another tag a destroyed placeholder may stand until the frame ends, so the reader skips the destroyed.
    /// </summary>
    public ReadOnlySpan<SceneObject> Tagged(string tag) => byTag.TryGetValue(tag, out var tagged) ? tagged.Items : default;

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

    internal void Retag(SceneObject target, string? oldTag, string newTag)
    {
        NoteLayoutChanged();
        if (oldTag is not null && byTag.TryGetValue(oldTag, out var old)) old.Remove(target);
        // Only leaving takes an entry out of a list, so a destroyed object is listed under no tag; its next life enlists it.
        if (target.IsDestroyed) return;
        if (!byTag.TryGetValue(newTag, out var list))
        {
            list = new Registry<SceneObject>(1, departedObject);
            byTag[newTag] = list;
            registries.Add(list);
        }
        // Ordered by id (creation order), so that searches by tag find the oldest active object. The newest object has
        // the largest id yet, so it goes at the end without a search through the (cold) list.
        if (list.Lists(target)) return;
        if (target.Id == nextObjectId - 1 || list.Count == 0)
        {
            list.Add(target);
            return;
        }
        list.Squeeze(now: true);
        var index = SortedSearch.IndexOf(list, target.Id, static o => o.Id);
        if (index >= 0) return;
        list.Insert(~index, target);
    }
}

/// <summary>A registry the scene squeezes at the end of a frame.</summary>
internal interface ISqueezable
{
    void Squeeze();
}
