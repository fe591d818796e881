using System.Numerics;
using System.Runtime.InteropServices;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Autopilot;

/// <summary>The autopilot's steering: where to put the pointer this frame, from what is on the field.</summary>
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
    private readonly Vector2[] velocities = new Vector2[Candidates.Length];
    private readonly List<Near>[] nearAt = [new(), new(), new(), new()];
    private float[] dangerX = new float[64];
    private int[] dangerByX = new int[64];
    private int dangers;
    private float widestDanger;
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
    public Vector2 Choose(Scene scene, Vector2 me, Vector2 myHalf, Vector2 bounds)
    {
        if (heldFrames > 0)
        {
            heldFrames--;
            return heldPush;
        }
        heldPush = Plan(scene, me, myHalf, bounds);
        heldFrames = (DangerInRange() ? DangerPlanFrames : CalmPlanFrames) - 1;
        return heldPush;
    }

    /// <summary>Forgets the held push, so the next choice is planned afresh (a new round, a first press).</summary>
    public void Forget() => heldFrames = 0;

    private bool DangerInRange()
    {
        foreach (var near in nearAt)
        {
            if (near.Count > 0) return true;
        }
        return false;
    }

    private Vector2 Plan(Scene scene, Vector2 me, Vector2 myHalf, Vector2 bounds)
    {
        GatherCreatures(scene, me, bounds);
        SortDangersByX();
        var food = ChooseFood(me, myHalf);
        for (var candidate = 0; candidate < Candidates.Length; candidate++)
        {
            // The pointer stays on the screen and below the interface along its top, so the push is where it lands.
            var pointer = Vector2.Clamp(me + Candidates[candidate], -bounds, new Vector2(bounds.X, bounds.Y * PointerTop));
            pushes[candidate] = pointer - me;
            velocities[candidate] = PlanarVelocity(pushes[candidate]);
        }
        for (var h = 0; h < Horizon.Length; h++) GatherNear(h, me, myHalf, bounds);
        var best = Vector2.Zero;
        var bestCost = float.PositiveInfinity;
        for (var candidate = 0; candidate < Candidates.Length; candidate++)
        {
            var cost = Cost(me, myHalf, velocities[candidate], food, bounds);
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

    /// <summary>The pointer steering's speed: the pointer lies 10 units in front of the field.</summary>
    private static Vector2 PlanarVelocity(Vector2 push) => push * (100f / MathF.Sqrt(push.LengthSquared() + 100f));

    private float Cost(Vector2 me, Vector2 myHalf, Vector2 velocity, int food, Vector2 bounds)
    {
        var cost = 0f;
        for (var h = 0; h < Horizon.Length; h++)
        {
            var t = Horizon[h];
            // The player's centre is held on the screen, so a push past the edge goes nowhere.
            var p = Vector2.Clamp(me + velocity * t, -bounds, bounds);
            var margin = 0.6f + 0.05f * bounds.Y;
            foreach (ref readonly var d in CollectionsMarshal.AsSpan(nearAt[h]))
            {
                var gap = MathF.Max(MathF.Abs(p.X - d.At.X) - d.Reach.X, MathF.Abs(p.Y - d.At.Y) - d.Reach.Y);
                if (gap < margin) cost += (margin - gap) * (margin - gap) * 400f / (0.5f + t);
            }
            // New creatures come in at the left and right edges: keep well clear of them.
            var edgeX = MathF.Abs(p.X) - bounds.X * 0.7f;
            var edgeY = MathF.Abs(p.Y) - (bounds.Y - myHalf.Y * 2f);
            if (edgeX > 0f) cost += edgeX * 30f;
            if (edgeY > 0f) cost += edgeY * 20f;
        }
        var end = Vector2.Clamp(me + velocity * Horizon[^1], -bounds, bounds);
        if (food >= 0)
        {
            var f = seen[food];
            var target = f.Position + f.Velocity * Horizon[^1];
            cost += Vector2.Distance(end, target) * 3f;
        }
        else
        {
            cost += end.Length() * 2f; // nothing to eat: wait near the middle
        }
        return cost;
    }

    /// <summary>The most rewarding creature within reach for its distance, unless a dangerous one is close to it.</summary>
    private int ChooseFood(Vector2 me, Vector2 myHalf)
    {
        var best = -1;
        var bestWorth = 0f;
        for (var i = 0; i < seen.Count; i++)
        {
            var c = seen[i];
            if (c.Dangerous) continue;
            var distance = Vector2.Distance(me, c.Position);
            var worth = Kinds.Get(c.Kind).Reward(1) / (1f + distance);
            var reach = myHalf.X + widestDanger + FoodDangerGap + Slack;
            for (var k = FirstDangerFrom(c.Position.X - reach); k < dangers && dangerX[k] <= c.Position.X + reach && worth > 0f; k++)
            {
                var d = seen[dangerByX[k]];
                var gap = MathF.Max(MathF.Abs(c.Position.X - d.Position.X) - (myHalf.X + d.Half.X),
                    MathF.Abs(c.Position.Y - d.Position.Y) - (myHalf.Y + d.Half.Y));
                if (gap < FoodDangerGap) worth *= 0.2f;
            }
            if (worth <= bestWorth) continue;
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
        var t = Horizon[h];
        var low = new Vector2(float.PositiveInfinity);
        var high = new Vector2(float.NegativeInfinity);
        for (var candidate = 0; candidate < Candidates.Length; candidate++)
        {
            var p = Vector2.Clamp(me + velocities[candidate] * t, -bounds, bounds);
            low = Vector2.Min(low, p);
            high = Vector2.Max(high, p);
        }
        var margin = 0.6f + 0.05f * bounds.Y + Slack;
        var near = nearAt[h];
        near.Clear();
        for (var i = 0; i < seen.Count; i++)
        {
            var c = seen[i];
            if (!c.Dangerous) continue;
            var q = c.Position + c.Velocity * t;
            var reach = myHalf + c.Half;
            var outside = Vector2.Max(Vector2.Max(low - q, q - high), Vector2.Zero) - reach;
            if (MathF.Max(outside.X, outside.Y) < margin) near.Add(new Near(q, reach));
        }
    }

    private void SortDangersByX()
    {
        dangers = 0;
        widestDanger = 0f;
        for (var i = 0; i < seen.Count; i++)
        {
            var c = seen[i];
            if (!c.Dangerous) continue;
            if (dangers == dangerX.Length)
            {
                Array.Resize(ref dangerX, dangers * 2);
                Array.Resize(ref dangerByX, dangers * 2);
            }
            dangerX[dangers] = c.Position.X;
            dangerByX[dangers++] = i;
            widestDanger = MathF.Max(widestDanger, c.Half.X);
        }
        Array.Sort(dangerX, dangerByX, 0, dangers);
    }

    private int FirstDangerFrom(float x)
    {
        var at = Array.BinarySearch(dangerX, 0, dangers, x);
        if (at < 0) return ~at;
        while (at > 0 && dangerX[at - 1] >= x) at--;
        return at;
    }

    private void GatherCreatures(Scene scene, Vector2 me, Vector2 bounds)
    {
        seen.Clear();
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var creature = objects[i];
            if (creature.IsDestroyed || creature.Parent is not null || !creature.ActiveSelf) continue;
            var kind = Forms.KindOf(creature.Tag);
            if (kind == 0 || creature.GetComponent<ContactBox>() is not { IsRemoved: false } box) continue;
            var p = creature.Transform.Position;
            var position = new Vector2(p.X, p.Y);
            if (Vector2.Distance(position, me) > bounds.Y * 2.5f) continue;
            var velocity = creature.GetComponent<Body>()?.Velocity ?? Vector2.Zero;
            var scale = creature.Transform.LossyScale;
            var half = new Vector2(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Y * scale.Y)) * 0.5f;
            seen.Add(new Seen(kind, position, velocity, half, kind > Player.status));
        }
    }

    /// <summary>A dangerous creature at one moment of the plan: where it will be, and how close its box and the player's may come.</summary>
    private readonly record struct Near(Vector2 At, Vector2 Reach);

    private readonly record struct Seen(int Kind, Vector2 Position, Vector2 Velocity, Vector2 Half, bool Dangerous);
}
