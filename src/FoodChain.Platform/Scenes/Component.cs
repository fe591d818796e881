namespace FoodChain.Platform.Scenes;

/// <summary>A part of a scene object: a behaviour, a contact box, a picture, a sound source...</summary>
public abstract class Component
{
    private static long created;
    private SceneObject? owner;
    private Transform? transform;

    /// <summary>Order of creation across the process; hooks of things woken together run in this order.</summary>
    internal long CreationOrder { get; } = Interlocked.Increment(ref created);

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    // Kept at attachment: hooks read it every frame, and each read saves a step through the object.
    public Transform Transform => transform ?? Object.Transform;
    public Scene Scene => Object.Scene;
    public Engine Engine => Object.Scene.Engine;
    public bool IsRemoved { get; private set; }

    internal bool IsAttached => owner is not null;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    internal void Attach(SceneObject target)
    {
        owner = target;
        transform = target.Transform;
        OnAttached();
    }

    internal void MarkRemoved()
    {
        if (IsRemoved) return;
        IsRemoved = true;
        OnRemoved();
        Scene.OnComponentRemoved(this);
    }

    /// <summary>Called once when the component joins its object; registers it with the scene's systems.</summary>
    private protected virtual void OnAttached() { }

    /// <summary>Called once when the component or its object is removed; leaves the scene's systems.</summary>
    private protected virtual void OnRemoved() { }

    /// <summary>Called when the object, or one of its parents, is activated or deactivated.</summary>
    internal virtual void OnActiveChanged(bool activeInHierarchy) { }
}
