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
/// not yet on the screen is not, except that it can only come in at the left and right edges. So the whole creature
/// is kept in view: a box reaching past a side would meet what has gone off the screen or not yet come on.</item>
/// <item>A plan is a point to hold the pointer on. Held there, the creature runs toward it by the pointer steering's
/// own law (fast from afar, slowing as it nears), so each candidate point gives one path over the next 3 s, from
/// where the frame under way leaves it. The candidates are the creature's own place, the point in hand, sixteen
/// headings at three distances, and the points where the most rewarding food within reach can be met, each both
/// to stay there and to dart in and back out.</item>
/// <item>Each path is swept against every creature's moving box over the plan's moments: the first moment a danger's
/// box meets the player's costs much, the sooner the more; coming within a margin of one costs less. While the form
/// blinks nothing touches it, but it must be clear of every danger when the blink ends. Food met on the way is
/// worth its reward against the form's own kind's, sooner more; a heal, when a heart is missing, more than food,
/// and most with one heart left. Standing near the left or right edge, where unseen dangers come in, costs, less so
/// near the top or bottom, and a little pull toward the middle keeps the creature where food from either side can
/// be reached.</item>
/// <item>The cheapest path wins, the point in hand by a little; ties go to the earlier candidate. Its point is held
/// for a few frames (two with a danger in range, six without), well inside a player's reaction time.</item>
/// </list>
/// Everything runs in a fixed order over preallocated arrays, so a seeded run repeats exactly and a plan allocates
/// nothing. The sweep is done a vector of candidates at a time; every candidate's sums are its own, in the same order.
/// </summary>
internal sealed class PushPlanner
{
    /// <summary>How many frames a plan is kept before the next one: longer while no danger is anywhere near.</summary>
    public const int CalmPlanFrames = 6;
    public const int DangerPlanFrames = 2;

    // The pointer read in a frame moves the creature from the next one on; frames come sixty a second.
    private const float FrameSeconds = 1f / 60f;
    private const int Headings = 16;
    private static readonly float[] Distances = [0.15f, 0.4f, 0.85f];
    private const int FoodCandidates = 5;
    private const int SweptFoods = 10;
    // Each food is met two ways: going there and staying, and darting in and back out the way the creature came.
    private const int Candidates = 2 + Headings * 3 + FoodCandidates * 2;
    private const int KeptLane = 1;

    // What the costs weigh, in one place.
    private const float HitWeight = 3000f;
    private const float NearWeight = 40f;
    private const float Fading = 1f;
    private const float FoodWeight = 40f;
    private const float HealWeight = 60f;
    private const float LastHeartHealWeight = 160f;
    private const float EdgeWeight = 150f;
    private const float MiddleWeight = 2f;
    // Going on with the plan in hand is worth a little, so that two near-equal plans do not take turns.
    private const float KeepBonus = 2f;
    // The blink ends with the boxes back on a frame or two later.
    private const float BlinkEndSlack = 0.04f;
    // A dart turns back a little after it should have met the food, so the meeting is not cut short.
    private const float TurnSlack = 0.06f;

    private static readonly float[] Moments = PlanPaths.Moments;
    private static readonly Vector2[] Directions = BuildDirections(Headings);

    private readonly PlanPaths paths = new(Candidates);
    private readonly float[] hitAt;
    private readonly float[] nearAt;
    private readonly float[] gains;
    private readonly float[] costs;
    private Thing[] dangers = new Thing[64];
    private Thing[] foods = new Thing[64];
    // The food worth the most for its distance: the first few are also candidates' points, and only these are swept.
    private readonly int[] bestFoods = new int[SweptFoods];
    private int dangerCount;
    private int foodCount;
    private Vector2 heldTarget;
    private bool holding;
    private int heldFrames;
    private bool dangerInRange;

