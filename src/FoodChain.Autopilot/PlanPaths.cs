using System.Numerics;

namespace FoodChain.Autopilot;

/// <summary>
/// A set of the planner's candidate paths, in lanes: each lane runs from its own start toward its own held pointer point
/// by the pointer steering's law, sampled at the plan's moments, and may turn at one moment toward a second point; and
/// the sweep that finds, for every lane, the first
/// moment it meets a thing moving along its horizontal line. Lanes are worked a vector at a time, every lane's figures
/// its own, so a result never depends on the vector's width.
/// </summary>
internal sealed class PlanPaths
{
    /// <summary>The moments of a plan, in seconds from its start; whole physics steps, finer where the creature moves fastest.</summary>
    public static readonly float[] Moments = [0f, 0.04f, 0.08f, 0.12f, 0.18f, 0.26f, 0.34f, 0.44f, 0.56f, 0.7f, 0.86f, 1.04f, 1.3f, 1.6f, 2f, 2.5f, 3f];

    private const float PhysicsStep = 0.02f;
    // A second in, every path has settled on its point, whatever the distance.
    private const int SettledSteps = 50;
    private const float PushSpeed = 100f;
    private const float PointerDepth = 10f;
    private static readonly int Width = Vector<float>.Count;

    public PlanPaths(int candidates)
    {
        Lanes = (candidates + Width - 1) / Width * Width;
        StartX = new float[Lanes];
        StartY = new float[Lanes];
        TargetX = new float[Lanes];
        TargetY = new float[Lanes];
        TurnX = new float[Lanes];
        TurnY = new float[Lanes];
        TurnAt = new float[Lanes];
        PathX = new float[Moments.Length * Lanes];
        PathY = new float[Moments.Length * Lanes];
        FirstContact = new float[Lanes];
        FirstNear = new float[Lanes];
        spanLowY = new float[Lanes];
        spanHighY = new float[Lanes];
        spanLowX = new float[Lanes / Width];
        spanHighX = new float[Lanes / Width];
    }

    /// <summary>The candidates rounded up to whole vectors; the lanes past the last candidate are filled by the caller too.</summary>
    public int Lanes { get; }

    public float[] StartX { get; }
    public float[] StartY { get; }
    public float[] TargetX { get; }
    public float[] TargetY { get; }

    /// <summary>Where each lane turns to, and the index of the moment it turns at; a lane that never turns has its turn past the last moment.</summary>
    public float[] TurnX { get; }
    public float[] TurnY { get; }
    public float[] TurnAt { get; }

    /// <summary>A turn index past every moment: the lane goes to its first point and stays.</summary>
    public static float NoTurn => Moments.Length;

    /// <summary>Where each lane's path is at each moment, one row of lanes a moment.</summary>
    public float[] PathX { get; }
    public float[] PathY { get; }

    /// <summary>What the last <see cref="FirstContacts"/> found: the first moment of contact and of coming near, per lane.</summary>
    public float[] FirstContact { get; }
    public float[] FirstNear { get; }

    // The least and greatest height each lane's path reaches, and the least and greatest x of each vector of lanes.
    private readonly float[] spanLowY;
    private readonly float[] spanHighY;
    private readonly float[] spanLowX;
    private readonly float[] spanHighX;

    /// <summary>The speed the pointer steering gives toward a pointer this far off in the field.</summary>
    public static Vector2 PushVelocity(Vector2 push) => push * (PushSpeed / MathF.Sqrt(push.LengthSquared() + PointerDepth * PointerDepth));

