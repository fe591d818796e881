using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Physics;

/// <summary>
/// What a physics step reads and writes of every body, by slot: positions and velocities in arrays of their own (the
/// step streams through them; a game-side pass may read them by <see cref="Body.Slot"/>), one byte of flags, and the
/// rest beside them. For a body on an object at the top of the scene the position here is its transform's local
/// position and the scale its local scale (the transform reads and writes them here), so a step moves the body without
/// visiting any object.
/// What a step touches of every body is kept small, so that a large crowd streams through few bytes. The positions
/// are kept twice: a step makes the current array the previous one and writes the moved positions into the other, so
/// the position before the step costs no copy. The position the step left is the current one until something sets it
/// directly; only then is it put aside (<see cref="BodyFlags.SteppedHeld"/>), so the step never writes it either.
/// Each slot has a generation, moved on both when a body takes the slot and when it leaves: a body's handle
/// (<see cref="BodySlot"/>) carries an odd one, a free slot holds an even one, so no handle held past a departure, nor
/// the default handle, matches a slot again.
/// </summary>
internal sealed class BodyTable
{
    private readonly SlotList slots = new();
    private Vector3[] positions = new Vector3[16];
    private Vector3[] previous = new Vector3[16];
    private Vector2[] velocities = new Vector2[16];
    private BodyFlags[] flags = new BodyFlags[16];
    private Vector3[] stepped = new Vector3[16];
    private Vector3[] scales = new Vector3[16];
    private Vector2[] requested = new Vector2[16];
    private Body?[] owners = new Body?[16];
    private int[] generations = new int[16];

    public int Length => slots.Length;

    public Span<Vector3> Positions => positions.AsSpan(0, slots.Length);
    public Span<Vector2> Velocities => velocities.AsSpan(0, slots.Length);
    public Span<Vector3> Scales => scales.AsSpan(0, slots.Length);
    public ReadOnlySpan<int> Generations => generations.AsSpan(0, slots.Length);

    public ref readonly Vector3 Position(int slot) => ref positions[slot];
    public ref Vector2 Velocity(int slot) => ref velocities[slot];
    public ref BodyFlags Flags(int slot) => ref flags[slot];

    /// <summary>The world position before the latest step.</summary>
    public Vector3 Previous(int slot) => previous[slot];

    /// <summary>The position the latest step left.</summary>
    public Vector3 Stepped(int slot) => (flags[slot] & BodyFlags.SteppedHeld) != 0 ? stepped[slot] : positions[slot];

    /// <summary>Puts the body somewhere other than where the step left it.</summary>
    public void SetPosition(int slot, Vector3 value)
    {
        ref var bodyFlags = ref flags[slot];
        if ((bodyFlags & BodyFlags.SteppedHeld) == 0)
        {
            stepped[slot] = positions[slot];
            bodyFlags |= BodyFlags.SteppedHeld;
        }
        positions[slot] = value;
    }

    /// <summary>The transform's local scale while the body keeps its transform.</summary>
    public ref Vector3 Scale(int slot) => ref scales[slot];

    /// <summary>Where <see cref="Body.MovePosition"/> asked the body to be in the next step.</summary>
    public ref Vector2 Requested(int slot) => ref requested[slot];
    public Body? Owner(int slot) => owners[slot];

    public BodySlot Add(Body owner, Vector2 velocity, Vector2 request, in BodyState state)
    {
        var slot = slots.Take();
        slots.Fit(ref positions);
        slots.Fit(ref previous);
        slots.Fit(ref velocities);
        slots.Fit(ref flags);
        slots.Fit(ref stepped);
        slots.Fit(ref scales);
        slots.Fit(ref requested);
        slots.Fit(ref owners);
        slots.Fit(ref generations);
        owners[slot] = owner;
        positions[slot] = default;
        previous[slot] = state.Previous;
        stepped[slot] = state.Stepped;
        velocities[slot] = velocity;
        flags[slot] = (state.Flags & ~BodyFlags.OwnsTransform) | BodyFlags.SteppedHeld;
        scales[slot] = Vector3.One;
        requested[slot] = request;
        return new BodySlot(slot, ++generations[slot]);
    }