    public PushPlanner()
    {
        hitAt = new float[paths.Lanes];
        nearAt = new float[paths.Lanes];
        gains = new float[paths.Lanes];
        costs = new float[paths.Lanes];
    }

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
        holding = true;
        heldFrames = (dangerInRange ? DangerPlanFrames : CalmPlanFrames) - 1;
        return heldTarget - me;
    }

    /// <summary>Forgets the held plan, so the next choice is planned afresh (a new round, a first press).</summary>
    public void Forget()
    {
        heldFrames = 0;
        holding = false;
    }

    private Vector2 Plan(ScreenObservation view, Vector2 me, Vector2 myHalf)
    {
        var corner = view.FieldCorner;
        var room = view.SeesPlayer ? view.Player.Room : new Bounds(-corner.X, -corner.Y, corner.X, corner.Y);
        // A box reaching past a side meets what has gone off the screen, or has not yet come on: the whole creature
        // stays in view.
        var inView = MathF.Max(0f, corner.X - myHalf.X);
        room = new Bounds(MathF.Max(room.MinX, -inView), room.MinY, MathF.Min(room.MaxX, inView), room.MaxY);
        var unit = corner.Y;
        Gather(view, myHalf, corner);
        // This frame still moves the creature as the last plan pushed it: the paths start from where that leaves it.
        var start = holding ? Inside(me + PlanPaths.PushVelocity(heldTarget - me) * FrameSeconds, room) : me;
        ChooseCandidates(start, room, unit);
        paths.Walk();
        var blinkEnds = view.UntouchableSeconds > 0f ? view.UntouchableSeconds + BlinkEndSlack : 0f;
        Sweep(blinkEnds, 0.05f * unit + 0.15f);
        Cost(corner, room, myHalf, unit, view.Form < Forms.Count ? EdgeWeight : 0f);
        var best = 0;
        for (var lane = 1; lane < Candidates; lane++)
        {
            if (costs[lane] < costs[best]) best = lane;
        }
        return new Vector2(paths.TargetX[best], paths.TargetY[best]);
    }

    /// <summary>Each candidate's cost: the dangers it meets, less the food it meets, and where it stands.</summary>
    private void Cost(Vector2 corner, in Bounds room, Vector2 myHalf, float unit, float edgeWeight)
    {
        var lanes = paths.Lanes;
        var edgeGap = 0.4f * unit;
        for (var lane = 0; lane < Candidates; lane++)
        {
            var cost = lane == KeptLane && holding ? -gains[lane] - KeepBonus : -gains[lane];
            if (hitAt[lane] < float.PositiveInfinity) cost += HitWeight * MathF.Exp(-hitAt[lane] / Fading);
            if (nearAt[lane] < float.PositiveInfinity) cost += NearWeight * MathF.Exp(-nearAt[lane] / Fading);
            for (var m = 1; m < Moments.Length; m++)
            {
                var at = m * lanes + lane;
                // Unseen dangers come in at the sides, and a creature pinned at an edge or in a corner has fewer ways out.
                var gapX = corner.X - (MathF.Abs(paths.PathX[at]) + myHalf.X);
                var gapY = MathF.Min(room.MaxY - paths.PathY[at], paths.PathY[at] - room.MinY) + myHalf.Y;
                var edge = 0f;
                if (gapX < edgeGap) edge += Square((edgeGap - gapX) / edgeGap);
                if (gapY < edgeGap) edge += 0.3f * Square((edgeGap - gapY) / edgeGap);
                cost += edgeWeight * edge / Moments.Length;
            }
            var end = (Moments.Length - 1) * lanes + lane;
            cost += MiddleWeight * (Square(paths.PathX[end] / corner.X) + 0.5f * Square(paths.PathY[end] / corner.Y));
            costs[lane] = cost;
        }
    }

    /// <summary>The dangers and the food on the screen, with their boxes grown by the player's, so a contact is a point in a box.</summary>
    private void Gather(ScreenObservation view, Vector2 myHalf, Vector2 corner)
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

    /// <summary>The candidate points: staying, the point in hand, the headings, and where the best food can be met, all inside the room.</summary>
    private void ChooseCandidates(Vector2 start, in Bounds room, float unit)
    {
        paths.StartX.AsSpan().Fill(start.X);
        paths.StartY.AsSpan().Fill(start.Y);
        var lane = 0;
        Set(lane++, start, room);
        Set(lane++, holding ? heldTarget : start, room);
        // A heading's distances side by side, so that a vector of lanes keeps to one part of the field and the sweep
        // leaves out more of the dangers.
        foreach (var direction in Directions)
        {
            foreach (var distance in Distances) Set(lane++, start + direction * (distance * unit), room);
        }
        PickBestFoods(start);
        for (var i = 0; i < FoodCandidates; i++)
        {
            if (bestFoods[i] < 0)
            {
                Set(lane++, start, room);
                Set(lane++, start, room);
                continue;
            }
            ref readonly var food = ref foods[bestFoods[i]];
            // Where the food will be once the creature gets there: two rounds of guessing the time it takes.
            var meet = food.At;
            var seconds = 0f;
            for (var round = 0; round < 2; round++)
            {
                seconds = ReachSeconds(Vector2.Distance(start, meet));
                meet = food.At + new Vector2(food.VelocityX * seconds, 0f);
            }
            Set(lane++, meet, room);
            Set(lane, meet, room);
            Turn(lane++, start, room, seconds);
        }
        for (; lane < paths.Lanes; lane++) Set(lane, start, room);
    }

    private void Set(int lane, Vector2 point, in Bounds room)
    {
        var inside = Inside(point, room);
        paths.TargetX[lane] = paths.TurnX[lane] = inside.X;
        paths.TargetY[lane] = paths.TurnY[lane] = inside.Y;
        paths.TurnAt[lane] = PlanPaths.NoTurn;
    }

    /// <summary>The lane turns toward a second point at the first moment after it should have reached its first.</summary>
    private void Turn(int lane, Vector2 point, in Bounds room, float after)
    {
        var inside = Inside(point, room);
        paths.TurnX[lane] = inside.X;
        paths.TurnY[lane] = inside.Y;
        var moment = 1;
        while (moment < Moments.Length - 1 && Moments[moment] < after + TurnSlack) moment++;
        paths.TurnAt[lane] = moment;
    }

    // A form larger than the room it is kept in (form 12 before the camera has drawn back) is kept at the room's
    // middle, as the game keeps it.
    private static Vector2 Inside(Vector2 point, in Bounds room) =>
        new(ViewMargin.Within(point.X, room.MinX, room.MaxX), ViewMargin.Within(point.Y, room.MinY, room.MaxY));

    /// <summary>About how long the pointer steering takes to carry the creature this far and settle there.</summary>
    private static float ReachSeconds(float distance) => distance / 60f + 0.12f;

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
            if (!paths.FirstContacts(d.At, d.VelocityX, d.Reach, margin, blinkEnds)) continue;
            dangerInRange = true;
            Merge(nearAt, paths.FirstNear);
            Merge(hitAt, paths.FirstContact);
        }
        foreach (var i in bestFoods)
        {
            if (i < 0) break;
            ref readonly var f = ref foods[i];
            if (!paths.FirstContacts(f.At, f.VelocityX, f.Reach, 0f, blinkEnds)) continue;
            for (var lane = 0; lane < paths.Lanes; lane++)
            {
                var t = paths.FirstContact[lane];
                if (t < float.PositiveInfinity) gains[lane] += f.Worth / (1f + t);
            }
        }
    }

    private static void Merge(float[] into, float[] from)
    {
        for (var lane = 0; lane < into.Length; lane++) into[lane] = MathF.Min(into[lane], from[lane]);
    }

    private static float Square(float x) => x * x;

    private static Vector2[] BuildDirections(int count)
    {
        var directions = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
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
