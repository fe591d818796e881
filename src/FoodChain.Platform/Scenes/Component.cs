namespace FoodChain.Platform.Scenes;

/// <summary>A part of a scene object: a behaviour, a contact box, a picture, a sound source...</summary>
public abstract class Component : SceneItem
{
    private SceneObject? owner;
    private Transform? transform;
    private Scene? scene;

    /// <summary>
    /// Order in which components first joined an object of their engine; hooks of things woken together run in this
    /// order. Counted by the engine, so two engines never share or interleave it.
    /// </summary>
    internal long CreationOrder { get; private set; }

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    // Kept at attachment: hooks read these every frame, and each read saves a step through the object.
    public Transform Transform => transform ?? Object.Transform;
    public Scene Scene => scene ?? Object.Scene;
    public Engine Engine => Scene.Engine;
    public bool IsRemoved { get; private set; }

    internal override bool HasLeft => IsRemoved;

    internal bool IsAttached => owner is not null;

    /// <summary>
    /// The object's <see cref="SceneObject.ActiveInHierarchy"/>, kept here by the object whenever it changes, so the
    /// systems that walk a crowd of components every step need not visit each object as well.
    /// </summary>
    internal bool ObjectActive { get; private set; }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    internal void Attach(SceneObject target)
    {
        owner = target;
        transform = target.Transform;
        scene = target.Scene;
        if (CreationOrder == 0) CreationOrder = scene.Engine.TakeCreationOrder();
        ObjectActive = target.ActiveInHierarchy;
        OnAttached();
    }

    internal void MarkPlaceholder() => IsRemoved = true;

    /// <summary>
    /// Whether the component can be put back exactly as a new one of its class is, so that its object can be built
    /// into a later clone of its template. Only classes that know all their own state say yes.
    /// </summary>
    internal virtual bool CanRenew => false;

    /// <summary>Starts a new life: detached and as new, ready for its template's recipe to set it up again.</summary>
    internal void Renew()
    {
        Life++;
        owner = null;
        transform = null;
        scene = null;
        CreationOrder = 0;
        IsRemoved = false;
        ObjectActive = false;
        RegistryPlaces = Places.None;
        OnRenew();
    }

    /// <summary>Puts the class's own state back as a new one has it.</summary>
    private protected virtual void OnRenew() { }

    internal void MarkRemoved()
    {
        if (IsRemoved) return;
        IsRemoved = true;
        OnRemoved();
        Scene.OnComponentRemoved(this);
    }

    /// <summary>
    /// Asks the processor for what removing the component will touch outside it (its rows in its world's tables), so
    /// that a destroy waits for all of them at once rather than for each in turn.
    /// </summary>
    internal virtual void AskForRows() { }

    /// <summary>Called once when the component joins its object, before the scene enlists it with its systems.</summary>
    private protected virtual void OnAttached() { }

    /// <summary>Called once when the component or its object is removed, before it leaves the scene's systems.</summary>
    private protected virtual void OnRemoved() { }

    internal void SetObjectActive(bool activeInHierarchy)
    {
        ObjectActive = activeInHierarchy;
        OnActiveChanged(activeInHierarchy);
    }

    /// <summary>Called when the object becomes active or inactive in the hierarchy (by itself, a parent or a move).</summary>
    private protected virtual void OnActiveChanged(bool activeInHierarchy) { }
}
