using System.Numerics;
using System.Runtime.InteropServices;
using FoodChain.Game.Creatures;
using FoodChain.Game.Observation;
using FoodChain.Game.Round;

namespace FoodChain.Autopilot;

/// <summary>The autopilot's steering: where to put the pointer this frame, from the creatures seen on the field.</summary>
internal sealed class PushPlanner
{
    // A creature is left out of a sum only when it is this much further than the sum's own threshold, so rounding
    // never decides what is counted.
    private const float Slack = 0.01f;
    private const float FoodDangerGap = 0.8f;

    /// <summary>How many frames a plan is kept before the next one: longer while no danger is anywhere near.</summary>
    public const int CalmPlanFrames = 4;
    public const int DangerPlanFrames = 2;

    private readonly List<Seen> seen = new();
    private readonly Vector2[] pushes = new Vector2[Candidates.Length];
    private readonly List<Near>[] nearAt = [new(), new(), new(), new()];
    // Where each candidate puts the player at each moment, one row of lanes a moment, and each candidate's cost.
    private readonly float[] xs = new float[Horizon.Length * Lanes];
    private readonly float[] ys = new float[Horizon.Length * Lanes];
    private readonly float[] costs = new float[Lanes];
    private readonly float[] velocityX = new float[Lanes];
    private readonly float[] velocityY = new float[Lanes];
    private float[] dangerX = new float[64];
    private int[] dangerByX = new int[64];
    private int[] dangerAge = new int[64];
    private int[] dangerByAge = new int[64];
    private int dangers;
    private float widestDanger;
    // The lowest and highest speed of any candidate in each axis.
    private Vector2 slowest;
    private Vector2 fastest;
    private Vector2 heldPush;
    private int heldFrames;

    /// <summary>
    /// Where to put the pointer, relative to the player. Every candidate push (sixteen directions at three lengths, or
    /// none) is played forward for half a second against the creatures' own straight paths: a push that brings a
    /// dangerous creature's box near the player's costs much, one that closes in on the chosen food gains, and the
    /// screen's edges, where new creatures come in, cost a little. Only the dangerous creatures that some candidate can
    /// come near at a moment are weighed at that moment, and food looks for dangers only along its own stretch of the
    /// field: the sums are the same as over everything, at a fraction of the work. While no dangerous creature can come
    /// near in the plan's half second, only the food's slow drift can change the choice: the push is then held for a few
    /// frames, as a player's hand holds still; with a danger in range it is planned every other frame, a thirtieth of
    /// a second, well inside a player's reaction time.
    /// </summary>
    public Vector2 Choose(ScreenObservation view, Vector2 me, Vector2 myHalf)
    {
        if (heldFrames > 0)
        {
            heldFrames--;
            return heldPush;
        }
        heldPush = Plan(view.Creatures, view.Form, me, myHalf, view.FieldCorner);
        heldFrames = (DangerInRange() ? DangerPlanFrames : CalmPlanFrames) - 1;
        return heldPush;
    }

    /// <summary>Forgets the held push, so the next choice is planned afresh (a new round, a first press).</summary>
    public void Forget() => heldFrames = 0;

    private ReadOnlySpan<Seen> InRange => CollectionsMarshal.AsSpan(seen);

    private bool DangerInRange()
    {
        foreach (var near in nearAt)
        {
            if (near.Count > 0) return true;
        }
        return false;
    }

    private Vector2 Plan(ReadOnlySpan<SeenCreature> creatures, int form, Vector2 me, Vector2 myHalf, Vector2 bounds)
    {
        GatherCreatures(creatures, form, me, bounds);
        SortDangers();
        var food = ChooseFood(me, myHalf);
        slowest = new Vector2(float.PositiveInfinity);
        fastest = new Vector2(float.NegativeInfinity);
        for (var candidate = 0; candidate < Candidates.Length; candidate++)
        {
            // The pointer stays on the screen and below the interface along its top, so the push is where it lands.
            var pointer = Vector2.Clamp(me + Candidates[candidate], -bounds, new Vector2(bounds.X, bounds.Y * PointerTop));
            pushes[candidate] = pointer - me;
            var velocity = PlanarVelocity(pushes[candidate]);
            velocityX[candidate] = velocity.X;
            velocityY[candidate] = velocity.Y;
            slowest = Vector2.Min(slowest, velocity);
            fastest = Vector2.Max(fastest, velocity);
        }
        // The lanes past the last candidate repeat the first.
        velocityX.AsSpan(Candidates.Length).Fill(velocityX[0]);
        velocityY.AsSpan(Candidates.Length).Fill(velocityY[0]);
        for (var h = 0; h < Horizon.Length; h++) GatherNear(h, me, myHalf, bounds);
        AddNearAndEdgeCosts(myHalf, bounds);
        var end = (Horizon.Length - 1) * Lanes;
        var best = Vector2.Zero;
        var bestCost = float.PositiveInfinity;
        for (var candidate = 0; candidate < Candidates.Length; candidate++)
        {
            var cost = costs[candidate] + FoodCost(new Vector2(xs[end + candidate], ys[end + candidate]), food);
            if (cost >= bestCost) continue;
            bestCost = cost;
            best = pushes[candidate];
        }
        return best;
    }

