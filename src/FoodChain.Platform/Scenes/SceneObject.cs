namespace FoodChain.Platform.Scenes;

/// <summary>
/// A thing in a scene: a name, a tag, an active flag, a transform and components. An inactive object,
/// or one under an inactive parent, gets no hooks, is not drawn, is not met by rays and touches nothing.
/// </summary>
public sealed class SceneObject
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
    public int Id { get; }
    public Transform Transform { get; }
    public ReadOnlyItems<Component> Components => components.View;
    public bool IsDestroyed { get; private set; }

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
        var component = new T();
        AddComponent(component);
        return component;
    }

    public void AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} has been destroyed.");
        components.Add(component);
        component.Attach(this);
        Scene.OnComponentAdded(component);
    }

    /// <summary>Takes a component off its object at once; a removed contact box touches nothing more.</summary>
    public void RemoveComponent(Component component)
    {
        if (!components.Remove(component)) return;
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

    internal void RemoveComponentsForDestruction()
    {
        foreach (var component in components.View) component.MarkRemoved();
        components.Clear();
    }

    public override string ToString() => $"{Name} ({Tag})";
}
