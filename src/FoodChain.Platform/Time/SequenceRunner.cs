using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Time;

/// <summary>
/// Runs timed sequences: C# iterators that yield <see cref="Wait"/> values. The first step runs inside
/// <see cref="Start"/>. A wait of s seconds ends in the first later frame whose summed frame times since the wait
/// began reach s (so it stands still at time scale 0); a frame wait, or a wait of 0, ends in the next frame. A sequence
/// belongs to its behaviour and ends with it. Slots are pooled and waits are values, so waiting allocates nothing.
/// </summary>
public sealed class SequenceRunner
{
    // Sums of frame times are compared with a small tolerance so that nine frames of 1/60 s end a 0.15 s wait.
    private const double Tolerance = 1e-6;

    private readonly GameClock clock;
    private readonly List<Slot> running = new();
    private readonly Stack<Slot> pool = new();
    private bool compactPending;

    internal SequenceRunner(GameClock clock) => this.clock = clock;

    public int RunningCount
    {
        get
        {
            var count = 0;
            foreach (var slot in running)
            {
                if (slot.Routine is not null) count++;
            }
            return count;
        }
    }

    internal void Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        var slot = pool.Count > 0 ? pool.Pop() : new Slot();
        slot.Owner = owner;
        slot.Routine = routine;
        owner.RunningSequences++;
        running.Add(slot);
        Advance(slot);
    }

    internal void Stop(Behaviour owner, IEnumerator<Wait> routine)
    {
        if (owner.RunningSequences == 0) return;
        foreach (var slot in running)
        {
            if (slot.Owner == owner && slot.Routine == routine) End(slot);
        }
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner.RunningSequences == 0) return;
        foreach (var slot in running)
        {
            if (slot.Owner == owner) End(slot);
        }
    }

    /// <summary>The sequence phase of a frame: resumes, in start order, every sequence whose wait has ended.</summary>
    internal void ResumeDue()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var slot = running[i];
            if (slot.Routine is null || slot.StartFrame >= clock.FrameIndex) continue;
            if (!slot.WaitsForFrame && clock.GameTime < slot.ResumeAt - Tolerance) continue;
            Advance(slot);
        }
        Compact();
    }

    internal void Clear()
    {
        foreach (var slot in running) End(slot);
        Compact();
    }

    private void Advance(Slot slot)
    {
        var routine = slot.Routine!;
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch
        {
            End(slot);
            throw;
        }
        if (slot.Routine != routine) return; // stopped from inside its own step
        if (!more)
        {
            End(slot);
            return;
        }
        var wait = routine.Current;
        slot.StartFrame = clock.FrameIndex;
        slot.WaitsForFrame = wait.IsFrame || wait.Seconds <= 0f;
        slot.ResumeAt = clock.GameTime + wait.Seconds;
    }

    private void End(Slot slot)
    {
        if (slot.Routine is null) return;
        var routine = slot.Routine;
        slot.Routine = null;
        slot.Owner!.RunningSequences--;
        slot.Owner = null;
        compactPending = true;
        routine.Dispose();
    }

    private void Compact()
    {
        if (!compactPending) return;
        compactPending = false;
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var slot = running[i];
            if (slot.Routine is null)
            {
                pool.Push(slot);
                continue;
            }
            running[kept++] = slot;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private sealed class Slot
    {
        public Behaviour? Owner;
        public IEnumerator<Wait>? Routine;
        public long StartFrame;
        public bool WaitsForFrame;
        public double ResumeAt;
    }
}
