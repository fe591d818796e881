using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Observation;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;

namespace FoodChain.Autopilot;

/// <summary>
/// The autopilot's steering: where to hold the pointer, from what the screen shows. Its rules:
/// <list type="bullet">
/// <item>It sees what a player sees: the creatures whose boxes reach into the screen, the heal pickups, its own form,
/// hearts and blink. Creatures keep their speed and their horizontal line, so where each will be is known; what is
/// not yet on the screen is not, except that it can only come in at the left and right edges.</item>
/// <item>A plan is a point to hold the pointer on. Held there, the creature runs toward it by the pointer steering's
/// own law (fast from afar, slowing as it nears), so each candidate point gives one path over the next 3 s. The
/// candidates are the creature's own place, sixteen headings at three distances, and the points where the most
/// rewarding food within reach can be met.</item>
/// <item>Each path is swept against every creature's moving box over the plan's moments: the first moment a danger's
/// box meets the player's costs much, the sooner the more; coming within a margin of one costs less. While the form
/// blinks nothing touches it, but it must be clear of every danger when the blink ends. Food met on the way is
/// worth its reward against the form's own kind's, sooner more; a heal, when a heart is missing, more than food,
/// and most with one heart left. Standing near the left or right edge, where unseen dangers come in, costs, and a
/// little pull toward the middle keeps the creature where food from either side can be reached.</item>
/// <item>The cheapest path wins; ties go to the earlier candidate. Its point is held for a few frames (two with a
/// danger in range, four without), well inside a player's reaction time.</item>
/// </list>
/// Everything runs in a fixed order over preallocated arrays, so a seeded run repeats exactly and a plan allocates
/// nothing. The sweep is done a vector of candidates at a time; every candidate's sums are its own, in the same order.
/// </summary>
internal sealed class PushPlanner
{
    /// <summary>How many frames a plan is kept before the next one: longer while no danger is anywhere near.</summary>
    public const int CalmPlanFrames = 4;
    public const int DangerPlanFrames = 2;

    /// <summary>The moments of a plan, in seconds from now; whole physics steps, finer where the creature moves fastest.</summary>
    private static readonly float[] Moments = [0f, 0.04f, 0.08f, 0.12f, 0.16f, 0.2f, 0.26f, 0.34f, 0.42f, 0.5f, 0.6f, 0.72f, 0.86f, 1f, 1.2f, 1.4f, 1.6f, 2f, 2.5f, 3f];

    private const float PhysicsStep = 0.02f;
    private const int SettledSteps = 50;
    private const float PushSpeed = 100f;
    private const float PointerDepth = 10f;
    private const int Headings = 16;
    private static readonly float[] Distances = [0.15f, 0.4f, 0.85f];
    private const int FoodCandidates = 7;
    private const int SweptFoods = 16;
    private const int Candidates = 1 + Headings * 3 + FoodCandidates;

    // What the costs weigh, in one place.
    private const float HitWeight = 1000f;
    private const float NearWeight = 40f;
    private const float Fading = 1f;
    private const float FoodWeight = 20f;
    private const float HealWeight = 60f;
    private const float LastHeartHealWeight = 160f;
    private const float EdgeWeight = 60f;
    private const float MiddleWeight = 2f;
    // The blink ends with the boxes back on a frame or two later.
    private const float BlinkEndSlack = 0.04f;

    private static readonly int Lanes = (Candidates + Vector<float>.Count - 1) / Vector<float>.Count * Vector<float>.Count;
    private static readonly Vector2[] Directions = BuildDirections();

    private readonly float[] targetX = new float[Lanes];
    private readonly float[] targetY = new float[Lanes];
    // Where each candidate puts the player at each moment, one row of lanes a moment.
    private readonly float[] pathX = new float[Moments.Length * Lanes];
    private readonly float[] pathY = new float[Moments.Length * Lanes];
    private readonly float[] spanLowY = new float[Lanes];
    private readonly float[] spanHighY = new float[Lanes];
    // The least and greatest x any path of each vector of lanes reaches.
    private readonly float[] spanLowX = new float[Lanes / Vector<float>.Count];
    private readonly float[] spanHighX = new float[Lanes / Vector<float>.Count];
    private readonly float[] hitAt = new float[Lanes];
    private readonly float[] nearAt = new float[Lanes];
    private readonly float[] gains = new float[Lanes];
    private readonly float[] firstContact = new float[Lanes];
    private readonly float[] firstNear = new float[Lanes];
    private Thing[] dangers = new Thing[64];
    private Thing[] foods = new Thing[64];
    // The food worth the most for its distance: the first few are also candidates' points, and only these are swept.
    private readonly int[] bestFoods = new int[SweptFoods];
    private int dangerCount;
    private int foodCount;
    private Vector2 heldTarget;
    private int heldFrames;
    private bool dangerInRange;

