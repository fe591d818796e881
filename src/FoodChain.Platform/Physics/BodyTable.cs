using System.Numerics;

namespace FoodChain.Platform.Physics;

/// <summary>
/// What a physics step reads and writes of every body, by slot: positions and velocities in arrays of their own (the
/// step streams through them; a game-side pass may read them by <see cref="Body.Slot"/>), the rest beside them. For a
/// body on an object at the top of the scene the position here is its transform's local position and the scale its
/// local scale (the transform reads and writes them here), so a step moves the body without visiting any object. What
/// a step touches of every body is kept small, so that a large crowd streams through few bytes.
/// </summary>
internal sealed class BodyTable
{
    private readonly SlotList slots = new();
    private Vector3[] positions = new Vector3[16];
    private Vector2[] velocities = new Vector2[16];
    private BodyState[] states = new BodyState[16];
    private Vector3[] scales = new Vector3[16];
    private Vector2[] requested = new Vector2[16];
    private Body?[] owners = new Body?[16];

    public int Length => slots.Length;

    public Span<Vector3> Positions => positions.AsSpan(0, slots.Length);
    public Span<Vector2> Velocities => velocities.AsSpan(0, slots.Length);
    public Span<BodyState> States => states.AsSpan(0, slots.Length);
    public Span<Vector3> Scales => scales.AsSpan(0, slots.Length);

    public ref Vector3 Position(int slot) => ref positions[slot];
    public ref Vector2 Velocity(int slot) => ref velocities[slot];
    public ref BodyState State(int slot) => ref states[slot];

    /// <summary>The transform's local scale while the body keeps its transform.</summary>
    public ref Vector3 Scale(int slot) => ref scales[slot];

    /// <summary>Where <see cref="Body.MovePosition"/> asked the body to be in the next step.</summary>
    public ref Vector2 Requested(int slot) => ref requested[slot];
    public Body? Owner(int slot) => owners[slot];

    public int Add(Body owner, Vector2 velocity, Vector2 request, in BodyState state)
    {
        var slot = slots.Take();
        slots.Fit(ref positions);
        slots.Fit(ref velocities);
        slots.Fit(ref states);
        slots.Fit(ref scales);
        slots.Fit(ref requested);
        slots.Fit(ref owners);
        owners[slot] = owner;
        positions[slot] = default;
        velocities[slot] = velocity;
        states[slot] = state;
        scales[slot] = Vector3.One;
        requested[slot] = request;
        return slot;
    }

    public void Remove(int slot)
    {
        owners[slot] = null;
        states[slot] = default;
        velocities[slot] = default;
        slots.Give(slot);
    }
}

/// <summary>A body's step state beside its position and velocity; only what every step reads and writes.</summary>
internal struct BodyState
{
    public Vector3 Previous;
    public Vector3 Stepped;
    public bool HasRequest;
    public bool HasStepped;
    /// <summary>On the world and on an active object: the step moves it.</summary>
    public bool Live;
    /// <summary>The body's object is at the top of the scene and its transform keeps its position and scale here.</summary>
    public bool OwnsTransform;
}
