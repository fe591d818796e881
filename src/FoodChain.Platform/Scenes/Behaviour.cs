using System.Collections.Concurrent;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Time;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// A component with hooks. When each hook runs is written once, on <see cref="Engine.Frame"/>; nothing else decides
/// the order. In short: <see cref="Awake"/> once when created on an active object (or when its object first becomes
/// active), <see cref="Start"/> once before its first frame tick and before the physics that could touch it, then each
/// frame while its object is active <see cref="OnContactEnter"/>, <see cref="Update"/>, its due timed sequences and
/// <see cref="LateUpdate"/>, and <see cref="OnDestroy"/> once at the end of the frame in which its object is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    // Which frame ticks each class turned out not to have: the base hooks below record it the first time they run, so
    // later behaviours of that class never join the tick lists. No reflection, so trimmed and native builds keep it.
    private static readonly ConcurrentDictionary<Type, Hooks> MissingByType = new();

    public bool IsAwake { get; internal set; }
    public bool IsStarted { get; internal set; }
    internal bool WantsStart { get; set; }
    internal Hooks Missing { get; private set; }

    /// <summary>Sequences running on this behaviour now; a destruction with none has nothing to stop.</summary>
    internal int RunningSequences { get; set; }

    public bool IsActiveAndAlive => !IsRemoved && Object.ActiveInHierarchy;

    internal bool Lacks(Hooks hook) => (Missing & hook) != 0;

    internal bool Ticks(Hooks hook) => (Missing & hook) == 0 && IsStarted && !IsRemoved && ObjectActive;

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() => Learn(Hooks.Update);
    protected virtual void LateUpdate() => Learn(Hooks.LateUpdate);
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

    private protected override void OnAttached() => Missing = MissingByType.GetValueOrDefault(GetType());

    private void Learn(Hooks hook)
    {
        if (Lacks(hook)) return;
        Missing |= hook;
        Scene.OnTickLearnedMissing(hook);
        MissingByType.AddOrUpdate(GetType(), static (_, added) => added, static (_, known, added) => known | added, hook);
    }

    [Flags]
    internal enum Hooks
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
    }
}