    /// <summary>
    /// Where to put the pointer, relative to the player: the planned point, held in the field for a few frames while
    /// the creature runs toward it.
    /// </summary>
    public Vector2 Choose(ScreenObservation view, Vector2 me, Vector2 myHalf)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (heldFrames > 0)
        {
            heldFrames--;
            return heldTarget - me;
        }
        heldTarget = Plan(view, me, myHalf);
        heldFrames = (dangerInRange ? DangerPlanFrames : CalmPlanFrames) - 1;
        return heldTarget - me;
    }

    /// <summary>Forgets the held plan, so the next choice is planned afresh (a new round, a first press).</summary>
    public void Forget() => heldFrames = 0;

    private Vector2 Plan(ScreenObservation view, Vector2 me, Vector2 myHalf)
    {
        var corner = view.FieldCorner;
        var room = view.SeesPlayer ? view.Player.Room : new Bounds(-corner.X, -corner.Y, corner.X, corner.Y);
        var unit = corner.Y;
        Gather(view, me, myHalf, corner);
        ChooseCandidates(me, room, unit);
        Walk(me);
        var blinkEnds = view.UntouchableSeconds > 0f ? view.UntouchableSeconds + BlinkEndSlack : 0f;
        Sweep(blinkEnds, 0.05f * unit + 0.15f);
        var best = 0;
        var bestCost = float.PositiveInfinity;
        var edgeGap = 0.25f * unit;
        var edgeWeight = view.Form < Forms.Count ? EdgeWeight : 0f;
        for (var lane = 0; lane < Candidates; lane++)
        {
            var cost = -gains[lane];
            if (hitAt[lane] < float.PositiveInfinity) cost += HitWeight * MathF.Exp(-hitAt[lane] / Fading);
            if (nearAt[lane] < float.PositiveInfinity) cost += NearWeight * MathF.Exp(-nearAt[lane] / Fading);
            for (var m = 1; m < Moments.Length; m++)
            {
                var at = m * Lanes + lane;
                // Unseen dangers come in at the sides, and a creature pinned at an edge or in a corner has fewer ways out.
                var gapX = corner.X - (MathF.Abs(pathX[at]) + myHalf.X);
                var gapY = MathF.Min(room.MaxY - pathY[at], pathY[at] - room.MinY) + myHalf.Y;
                var edge = 0f;
                if (gapX < edgeGap) edge += Square((edgeGap - gapX) / edgeGap);
                if (gapY < edgeGap) edge += 0.3f * Square((edgeGap - gapY) / edgeGap);
                cost += edgeWeight * edge / Moments.Length;
            }
            var end = (Moments.Length - 1) * Lanes + lane;
            cost += MiddleWeight * (Square(pathX[end] / corner.X) + 0.5f * Square(pathY[end] / corner.Y));
            if (cost >= bestCost) continue;
            bestCost = cost;
            best = lane;
        }
        return new Vector2(targetX[best], targetY[best]);
    }

    /// <summary>The dangers and the food on the screen, with their boxes grown by the player's, so a contact is a point in a box.</summary>
    private void Gather(ScreenObservation view, Vector2 me, Vector2 myHalf, Vector2 corner)
    {
        dangerCount = foodCount = 0;
        var form = view.Form;
        var ownReward = form >= 1 ? Kinds.Get(form).Reward(1) : 1;
        foreach (ref readonly var c in view.Creatures)
        {
            // A creature still wholly past a side is not on the screen yet.
            if (MathF.Abs(c.Place.X) - c.Half.X > corner.X) continue;
            var thing = new Thing(c.Place, c.Velocity.X, c.Half + myHalf, 0f);
            if (c.Kind > form)
            {
                Add(ref dangers, ref dangerCount, thing);
            }
            else
            {
                Add(ref foods, ref foodCount, thing with { Worth = FoodWeight * Kinds.Get(c.Kind).Reward(1) / ownReward });
            }
        }
        if (view.Hearts is > 0 and < 3)
        {
            var worth = view.Hearts == 1 ? LastHeartHealWeight : HealWeight;
            foreach (ref readonly var p in view.Pickups)
            {
                if (MathF.Abs(p.Place.X) - p.Half.X > corner.X) continue;
                Add(ref foods, ref foodCount, new Thing(p.Place, p.Velocity.X, p.Half + myHalf, worth));
            }
        }
    }

    private static void Add(ref Thing[] things, ref int count, in Thing thing)
    {
        if (count == things.Length) Array.Resize(ref things, count * 2);
        things[count++] = thing;
    }

    /// <summary>The candidate points: staying, the headings, and where the best food can be met, all inside the room.</summary>
    private void ChooseCandidates(Vector2 me, in Bounds room, float unit)
    {
        var lane = 0;
        Set(lane++, me, room);
        foreach (var distance in Distances)
        {
            foreach (var direction in Directions) Set(lane++, me + direction * (distance * unit), room);
        }
        PickBestFoods(me);
        for (var i = 0; i < FoodCandidates; i++)
        {
            if (bestFoods[i] < 0)
            {
                Set(lane++, me, room);
                continue;
            }
            ref readonly var food = ref foods[bestFoods[i]];
            // Where the food will be once the creature gets there: two rounds of guessing the time it takes.
            var meet = food.At;
            for (var round = 0; round < 2; round++) meet = food.At + new Vector2(food.VelocityX * ReachSeconds(Vector2.Distance(me, meet)), 0f);
            Set(lane++, meet, room);
        }
        for (; lane < Lanes; lane++) Set(lane, me, room);
    }

    private void Set(int lane, Vector2 point, in Bounds room)
    {
        targetX[lane] = Math.Clamp(point.X, room.MinX, room.MaxX);
        targetY[lane] = Math.Clamp(point.Y, room.MinY, room.MaxY);
    }

    /// <summary>About how long the pointer steering takes to carry the creature this far and settle there.</summary>
    private static float ReachSeconds(float distance) => distance / (PushSpeed * 0.6f) + 0.12f;

    /// <summary>The food worth the most for how far it is, best first; -1 where there is none.</summary>
    private void PickBestFoods(Vector2 me)
    {
        Span<float> worth = stackalloc float[SweptFoods];
        worth.Fill(float.NegativeInfinity);
        bestFoods.AsSpan().Fill(-1);
        for (var i = 0; i < foodCount; i++)
        {
            var w = foods[i].Worth / (1f + Vector2.Distance(me, foods[i].At));
            for (var slot = 0; slot < SweptFoods; slot++)
            {
                if (w <= worth[slot]) continue;
                for (var move = SweptFoods - 1; move > slot; move--)
                {
                    worth[move] = worth[move - 1];
                    bestFoods[move] = bestFoods[move - 1];
                }
                worth[slot] = w;
                bestFoods[slot] = i;
                break;
            }
        }
    }

    /// <summary>Each candidate's path: the creature pushed toward the held pointer, one physics step at a time.</summary>
    private void Walk(Vector2 me)
    {
        var width = Vector<float>.Count;
        var meX = new Vector<float>(me.X);
        var meY = new Vector<float>(me.Y);
        var step = new Vector<float>(PushSpeed * PhysicsStep);
        var depth = new Vector<float>(PointerDepth * PointerDepth);
        for (var lane = 0; lane < Lanes; lane += width)
        {
            var toX = new Vector<float>(targetX, lane) - meX;
            var toY = new Vector<float>(targetY, lane) - meY;
            var distance = Vector.SquareRoot(toX * toX + toY * toY);
            var safe = Vector.Max(distance, new Vector<float>(1e-6f));
            var dirX = toX / safe;
            var dirY = toY / safe;
            var left = distance;
            var moment = 0;
            var steps = 0;
            for (; moment < Moments.Length; moment++)
            {
                // A second in, every path has settled on its point, whatever the distance.
                var due = Math.Min((int)MathF.Round(Moments[moment] / PhysicsStep), SettledSteps);
                for (; steps < due; steps++) left -= step * left / Vector.SquareRoot(left * left + depth);
                var gone = distance - left;
                (meX + dirX * gone).CopyTo(pathX, moment * Lanes + lane);
                (meY + dirY * gone).CopyTo(pathY, moment * Lanes + lane);
            }
            var targetsX = new Vector<float>(targetX, lane);
            spanLowX[lane / width] = MathF.Min(me.X, LowestOf(targetsX));
            spanHighX[lane / width] = MathF.Max(me.X, HighestOf(targetsX));
            Vector.Min(meY, new Vector<float>(targetY, lane)).CopyTo(spanLowY, lane);
            Vector.Max(meY, new Vector<float>(targetY, lane)).CopyTo(spanHighY, lane);
        }
    }

    /// <summary>
    /// The first moment each path meets a danger, comes within <paramref name="margin"/> of one, and what the food it
    /// meets is worth; nothing meets anything before <paramref name="blinkEnds"/>.
    /// </summary>
    private void Sweep(float blinkEnds, float margin)
    {
        hitAt.AsSpan().Fill(float.PositiveInfinity);
        nearAt.AsSpan().Fill(float.PositiveInfinity);
        gains.AsSpan().Clear();
        dangerInRange = false;
        for (var i = 0; i < dangerCount; i++)
        {
            ref readonly var d = ref dangers[i];
            if (!FirstContacts(d, d.Reach, margin, blinkEnds)) continue;
            dangerInRange = true;
            Merge(nearAt, firstNear);
            Merge(hitAt, firstContact);
        }
        foreach (var i in bestFoods)
        {
            if (i < 0) break;
            ref readonly var f = ref foods[i];
            if (!FirstContacts(f, f.Reach, 0f, blinkEnds)) continue;
            for (var lane = 0; lane < Lanes; lane++)
            {
                var t = firstContact[lane];
                if (t < float.PositiveInfinity) gains[lane] += f.Worth / (1f + t);
            }
        }
    }

    private static void Merge(float[] into, float[] from)
    {
        for (var lane = 0; lane < into.Length; lane++) into[lane] = MathF.Min(into[lane], from[lane]);
    }

    /// <summary>
    /// For every path, the first moment the player's centre enters the thing's grown box, which moves along its line,
    /// and the first it comes within <paramref name="margin"/> of it; false when no path comes near it at all.
    /// </summary>
    private bool FirstContacts(in Thing thing, Vector2 reach, float margin, float from)
    {
        var width = Vector<float>.Count;
        var any = false;
        var reachX = new Vector<float>(reach.X);
        var reachY = new Vector<float>(reach.Y);
        var nearX = new Vector<float>(reach.X + margin);
        var nearY = new Vector<float>(reach.Y + margin);
        var lineLow = new Vector<float>(thing.At.Y - reach.Y - margin);
        var lineHigh = new Vector<float>(thing.At.Y + reach.Y + margin);
        var zero = Vector<float>.Zero;
        var one = Vector<float>.One;
        var never = new Vector<float>(float.PositiveInfinity);
        var start = new Vector<float>(from);
        // Where the thing goes over the plan, and how far any path reaches either way, to leave out what no path meets.
        var travel = thing.VelocityX * Moments[^1];
        var thingLow = thing.At.X + MathF.Min(0f, travel) - reach.X - margin;
        var thingHigh = thing.At.X + MathF.Max(0f, travel) + reach.X + margin;
        for (var lane = 0; lane < Lanes; lane += width)
        {
            // A thing keeps its line, so a path that never reaches its height never meets it.
            var crosses = Vector.LessThan(new Vector<float>(spanLowY, lane), lineHigh) & Vector.GreaterThan(new Vector<float>(spanHighY, lane), lineLow);
            if (crosses == Vector<int>.Zero || spanLowX[lane / width] > thingHigh || spanHighX[lane / width] < thingLow)
            {
                never.CopyTo(firstContact, lane);
                never.CopyTo(firstNear, lane);
                continue;
            }
            var first = never;
            var firstClose = never;
            for (var m = 0; m + 1 < Moments.Length; m++)
            {
                var t0 = Moments[m];
                var span = new Vector<float>(Moments[m + 1] - t0);
                var time = new Vector<float>(t0);
                var ax = new Vector<float>(pathX, m * Lanes + lane);
                var ay = new Vector<float>(pathY, m * Lanes + lane);
                // The player's centre relative to the thing's, and how that moves over the step.
                var rx = ax - new Vector<float>(thing.At.X + thing.VelocityX * t0);
                var ry = ay - new Vector<float>(thing.At.Y);
                var dx = new Vector<float>(pathX, (m + 1) * Lanes + lane) - ax - new Vector<float>(thing.VelocityX) * span;
                var dy = new Vector<float>(pathY, (m + 1) * Lanes + lane) - ay;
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
            (margin == 0f ? firstClose : first).CopyTo(firstContact, lane);
            firstClose.CopyTo(firstNear, lane);
            any |= Vector.LessThanAny(firstClose, never);
        }
        return any;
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

    private static float Square(float x) => x * x;

    private static float LowestOf(Vector<float> values)
    {
        var lowest = values[0];
        for (var i = 1; i < Vector<float>.Count; i++) lowest = MathF.Min(lowest, values[i]);
        return lowest;
    }

    private static float HighestOf(Vector<float> values)
    {
        var highest = values[0];
        for (var i = 1; i < Vector<float>.Count; i++) highest = MathF.Max(highest, values[i]);
        return highest;
    }

    private static Vector2[] BuildDirections()
    {
        var directions = new Vector2[Headings];
        for (var i = 0; i < Headings; i++)
        {
            var angle = i * MathF.Tau / Headings;
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return directions;
    }

    /// <summary>
    /// A creature or pickup on the screen: where it is, its speed along its horizontal line, half its box grown by half
    /// the player's, and for food what meeting it is worth.
    /// </summary>
    private readonly record struct Thing(Vector2 At, float VelocityX, Vector2 Reach, float Worth);
}