    /// <summary>How high the pointer may go, as a share of the half screen above the centre (the interface is above).</summary>
    public const float PointerTop = 0.7f;

    private static readonly float[] Horizon = [0.08f, 0.2f, 0.35f, 0.5f];
    private static readonly Vector2[] Candidates = BuildCandidates();

    /// <summary>What eating each kind is worth, by kind number.</summary>
    private static readonly float[] Rewards = BuildRewards();

    /// <summary>The candidates rounded up to whole vectors.</summary>
    private static readonly int Lanes = (Candidates.Length + Vector<float>.Count - 1) / Vector<float>.Count * Vector<float>.Count;

    private static Vector2[] BuildCandidates()
    {
        var lengths = new[] { 0.35f, 1.2f, 3f };
        var list = new List<Vector2> { Vector2.Zero };
        foreach (var length in lengths)
        {
            for (var i = 0; i < 16; i++)
            {
                var angle = i * MathF.Tau / 16f;
                list.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length);
            }
        }
        return list.ToArray();
    }

    private static float[] BuildRewards()
    {
        var rewards = new float[Forms.Count + 1];
        for (var kind = 1; kind <= Forms.Count; kind++) rewards[kind] = Kinds.Get(kind).Reward(1);
        return rewards;
    }

    /// <summary>The pointer steering's speed: the pointer lies 10 units in front of the field.</summary>
    private static Vector2 PlanarVelocity(Vector2 push) => push * (100f / MathF.Sqrt(push.LengthSquared() + 100f));

    /// <summary>
    /// Each candidate's cost of coming near the dangers and the screen's edges over the plan's moments, eight or so
    /// candidates a step: every candidate adds up its own terms in the same order, so the sums are those of adding them
    /// one candidate at a time.
    /// </summary>
    private void AddNearAndEdgeCosts(Vector2 myHalf, Vector2 bounds)
    {
        Array.Clear(costs);
        var margin = new Vector<float>(0.6f + 0.05f * bounds.Y);
        // New creatures come in at the left and right edges: keep well clear of them.
        var edgeX = new Vector<float>(bounds.X * 0.7f);
        var edgeY = new Vector<float>(bounds.Y - myHalf.Y * 2f);
        for (var h = 0; h < Horizon.Length; h++)
        {
            var soon = new Vector<float>(0.5f + Horizon[h]);
            var near = CollectionsMarshal.AsSpan(nearAt[h]);
            for (var lane = 0; lane < Lanes; lane += Vector<float>.Count)
            {
                var x = new Vector<float>(xs, h * Lanes + lane);
                var y = new Vector<float>(ys, h * Lanes + lane);
                var cost = new Vector<float>(costs, lane);
                foreach (ref readonly var d in near)
                {
                    var gap = Vector.Max(Vector.Abs(x - new Vector<float>(d.At.X)) - new Vector<float>(d.Reach.X),
                        Vector.Abs(y - new Vector<float>(d.At.Y)) - new Vector<float>(d.Reach.Y));
                    var close = Vector.LessThan(gap, margin);
                    if (close == Vector<int>.Zero) continue;
                    var inside = margin - gap;
                    cost += Vector.ConditionalSelect(close, inside * inside * 400f / soon, Vector<float>.Zero);
                }
                var pastX = Vector.Abs(x) - edgeX;
                var pastY = Vector.Abs(y) - edgeY;
                cost += Vector.ConditionalSelect(Vector.GreaterThan(pastX, Vector<float>.Zero), pastX * 30f, Vector<float>.Zero);
                cost += Vector.ConditionalSelect(Vector.GreaterThan(pastY, Vector<float>.Zero), pastY * 20f, Vector<float>.Zero);
                cost.CopyTo(costs, lane);
            }
        }
    }

    /// <summary>How far the plan's last moment leaves the player from the chosen food, or from the middle with nothing to eat.</summary>
    private float FoodCost(Vector2 end, int food)
    {
        var inRange = InRange;
        if (food < 0) return end.Length() * 2f;
        ref readonly var f = ref inRange[food];
        return Vector2.Distance(end, f.Position + f.Velocity * Horizon[^1]) * 3f;
    }

    /// <summary>The most rewarding creature within reach for its distance, unless a dangerous one is close to it.</summary>
    private int ChooseFood(Vector2 me, Vector2 myHalf)
    {
        var inRange = InRange;
        var best = -1;
        var bestWorth = 0f;
        var reach = myHalf.X + widestDanger + FoodDangerGap + Slack;
        for (var i = 0; i < inRange.Length; i++)
        {
            ref readonly var c = ref inRange[i];
            if (c.Dangerous) continue;
            var distance = Vector2.Distance(me, c.Position);
            var worth = Rewards[c.Kind] / (1f + distance);
            for (var k = FirstDangerFrom(c.Position.X - reach); k < dangers && dangerX[k] <= c.Position.X + reach && worth > 0f; k++)
            {
                ref readonly var d = ref inRange[dangerByX[k]];
                var gap = MathF.Max(MathF.Abs(c.Position.X - d.Position.X) - (myHalf.X + d.Half.X),
                    MathF.Abs(c.Position.Y - d.Position.Y) - (myHalf.Y + d.Half.Y));
                if (gap < FoodDangerGap) worth *= 0.2f;
            }
            // Of two equally worth it, the older creature.
            if (worth <= 0f || worth < bestWorth || (worth == bestWorth && c.Id > inRange[best].Id)) continue;
            bestWorth = worth;
            best = i;
        }
        return best;
    }

    /// <summary>
    /// The dangerous creatures, in the order they are seen, that at this moment may come within the cost's margin of
    /// the player wherever some candidate push takes it: the others add nothing to any candidate's cost.
    /// </summary>
    private void GatherNear(int h, Vector2 me, Vector2 myHalf, Vector2 bounds)
    {
        var inRange = InRange;
        var t = Horizon[h];
        // The player's centre is held on the screen, so a push past the edge goes nowhere.
        for (var lane = 0; lane < Lanes; lane += Vector<float>.Count)
        {
            var x = Vector.Min(Vector.Max(new Vector<float>(velocityX, lane) * t + new Vector<float>(me.X), new Vector<float>(-bounds.X)), new Vector<float>(bounds.X));
            var y = Vector.Min(Vector.Max(new Vector<float>(velocityY, lane) * t + new Vector<float>(me.Y), new Vector<float>(-bounds.Y)), new Vector<float>(bounds.Y));
            x.CopyTo(xs, h * Lanes + lane);
            y.CopyTo(ys, h * Lanes + lane);
        }
        // Where the player goes grows with the push's speed in each axis, so the slowest and fastest speeds reach the
        // corners of where any candidate takes it.
        var low = Vector2.Clamp(me + slowest * t, -bounds, bounds);
        var high = Vector2.Clamp(me + fastest * t, -bounds, bounds);
        var margin = 0.6f + 0.05f * bounds.Y + Slack;
        var near = nearAt[h];
        near.Clear();
        for (var k = 0; k < dangers; k++)
        {
            ref readonly var c = ref inRange[dangerByAge[k]];
            var q = c.Position + c.Velocity * t;
            var reach = myHalf + c.Half;
            var outside = Vector2.Max(Vector2.Max(low - q, q - high), Vector2.Zero) - reach;
            if (MathF.Max(outside.X, outside.Y) < margin) near.Add(new Near(q, reach));
        }
    }

    private void SortDangers()
    {
        var inRange = InRange;
        dangers = 0;
        widestDanger = 0f;
        for (var i = 0; i < inRange.Length; i++)
        {
            ref readonly var c = ref inRange[i];
            if (!c.Dangerous) continue;
            if (dangers == dangerX.Length)
            {
                Array.Resize(ref dangerX, dangers * 2);
                Array.Resize(ref dangerByX, dangers * 2);
                Array.Resize(ref dangerAge, dangers * 2);
                Array.Resize(ref dangerByAge, dangers * 2);
            }
            dangerX[dangers] = c.Position.X;
            dangerByX[dangers] = i;
            dangerAge[dangers] = c.Id;
            dangerByAge[dangers++] = i;
            widestDanger = MathF.Max(widestDanger, c.Half.X);
        }
        Array.Sort(dangerX, dangerByX, 0, dangers);
        // The moments weigh the dangers in the order they came, as a walk over the whole scene would meet them, so
        // that the sums come out the same to the last bit.
        Array.Sort(dangerAge, dangerByAge, 0, dangers);
    }

    private int FirstDangerFrom(float x)
    {
        int low = 0, high = dangers;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (dangerX[middle] < x) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    private void GatherCreatures(ReadOnlySpan<SeenCreature> creatures, int form, Vector2 me, Vector2 bounds)
    {
        seen.Clear();
        foreach (ref readonly var creature in creatures)
        {
            if (Vector2.Distance(creature.Place, me) > bounds.Y * 2.5f) continue;
            seen.Add(new Seen(creature.Id, creature.Kind, creature.Place, creature.Velocity, creature.Half, creature.Kind > form));
        }
    }

    /// <summary>A dangerous creature at one moment of the plan: where it will be, and how close its box and the player's may come.</summary>
    private readonly record struct Near(Vector2 At, Vector2 Reach);

    /// <summary>A creature in range; <paramref name="Id"/> orders them by age.</summary>
    private readonly record struct Seen(int Id, int Kind, Vector2 Position, Vector2 Velocity, Vector2 Half, bool Dangerous);
}
