using System.Diagnostics.CodeAnalysis;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Time;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// A component with hooks. When each hook runs is written once, on <see cref="Engine.Frame"/>; nothing else decides
/// the order. In short: <see cref="Awake"/> once when created on an active object (or when its object first becomes
/// active), <see cref="Start"/> once before its first frame tick and before the physics that could touch it, then each
/// frame while its object is active <see cref="OnContactEnter"/>, <see cref="Update"/>, its due timed sequences and
/// <see cref="LateUpdate"/>, and <see cref="OnDestroy"/> once at the end of the frame in which its object is destroyed.
/// A class that does not override <see cref="Update"/> or <see cref="LateUpdate"/> never gets that tick.
/// </summary>
// The hooks are protected methods; keeping them through trimming lets each class be read for the ticks it has.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    public bool IsAwake { get; internal set; }
    public bool IsStarted { get; internal set; }
    internal bool WantsStart { get; set; }
    internal Hooks Missing { get; private set; }

    /// <summary>Sequences running on this behaviour now; a destruction with none has nothing to stop.</summary>
    internal int RunningSequences { get; set; }

    public bool IsActiveAndAlive => !IsRemoved && Object.ActiveInHierarchy;

    internal bool Lacks(Hooks hook) => (Missing & hook) != 0;

    /// <summary>Whether a tick list holding it ticks it this frame: it only holds classes with that tick.</summary>
    internal bool TicksThisFrame => IsStarted && !IsRemoved && ObjectActive;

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

    private protected override void OnAttached() => Missing = TickHooks.MissingOf(GetType());

    /// <summary>
    /// Whether this class can put all of its own fields back as a new one has them (<see cref="ResetForReuse"/>), so that
    /// a destroyed creature carrying it can be built into the next clone of its template instead of a fresh one. No by
    /// default: a tree with any behaviour that says no is left to the collector.
    /// </summary>
    protected virtual bool CanBeReused => false;

    /// <summary>
    /// Puts the class's own fields back as a new one has them, before its template's recipe sets it up for a new life;
    /// its hooks then run again from <see cref="Awake"/>, exactly as for a fresh clone.
    /// </summary>
    protected virtual void ResetForReuse() { }

    // A behaviour still waiting for its start hook is listed for it; it is not reused until that is settled. Its
    // sequences end as it is removed.
    internal override bool CanRenew => CanBeReused && !(WantsStart && !IsStarted);

    private protected override void OnRenew()
    {
        IsAwake = false;
        IsStarted = false;
        WantsStart = false;
        ResetForReuse();
    }

    [Flags]
    internal enum Hooks
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
    }
}