    /// <summary>What the body's slot holds, for the body to keep while it is off the world.</summary>
    public BodyState Snapshot(int slot) => new() { Previous = Previous(slot), Stepped = Stepped(slot), Flags = flags[slot] };

    /// <summary>Asks for every row of the slot that a body's removal reads or writes.</summary>
    public void AskForRows(int slot)
    {
        Prefetch.Element(positions, slot);
        Prefetch.Element(previous, slot);
        Prefetch.Element(velocities, slot);
        Prefetch.Element(flags, slot);
        Prefetch.Element(scales, slot);
        Prefetch.Element(requested, slot);
        Prefetch.Element(owners, slot);
        Prefetch.Element(generations, slot);
    }

    public void Remove(int slot)
    {
        owners[slot] = null;
        flags[slot] = default;
        velocities[slot] = default;
        generations[slot]++;
        slots.Give(slot);
    }

    /// <summary>
    /// One pass down the table: every live body moves by its velocity or to its requested point; only a body under a
    /// parent is stepped through its object. The bodies are stepped in slot order, and one stepped through its object
    /// sees the table as it would if the step moved the positions in place: those before it moved, those after not yet.
    /// </summary>
    public void Step(float seconds)
    {
        (previous, positions) = (positions, previous);
        var from = previous.AsSpan(0, slots.Length);
        var to = positions.AsSpan(0, slots.Length);
        var speeds = velocities.AsSpan(0, slots.Length);
        var bodyFlags = flags.AsSpan(0, slots.Length);
        var caughtUp = false;
        for (var i = 0; i < bodyFlags.Length; i++)
        {
            ref var f = ref bodyFlags[i];
            if ((f & BodyFlags.Live) == 0)
            {
                // Not moved: it keeps its position, and the previous one it had.
                if (!caughtUp) (from[i], to[i]) = (to[i], from[i]);
                continue;
            }
            if ((f & BodyFlags.OwnsTransform) == 0)
            {
                if (!caughtUp)
                {
                    CatchUp(from, to, bodyFlags, i);
                    caughtUp = true;
                }
                owners[i]!.StepThroughTransform(seconds, out from[i], out to[i]);
                f = (f & ~(BodyFlags.HasRequest | BodyFlags.SteppedHeld)) | BodyFlags.HasStepped;
                continue;
            }
            var position = from[i];
            if ((f & BodyFlags.HasRequest) != 0)
            {
                var target = requested[i];
                to[i] = new Vector3(target.X, target.Y, position.Z);
            }
            else
            {
                var velocity = speeds[i];
                to[i] = new Vector3(position.X + velocity.X * seconds, position.Y + velocity.Y * seconds, position.Z);
            }
            f = (f & ~(BodyFlags.HasRequest | BodyFlags.SteppedHeld)) | BodyFlags.HasStepped;
        }
    }

    // Before a body is stepped through its object (which may read others' positions through their transforms), the
    // bodies not yet stepped get their positions in the current array, as an in-place step would have them.
    private static void CatchUp(Span<Vector3> from, Span<Vector3> to, Span<BodyFlags> bodyFlags, int start)
    {
        for (var j = start; j < bodyFlags.Length; j++)
        {
            if ((bodyFlags[j] & BodyFlags.Live) != 0) to[j] = from[j];
            else (from[j], to[j]) = (to[j], from[j]);
        }
    }
}

[Flags]
internal enum BodyFlags : byte
{
    None = 0,
    HasRequest = 1,
    HasStepped = 2,
    /// <summary>On the world and on an active object: the step moves it.</summary>
    Live = 4,
    /// <summary>The body's object is at the top of the scene and its transform keeps its position and scale here.</summary>
    OwnsTransform = 8,
    /// <summary>The body was set directly since the step; the position the step left is kept aside.</summary>
    SteppedHeld = 16,
}

/// <summary>A body's step state as the body keeps it while it is off the world.</summary>
internal struct BodyState
{
    public Vector3 Previous;
    public Vector3 Stepped;
    public BodyFlags Flags;
}
