namespace FoodChain.Platform.Scenes;

/// <summary>
/// A thing in a scene: a name, a tag, an active flag, a transform and components. An inactive object,
/// or one under an inactive parent, gets no hooks, is not drawn, is not met by rays and touches nothing.
/// </summary>
public sealed class SceneObject : SceneItem
{
    private InlineList<Component> components;
    private string tag = "Untagged";
    private bool activeSelf = true;
    private bool activeInHierarchy = true;

    internal SceneObject(Scene scene, string name, int id)
    {
        Scene = scene;
        Name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public int Id { get; private set; }
    public Transform Transform { get; }
    public ReadOnlyItems<Component> Components => components.View;
    public bool IsDestroyed { get; private set; }

    internal override bool HasLeft => IsDestroyed;

    /// <summary>
    /// The root of the template's tree this object was built in, while that tree can still be built into a later clone
    /// once destroyed; null for an object made any other way. The root also keeps its tree's objects in build order.
    /// </summary>
    internal SceneObject? TreeRoot { get; set; }
    internal Template? TreeTemplate { get; set; }
    internal SceneObject[]? TreeNodes { get; set; }

    /// <summary>Everything a destroy of the root's tree reads first (each object, its transform, their lists and the
    /// components), gathered in one array so that the destroy can ask for all of it at once.</summary>
    internal object[]? TreeParts { get; set; }

    /// <summary>How many bytes from the root the tree's parts lay when it was last built, for a destroy request to ask
    /// for all at once; 0 when they lay apart.</summary>
    internal int TreeSpan { get; set; }

    internal Component[]? ComponentStorage => components.Storage;

    /// <summary>Something outside its template's recipe changed the object's parts or parent: its tree is not reused.</summary>
    internal bool Altered { get; set; }

    /// <summary>Being built by its template's recipe now: its parts and parent are the recipe's to set.</summary>
    internal bool InBuild { get; set; }

    /// <summary>Built into a new clone in this build: its components from the last life wait to be taken back in order.</summary>
    private bool renewing;

    /// <summary>A dead object that stands in the scene's object lists where an object left.</summary>
    internal static SceneObject Placeholder(Scene scene)
    {
        var placeholder = new SceneObject(scene, string.Empty, -1) { IsDestroyed = true };
        placeholder.activeInHierarchy = false;
        return placeholder;
    }

    /// <summary>Starts a new life for a destroyed object of a template's tree, as a fresh object of that name.</summary>
    internal void Renew(string name, int id)
    {
        Life++;
        Name = name;
        Id = id;
        tag = "Untagged";
        activeSelf = true;
        activeInHierarchy = true;
        IsDestroyed = false;
        RegistryPlaces = Places.None;
        TreeRoot = null;
        TreeTemplate = null;
        TreeNodes = null;
        TreeParts = null;
        TreeSpan = 0;
        Altered = false;
        renewing = true;
        Transform.Renew();
    }

    /// <summary>The component of the last life at the next place, if it is of exactly this class, put back as new.</summary>
    private T? TakeRenewed<T>() where T : Component
    {
        if (!renewing || components.RetiredAt(components.Count) is not { } old || old.GetType() != typeof(T)) return null;
        old.Renew();
        return (T)old;
    }

    /// <summary>The build is over: what the recipe did not take back of the last life is let go.</summary>
    internal void EndBuild()
    {
        InBuild = false;
        if (!renewing) return;
        renewing = false;
        components.DropRetired();
    }

    /// <summary>Whether every component can be put back as new for a later clone.</summary>
    internal bool PartsCanRenew()
    {
        foreach (var component in components.View)
        {
            if (!component.CanRenew) return false;
        }
        return true;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        activeInHierarchy = false;
        Scene.NoteLayoutChanged();
        foreach (var component in components.View) component.SetObjectActive(false);
    }

    /// <summary>The tag that searches and contact rules compare exactly.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            Scene.Retag(this, tag, value);
            tag = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents, and not destroyed; kept up to date, so reading it is free.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public SceneObject? Parent => Transform.Parent?.Object;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        if (RefreshActiveInHierarchy()) Scene.OnHierarchyActiveChanged(this, value);
    }

    /// <summary>Recomputes the flag here and below after a change of activity, parent or destruction; true if it changed.</summary>
    internal bool RefreshActiveInHierarchy()
    {
        var now = activeSelf && !IsDestroyed && (Parent?.activeInHierarchy ?? true);
        if (now == activeInHierarchy) return false;
        activeInHierarchy = now;
        Scene.NoteLayoutChanged();
        foreach (var component in components.View) component.SetObjectActive(now);
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++) transform.GetChild(i).Object.RefreshActiveInHierarchy();
        return true;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = TakeRenewed<T>() ?? new T();
        AddComponent(component);
        return component;
    }

    public void AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} has been destroyed.");
        if (!InBuild) Altered = true;
        components.Add(component);
        component.Attach(this);
        Scene.OnComponentAdded(component);
    }

    /// <summary>Takes a component off its object at once; a removed contact box touches nothing more.</summary>
    public void RemoveComponent(Component component)
    {
        if (!components.Remove(component)) return;
        Altered = true;
        component.MarkRemoved();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components.View)
        {
            if (component is T match) return match;
        }
        return null;
    }

    /// <summary>Adds the matching components of this object and its active descendants, in hierarchy order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        Collect(this, results, includeInactive);
    }

    private static void Collect<T>(SceneObject node, List<T> results, bool includeInactive) where T : class
    {
        foreach (var component in node.components.View)
        {
            if (component is T match) results.Add(match);
        }
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).Object;
            if (includeInactive || child.activeSelf) Collect(child, results, includeInactive);
        }
    }

    public SceneObject? FindChild(string name) => Transform.Find(name)?.Object;

    public void SetParent(SceneObject? parent) => Transform.SetParent(parent?.Transform);

    /// <summary>Removes every component; one whose tree is kept for a later clone keeps them to take back.</summary>
    internal void RemoveComponentsForDestruction(bool keepForRenewal)
    {
        foreach (var component in components.View) component.MarkRemoved();
        if (keepForRenewal) components.Retire();
        else components.Clear();
    }

    public override string ToString() => $"{Name} ({Tag})";
}
