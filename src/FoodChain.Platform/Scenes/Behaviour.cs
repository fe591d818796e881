using System.Collections.Concurrent;
using System.Reflection;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Time;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// A component with hooks. The hook order is decided here and in <see cref="Engine.Frame"/>, nowhere else:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the behaviour is created on an active object, or when its object first becomes
/// active. Everything created together (a scene, a cloned template, a subtree that became active) wakes before any of
/// it starts, so behaviours may find each other in <see cref="Start"/>.</item>
/// <item><see cref="Start"/> once, in the start phase of the next frame, before its first <see cref="Update"/>.</item>
/// <item>Each frame, while its object is active: <see cref="OnContactEnter"/> from the physics steps, then
/// <see cref="Update"/>, then the timed sequences whose wait has ended, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which its object is destroyed; its timed sequences
/// end with it.</item>
/// </list>
/// Frame ticks run in creation order, also while the game-time scale is 0.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> OverridesByType = new();

    public bool IsAwake { get; internal set; }
    public bool IsStarted { get; internal set; }
    internal bool WantsStart { get; set; }
    internal bool HasUpdate { get; private set; }
    internal bool HasLateUpdate { get; private set; }

    public bool IsActiveAndAlive => !IsRemoved && Object.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDestroy() { }

    /// <summary>Another contact box began to overlap one of this object's boxes.</summary>
    protected virtual void OnContactEnter(ContactBox other) { }

    internal void RunAwake() => Awake();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunContactEnter(ContactBox other) => OnContactEnter(other);

    /// <summary>Runs the sequence's first step at once; later steps resume after their waits.</summary>
    public IEnumerator<Wait> StartSequence(IEnumerator<Wait> routine)
    {
        Engine.Sequences.Start(this, routine);
        return routine;
    }

    /// <summary>Stops the sequence if it is running on this behaviour; otherwise nothing happens.</summary>
    public void StopSequence(IEnumerator<Wait>? routine)
    {
        if (routine is not null) Engine.Sequences.Stop(this, routine);
    }

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    private protected override void OnAttached()
    {
        var overrides = OverridesByType.GetOrAdd(GetType(), static type => (
            IsOverridden(type, nameof(Update)), IsOverridden(type, nameof(LateUpdate))));
        HasUpdate = overrides.Update;
        HasLateUpdate = overrides.LateUpdate;
    }

    private static bool IsOverridden(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