    /// <summary>Each lane's path: the creature pushed toward the held pointer, one physics step at a time.</summary>
    public void Walk()
    {
        var step = new Vector<float>(PushSpeed * PhysicsStep);
        var depth = new Vector<float>(PointerDepth * PointerDepth);
        for (var lane = 0; lane < Lanes; lane += Width)
        {
            var fromX = new Vector<float>(StartX, lane);
            var fromY = new Vector<float>(StartY, lane);
            var targetsX = new Vector<float>(TargetX, lane);
            var targetsY = new Vector<float>(TargetY, lane);
            var turnsX = new Vector<float>(TurnX, lane);
            var turnsY = new Vector<float>(TurnY, lane);
            var turnAt = new Vector<float>(TurnAt, lane);
            // A lane that never turns has no second point: its target stands in for it.
            var secondY = Vector.ConditionalSelect(Vector.LessThan(turnAt, new Vector<float>(NoTurn)), turnsY, targetsY);
            var lowY = Vector.Min(Vector.Min(fromY, targetsY), secondY);
            var highY = Vector.Max(Vector.Max(fromY, targetsY), secondY);
            var (distance, dirX, dirY) = Heading(fromX, fromY, targetsX, targetsY);
            var left = distance;
            var steps = 0;
            var settledAt = 0;
            for (var moment = 0; moment < Moments.Length; moment++)
            {
                var due = Math.Min((int)MathF.Round(Moments[moment] / PhysicsStep), settledAt + SettledSteps);
                for (; steps < due; steps++) left -= step * left / Vector.SquareRoot(left * left + depth);
                var gone = distance - left;
                var x = fromX + dirX * gone;
                var y = fromY + dirY * gone;
                x.CopyTo(PathX, moment * Lanes + lane);
                y.CopyTo(PathY, moment * Lanes + lane);
                var turning = Vector.Equals(turnAt, new Vector<float>(moment));
                if (turning == Vector<int>.Zero) continue;
                // The lanes that turn here set off from where they are toward their second point.
                var (turnDistance, turnX, turnY) = Heading(x, y, turnsX, turnsY);
                fromX = Vector.ConditionalSelect(turning, x, fromX);
                fromY = Vector.ConditionalSelect(turning, y, fromY);
                distance = Vector.ConditionalSelect(turning, turnDistance, distance);
                left = Vector.ConditionalSelect(turning, turnDistance, left);
                dirX = Vector.ConditionalSelect(turning, turnX, dirX);
                dirY = Vector.ConditionalSelect(turning, turnY, dirY);
                settledAt = steps;
            }
            var startsX = new Vector<float>(StartX, lane);
            spanLowX[lane / Width] = MathF.Min(MathF.Min(LowestOf(startsX), LowestOf(targetsX)), LowestOf(turnsX));
            spanHighX[lane / Width] = MathF.Max(MathF.Max(HighestOf(startsX), HighestOf(targetsX)), HighestOf(turnsX));
            lowY.CopyTo(spanLowY, lane);
            highY.CopyTo(spanHighY, lane);
        }
    }

