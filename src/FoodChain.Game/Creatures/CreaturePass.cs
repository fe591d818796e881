using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// Every creature of a round stepped in one pass a frame, which the round scene adds and hands to the creatures it
/// clones. As a pass it runs after every behaviour's tick of its phase. In the frame tick phase, each creature's box is
/// off while the player is untouchable and on otherwise (unless it is being eaten), its danger mark shows while its kind
/// is above the form, an eaten one bites and fades, and one past its far exit line (1.7 x the screen bounds of the
/// previous frame's late tick) is destroyed; a creature in its first frame has seen no bounds yet, so its line is x = 0.
/// The bounds are taken once a frame, in the late tick phase.
/// The idea: what the pass reads every frame (its body's slot in the physics world's positions, its direction, what it
/// last showed) sits in one array of 12-byte structs, and a creature's own objects are touched only when something about
/// it changes: the player's untouchability or form, its first frame, its eating, its exit. The array is kept in two
/// parts, those that have seen a late tick and, after them, those that joined since; each part stays whole when a
/// creature leaves (the hole is filled from the end of its own part).
/// </summary>
public sealed class CreaturePass : ScenePass, IFrameTickPass, ILateTickPass
{
    private readonly RoundState round;
    private Walker[] walkers = new Walker[64];
    private Enemy[] members = new Enemy[64];
    // Held for the life they were eaten in: an eaten creature's object may be built into a later clone.
    private readonly List<Held<CreatureLook>> eaten = new();
    private int count;
    private int settled;
    private Vector2 screenBounds;
    private bool boxesOff;
    private int marksAt;

    public CreaturePass(RoundState round) => this.round = round;

    /// <summary>The creatures in the pass now.</summary>
    public int Count => count;

    internal void Join(Enemy enemy)
    {
        if (enemy.PassIndex >= 0) return;
        if (count == walkers.Length)
        {
            Array.Resize(ref walkers, count * 2);
            Array.Resize(ref members, count * 2);
        }
        // A creature at the top of the scene (as every spawned one is) is read from its body's slot, not its object.
        var slot = enemy.Transform.Parent is null && enemy.GetComponent<Body>() is { } body ? body.Slot : BodySlot.None;
        walkers[count] = new Walker(slot, enemy.Direction > 0f ? (sbyte)1 : (sbyte)-1);
        members[count] = enemy;
        enemy.PassIndex = count++;
    }

    internal void Leave(Enemy enemy)
    {
        var index = enemy.PassIndex;
        if (index < 0 || index >= count || members[index] != enemy) return;
        enemy.PassIndex = -1;
        if (index < settled)
        {
            Move(--settled, index);
            index = settled;
        }
        Move(--count, index);
        walkers[count] = default;
        members[count] = null!;
    }

    private void Move(int from, int to)
    {
        if (from == to) return;
        walkers[to] = walkers[from];
        members[to] = members[from];
        members[to].PassIndex = to;
    }

    internal void Eat(Enemy enemy)
    {
        var index = enemy.PassIndex;
        if (index < 0 || members[index] != enemy || walkers[index].Eaten) return;
        walkers[index].Eaten = true;
        if (enemy.Look is { } look) eaten.Add(new Held<CreatureLook>(look));
    }

    void IFrameTickPass.FrameTick()
    {
        var untouchable = round.DamageLevelUp;
        var status = round.status;
        if (untouchable != boxesOff || status != marksAt)
        {
            boxesOff = untouchable;
            marksAt = status;
            for (var i = 0; i < count; i++) Refresh(i, fresh: i >= settled);
        }
        var positions = Scene.Physics.BodyPositions;
        TestExits(positions, 0, settled, screenBounds.X * Enemy.ExitFactor);
        for (var i = settled; i < count; i++) Refresh(i, fresh: true);
        TestExits(positions, settled, count, 0f);
        ShowEaten();
    }

    void ILateTickPass.LateTick()
    {
        screenBounds = ScreenBounds.Of(Scene);
        settled = count;
    }

    private void TestExits(BodyValues<Vector3> positions, int from, int to, float line)
    {
        for (var i = from; i < to; i++)
        {
            var walker = walkers[i];
            // A creature whose body has gone since it joined is read through its object, as one without a body is.
            var x = positions.TryGet(walker.Slot, out var position) ? position.X : members[i].Transform.Position.X;
            // A creature whose behaviour alone was taken off follows no rule any more.
            if ((walker.Direction > 0 ? x > line : x < -line) && !members[i].IsRemoved) Scene.Destroy(members[i].Object);
        }
    }

    /// <summary>Brings one creature's box and mark in line with the player, touching only what differs.</summary>
    private void Refresh(int index, bool fresh)
    {
        ref var walker = ref walkers[index];
        var enemy = members[index];
        if (walker.Eaten || enemy.IsRemoved) return;
        if (fresh || walker.BoxOn == boxesOff)
        {
            enemy.SwitchBox(!boxesOff);
            walker.BoxOn = !boxesOff;
        }
        if (enemy.Mark is not { } mark) return;
        var shown = mark.ShownAt(marksAt);
        if (!fresh && shown == walker.MarkShown) return;
        mark.Show(shown);
        walker.MarkShown = shown;
    }

    private void ShowEaten()
    {
        for (var i = eaten.Count - 1; i >= 0; i--)
        {
            if (!eaten[i].TryGet(out var look))
            {
                eaten[i] = eaten[^1];
                eaten.RemoveAt(eaten.Count - 1);
                continue;
            }
            look.ShowEaten();
        }
    }

    /// <summary>What the pass reads of one creature every frame.</summary>
    private struct Walker(BodySlot slot, sbyte direction)
    {
        /// <summary>The creature's body slot, or none when its position is read through its object.</summary>
        public readonly BodySlot Slot = slot;
        public readonly sbyte Direction = direction;
        public bool BoxOn;
        public bool MarkShown;
        public bool Eaten;
    }
}