    /// <summary>
    /// For every path, the first moment the player's centre enters the thing's box grown by the player's
    /// (<paramref name="reach"/>), the thing moving along its line from <paramref name="at"/>, and the first it comes
    /// within <paramref name="margin"/> of it; nothing counts before <paramref name="from"/>. False when no path
    /// comes near it at all.
    /// </summary>
    public bool FirstContacts(Vector2 at, float velocityX, Vector2 reach, float margin, float from)
    {
        var any = false;
        var reachX = new Vector<float>(reach.X);
        var reachY = new Vector<float>(reach.Y);
        var nearX = new Vector<float>(reach.X + margin);
        var nearY = new Vector<float>(reach.Y + margin);
        var lineLow = new Vector<float>(at.Y - reach.Y - margin);
        var lineHigh = new Vector<float>(at.Y + reach.Y + margin);
        var zero = Vector<float>.Zero;
        var one = Vector<float>.One;
        var never = new Vector<float>(float.PositiveInfinity);
        var start = new Vector<float>(from);
        // Where the thing goes over the plan, to leave out the vectors of paths that never come its way.
        var travel = velocityX * Moments[^1];
        var thingLow = at.X + MathF.Min(0f, travel) - reach.X - margin;
        var thingHigh = at.X + MathF.Max(0f, travel) + reach.X + margin;
        for (var lane = 0; lane < Lanes; lane += Width)
        {
            // A thing keeps its line, so a path that never reaches its height never meets it.
            var crosses = Vector.LessThan(new Vector<float>(spanLowY, lane), lineHigh) & Vector.GreaterThan(new Vector<float>(spanHighY, lane), lineLow);
            if (crosses == Vector<int>.Zero || spanLowX[lane / Width] > thingHigh || spanHighX[lane / Width] < thingLow)
            {
                never.CopyTo(FirstContact, lane);
                never.CopyTo(FirstNear, lane);
                continue;
            }
            var first = never;
            var firstClose = never;
            for (var m = 0; m + 1 < Moments.Length; m++)
            {
                var t0 = Moments[m];
                var span = new Vector<float>(Moments[m + 1] - t0);
                var time = new Vector<float>(t0);
                var ax = new Vector<float>(PathX, m * Lanes + lane);
                var ay = new Vector<float>(PathY, m * Lanes + lane);
                // The player's centre relative to the thing's, and how that moves over the step.
                var rx = ax - new Vector<float>(at.X + velocityX * t0);
                var ry = ay - new Vector<float>(at.Y);
                var dx = new Vector<float>(PathX, (m + 1) * Lanes + lane) - ax - new Vector<float>(velocityX) * span;
                var dy = new Vector<float>(PathY, (m + 1) * Lanes + lane) - ay;
                var inverseX = Inverse(dx);
                var inverseY = Inverse(dy);
                var (lowX, highX) = Slab(rx, inverseX, nearX);
                var (lowY, highY) = Slab(ry, inverseY, nearY);
                var enter = Vector.Max(Vector.Max(Vector.Max(lowX, lowY), zero) * span + time, start);
                var leave = Vector.Min(Vector.Min(highX, highY), one) * span + time;
                var close = Vector.LessThan(enter, leave);
                if (close == Vector<int>.Zero) continue;
                firstClose = Vector.Min(firstClose, Vector.ConditionalSelect(close, enter, never));
                if (margin == 0f) continue;
                (lowX, highX) = Slab(rx, inverseX, reachX);
                (lowY, highY) = Slab(ry, inverseY, reachY);
                enter = Vector.Max(Vector.Max(Vector.Max(lowX, lowY), zero) * span + time, start);
                leave = Vector.Min(Vector.Min(highX, highY), one) * span + time;
                first = Vector.Min(first, Vector.ConditionalSelect(Vector.LessThan(enter, leave), enter, never));
            }
            (margin == 0f ? firstClose : first).CopyTo(FirstContact, lane);
            firstClose.CopyTo(FirstNear, lane);
            any |= Vector.LessThanAny(firstClose, never);
        }
        return any;
    }

    private static (Vector<float> Distance, Vector<float> X, Vector<float> Y) Heading(Vector<float> fromX, Vector<float> fromY, Vector<float> toX, Vector<float> toY)
    {
        var dx = toX - fromX;
        var dy = toY - fromY;
        var distance = Vector.SquareRoot(dx * dx + dy * dy);
        var safe = Vector.Max(distance, new Vector<float>(1e-6f));
        return (distance, dx / safe, dy / safe);
    }

    /// <summary>1 / d, with a step that does not move in an axis given a huge inverse of the same sign.</summary>
    private static Vector<float> Inverse(Vector<float> d)
    {
        var tiny = new Vector<float>(1e-7f);
        var safe = Vector.ConditionalSelect(Vector.LessThan(Vector.Abs(d), tiny),
            Vector.ConditionalSelect(Vector.LessThan(d, Vector<float>.Zero), -tiny, tiny), d);
        return Vector<float>.One / safe;
    }

    /// <summary>
    /// The share of a step (as a range that may reach past 0..1) during which |r + d·s| stays under the reach, from
    /// 1 / d: a step that does not move in the axis is inside for all of it or for none.
    /// </summary>
    private static (Vector<float> Low, Vector<float> High) Slab(Vector<float> r, Vector<float> inverse, Vector<float> reach)
    {
        var a = (-reach - r) * inverse;
        var b = (reach - r) * inverse;
        return (Vector.Min(a, b), Vector.Max(a, b));
    }

    private static float LowestOf(Vector<float> values)
    {
        var lowest = values[0];
        for (var i = 1; i < Width; i++) lowest = MathF.Min(lowest, values[i]);
        return lowest;
    }

    private static float HighestOf(Vector<float> values)
    {
        var highest = values[0];
        for (var i = 1; i < Width; i++) highest = MathF.Max(highest, values[i]);
        return highest;
    }
}
