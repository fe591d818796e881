/*
 * Checks that a body's slot in the physics world and its object's transform agree, through steps,
 * parenting, sleep, removal and reuse of the slot. The tests build a small scene in an
 * EngineFixture, run the engine one physics step at a time and compare the transform, the body's
 * PreviousPosition and SteppedPosition, and the world's BodyPositions and BodyVelocities. A slot
 * handle is good only while its body is in the world: the index may pass to another body, but the
 * old handle must not read that body's values. Removal and destruction differ in timing, which
 * sets how many steps a leaving body still makes.
 */
using System.Numerics;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Platform.Physics;

public class BodySlotTests
{
    private const float Step = PhysicsWorld.StepSeconds;

    /// <summary>
    /// The scene callback has run by the time the fixture's constructor returns, which is why mover
    /// can be handed out as not null. Its scale is not 1, so a step that disturbed the scale would
    /// show.
    /// </summary>
    private static (EngineFixture Fixture, SceneObject Mover) OneMover(Vector2 velocity)
    {
        SceneObject? mover = null;
        var fixture = new EngineFixture((scene, _) =>
        {
            mover = scene.CreateObject("mover");
            mover.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
            mover.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            mover.AddComponent<Body>().Velocity = velocity;
        });
        return (fixture, mover!);
    }

    /// <summary>
    /// For positions a step has computed, where float rounding is expected; values merely stored or
    /// copied are compared exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_body_slot_reads_what_its_transform_says_both_ways()
    {
        var (fixture, mover) = OneMover(new Vector2(1f, -1f));
        var body = mover.GetComponent<Body>()!;
        var physics = fixture.Scene.Physics;
        Assert.False(body.Slot.IsNone);
        Assert.Equal(new Vector3(1f, 2f, 3f), physics.BodyPositions[body.Slot]);
        Assert.Equal(new Vector2(1f, -1f), physics.BodyVelocities[body.Slot]);

        mover.Transform.LocalPosition = new Vector3(5f, 0f, 3f);
        // No frame runs between the write and this read: the slot follows the transform at once.
        Assert.Equal(new Vector3(5f, 0f, 3f), physics.BodyPositions[body.Slot]);
        fixture.Engine.Frame(Step);
        AssertNear(new Vector3(5f + Step, -Step, 3f), mover.Transform.Position);
        Assert.Equal(mover.Transform.Position, physics.BodyPositions[body.Slot]);
        // The step starts from the position set by hand, not from where the body was created.
        Assert.Equal(new Vector3(5f, 0f, 3f), body.PreviousPosition);
        Assert.Equal(mover.Transform.Position, body.SteppedPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), mover.Transform.LocalScale);
    }

    [Fact]
    public void A_body_that_goes_under_a_parent_and_back_keeps_its_values_and_moves_in_the_world()
    {
        var (fixture, mover) = OneMover(new Vector2(1f, 0f));
        var parent = fixture.Scene.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var body = mover.GetComponent<Body>()!;

        // SetParent keeps the local values, so the object jumps in the world: local (1, 2, 3)
        // under a parent at (10, 0, 0) is (11, 2, 3).
        mover.SetParent(parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), mover.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), mover.Transform.LocalScale);
        var before = mover.Transform.Position;
        fixture.Engine.Frame(Step);
        AssertNear(before + new Vector3(Step, 0f, 0f), mover.Transform.Position);
        // Under a parent the slot holds the world position, not the local one.
        AssertNear(mover.Transform.Position, fixture.Scene.Physics.BodyPositions[body.Slot]);
        // Moving the parent carries the child; the body does not hold it back.
        parent.Transform.LocalPosition = new Vector3(20f, 0f, 0f);
        AssertNear(before + new Vector3(10f + Step, 0f, 0f), mover.Transform.Position);

        var local = mover.Transform.LocalPosition;
        // The local position is kept again, now as the world position: the body goes from x =
        // 21.02 back to 1.02, and the slot must follow at once.
        mover.SetParent(null);
        Assert.Equal(local, mover.Transform.LocalPosition);
        Assert.Equal(local, fixture.Scene.Physics.BodyPositions[body.Slot]);
        fixture.Engine.Frame(Step);
        AssertNear(local + new Vector3(Step, 0f, 0f), mover.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_whose_body_goes_stays_where_the_body_left_it_and_the_slot_passes_to_a_new_body(bool destroyObject)
    {
        var (fixture, mover) = OneMover(new Vector2(1f, 0f));
        var body = mover.GetComponent<Body>()!;
        var slot = body.Slot;
        fixture.Engine.Frame(Step);
        // A destroyed object goes at the end of its frame, so its body moves it once more.
        if (destroyObject) fixture.Scene.Destroy(mover);
        else mover.RemoveComponent(body);
        fixture.Engine.Frame(Step);
        var left = mover.Transform.Position;
        // At 1 unit a second a step of 0.02 seconds moves it 0.02: removed, it stops at x = 1.02;
        // destroyed, at 1.04.
        AssertNear(new Vector3(1f + Step * (destroyObject ? 2 : 1), 2f, 3f), left);
        Assert.Equal(new Vector2(2f, 2f), new Vector2(mover.Transform.LocalScale.X, mover.Transform.LocalScale.Y));
        Assert.True(body.Slot.IsNone);
        // The velocity outlives the slot, so a body that has left can still be read.
        Assert.Equal(new Vector2(1f, 0f), body.Velocity);

        var next = fixture.Scene.CreateObject("next");
        next.Transform.LocalPosition = new Vector3(-4f, 0f, 0f);
        var nextBody = next.AddComponent<Body>();
        Assert.Equal(slot.Index, nextBody.Slot.Index);
        // The index is the same but the handle is not, which is how an old handle is told from the
        // new body's.
        Assert.NotEqual(slot, nextBody.Slot);
        Assert.Equal(new Vector3(-4f, 0f, 0f), fixture.Scene.Physics.BodyPositions[nextBody.Slot]);
        // The slot last held a velocity of (1, 0); nothing of it may leak into the new body.
        Assert.Equal(Vector2.Zero, nextBody.Velocity);
        fixture.Engine.Frame(Step);
        Assert.Equal(new Vector3(-4f, 0f, 0f), next.Transform.Position);
        Assert.Equal(left, mover.Transform.Position);
    }

    public enum Departure
    {
        BodyRemoved,
        ObjectDestroyed,
        BodyRemovedAndAddedAgain,
    }

    public enum Held
    {
        Position,
        Velocity,
    }

    [Theory]
    [InlineData(Departure.BodyRemoved, Held.Position)]
    [InlineData(Departure.BodyRemoved, Held.Velocity)]
    [InlineData(Departure.ObjectDestroyed, Held.Position)]
    [InlineData(Departure.ObjectDestroyed, Held.Velocity)]
    [InlineData(Departure.BodyRemovedAndAddedAgain, Held.Position)]
    [InlineData(Departure.BodyRemovedAndAddedAgain, Held.Velocity)]
    public void A_slot_handle_held_past_its_body_leaving_reads_as_gone_and_never_as_the_slot_s_next_body(Departure departure, Held held)
    {
        var (fixture, mover) = OneMover(new Vector2(1f, 0f));
        var physics = fixture.Scene.Physics;
        var body = mover.GetComponent<Body>()!;
        var stale = body.Slot;
        if (departure == Departure.ObjectDestroyed) fixture.Scene.Destroy(mover);
        else mover.RemoveComponent(body);
        // Destruction takes effect at the end of a frame, so the slot is free for the next body
        // only after this one.
        fixture.Engine.Frame(Step);

        var next = fixture.Scene.CreateObject("next");
        next.Transform.LocalPosition = new Vector3(-4f, 0f, 0f);
        var nextBody = next.AddComponent<Body>();
        nextBody.Velocity = new Vector2(0f, 3f);
        // Added back only after "next" has taken the freed slot, so the body cannot simply get its
        // old place again.
        if (departure == Departure.BodyRemovedAndAddedAgain) mover.AddComponent(body);
        // Confirms the premise: unless the index was really reused, the stale handle would have no
        // other body to be mistaken for.
        Assert.Equal(stale.Index, nextBody.Slot.Index);

        bool Reads(BodySlot slot) => held == Held.Position ? physics.BodyPositions.TryGet(slot, out _) : physics.BodyVelocities.TryGet(slot, out _);
        Assert.False(Reads(stale));
        Assert.False(Reads(BodySlot.None));
        Assert.True(Reads(nextBody.Slot));
        // TryGet reports a stale handle as false, while the indexer throws instead of returning
        // another body's value.
        if (held == Held.Position) Assert.Throws<InvalidOperationException>(() => physics.BodyPositions[stale]);
        else Assert.Throws<InvalidOperationException>(() => physics.BodyVelocities[stale]);
        Assert.Equal(new Vector3(-4f, 0f, 0f), physics.BodyPositions[nextBody.Slot]);
        Assert.Equal(new Vector2(0f, 3f), physics.BodyVelocities[nextBody.Slot]);
        // A body that comes back is given a fresh handle; the one it held before stays gone.
        Assert.Equal(departure == Departure.BodyRemovedAndAddedAgain, physics.BodyPositions.Holds(body.Slot));
        // Holds in every case: the body's own handle is either cleared or newly given.
        Assert.NotEqual(stale, body.Slot);
    }

    [Fact]
    public void A_box_keeps_what_was_set_before_it_joined_and_after_it_left()
    {
        var fixture = new EngineFixture((_, _) => { });
        var holder = fixture.Scene.CreateObject("holder");
        // Set before the box belongs to an object, so joining has to carry these values over.
        var box = new ContactBox { Size = new Vector2(3f, 4f), Offset = new Vector2(1f, 0f), Layer = 5, Enabled = false };
        holder.AddComponent(box);
        Assert.Equal((new Vector2(3f, 4f), new Vector2(1f, 0f), 5, false), (box.Size, box.Offset, box.Layer, box.Enabled));
        var generation = box.Generation;
        box.Remove();
        Assert.Equal((new Vector2(3f, 4f), 5), (box.Size, box.Layer));
        // Leaving raises the generation, so a number noted earlier no longer matches the box.
        Assert.True(box.Generation > generation);
        Assert.False(box.IsLive);
    }

    [Fact]
    public void A_box_on_a_body_is_met_where_its_object_is_at_the_top_under_a_parent_and_back_and_at_its_scale()
    {
        SceneObject? mover = null, parent = null;
        var fixture = new EngineFixture((scene, f) =>
        {
            parent = scene.CreateObject("parent");
            parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
            parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            // At (11.2, 0) under the parent its box is 2 wide and reaches the wall; at its own scale it would not.
            mover = EngineFixture.AddBox(scene, "mover", new Vector2(0.6f, 0f), withBody: true);
            mover.AddComponent<Probe>().Fixture = f;
            EngineFixture.AddBox(scene, "wall", new Vector2(10f, 0f), withBody: false);
        });
        int Contacts() => fixture.Log.Count(line => line == "mover.contact:wall");
        fixture.Frames(1, Step);
        // At its own scale the mover spans x = 0.1 to 1.1, far from the wall at 9.5 to 10.5.
        Assert.Equal(0, Contacts());

        mover!.SetParent(parent);
        fixture.Frames(1, Step);
        // The parent's scale counts twice: 10 + 0.6 * 2 puts the centre at 11.2, and the doubled
        // width spans 10.2 to 12.2, which overlaps the wall.
        Assert.Equal(1, Contacts());

        mover.SetParent(null);
        fixture.Frames(1, Step);
        mover.Transform.LocalPosition = new Vector3(8f, 0f, 0f);
        fixture.Frames(1, Step);
        // Still the one contact from before: at x = 8 and one unit wide the box ends at 8.5, short
        // of the wall.
        Assert.Equal(1, Contacts());
        // Four units wide about x = 8, the box spans 6 to 10 and meets the wall without having
        // moved.
        mover.Transform.LocalScale = new Vector3(4f, 4f, 1f);
        fixture.Frames(1, Step);
        Assert.Equal(2, Contacts());
    }

    // Fifty units a second: one unit a step.
    private static readonly Vector2 UnitAStep = new(1f / Step, 0f);

    private static SceneObject Mover(Scene scene, string name, Vector3 position, Vector2 velocity)
    {
        var mover = scene.CreateObject(name);
        mover.Transform.LocalPosition = position;
        mover.AddComponent<Body>().Velocity = velocity;
        return mover;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bodies_step_in_slot_order_and_one_asleep_keeps_where_it_was_and_where_it_came_from(bool parentFirst)
    {
        SceneObject? parent = null, child = null, sleeper = null, walker = null;
        var fixture = new EngineFixture((scene, _) =>
        {
            // Slots are handed out in order of creation, so creating the parent before or after
            // the child decides which of them steps first.
            if (parentFirst) parent = Mover(scene, "parent", new Vector3(10f, 0f, 0f), UnitAStep);
            child = Mover(scene, "child", new Vector3(1f, 0f, 0f), Vector2.Zero);
            if (!parentFirst) parent = Mover(scene, "parent", new Vector3(10f, 0f, 0f), UnitAStep);
            child.SetParent(parent);
            sleeper = Mover(scene, "sleeper", new Vector3(-5f, 0f, 0f), UnitAStep);
            walker = Mover(scene, "walker", new Vector3(0f, 5f, 0f), UnitAStep);
        });
        fixture.Engine.Frame(Step);
        // Put to sleep after one step, so it has a previous and a stepped position that differ,
        // and the second frame must leave both alone.
        sleeper!.SetActive(false);
        fixture.Engine.Frame(Step);

        // The child's step reads its parent through its transform: already moved when the parent stepped first.
        var childBody = child!.GetComponent<Body>()!;
        // The child stands still at local x = 1. In the second frame the parent goes from 11 to
        // 12: stepping after it, the child reads 12 + 1 = 13; stepping before it, 11 + 1 = 12. The
        // slot keeps that value even though the parent moves on later in the frame.
        var childAt = new Vector3(parentFirst ? 13f : 12f, 0f, 0f);
        AssertNear(childAt, childBody.PreviousPosition);
        AssertNear(childAt, childBody.SteppedPosition);
        AssertNear(childAt, fixture.Scene.Physics.BodyPositions[childBody.Slot]);
        AssertNear(new Vector3(12f, 0f, 0f), parent!.Transform.Position);

        var sleeperBody = sleeper.GetComponent<Body>()!;
        AssertNear(new Vector3(-5f, 0f, 0f), sleeperBody.PreviousPosition);
        AssertNear(new Vector3(-4f, 0f, 0f), sleeperBody.SteppedPosition);
        AssertNear(new Vector3(-4f, 0f, 0f), sleeper.Transform.Position);

        var walkerBody = walker!.GetComponent<Body>()!;
        // The walker sits in a slot after the sleeper's and has still made both steps, so a
        // sleeping body does not stop those behind it.
        AssertNear(new Vector3(1f, 5f, 0f), walkerBody.PreviousPosition);
        AssertNear(new Vector3(2f, 5f, 0f), walker.Transform.Position);

        sleeper.SetActive(true);
        fixture.Engine.Frame(Step);
        AssertNear(new Vector3(-4f, 0f, 0f), sleeperBody.PreviousPosition);
        // One step from -4 to -3: the step missed while asleep is not made up.
        AssertNear(new Vector3(-3f, 0f, 0f), sleeper.Transform.Position);
    }

    [Fact]
    public void A_body_set_directly_keeps_where_the_step_left_it_until_the_next_step_and_through_a_removal()
    {
        SceneObject? mover = null;
        var fixture = new EngineFixture((scene, _) => mover = Mover(scene, "mover", Vector3.Zero, UnitAStep));
        fixture.Engine.Frame(Step);
        var body = mover!.GetComponent<Body>()!;
        var stepped = new Vector3(1f, 0f, 0f);

        mover.Transform.LocalPosition = new Vector3(7f, 7f, 0f);
        mover.Transform.LocalPosition = new Vector3(8f, 8f, 0f);
        // Writes to the transform move the object but not this pair, which records the last step
        // from 0 to 1, however many writes follow.
        Assert.Equal((Vector3.Zero, stepped), (body.PreviousPosition, body.SteppedPosition));
        mover.Transform.LocalPosition = stepped;
        Assert.Equal(body.SteppedPosition, mover.Transform.Position);

        // Moved away from the stepped position before removal, so a removal that copied the
        // current position into it would be caught.
        mover.Transform.LocalPosition = new Vector3(8f, 8f, 0f);
        mover.RemoveComponent(body);
        Assert.Equal((Vector3.Zero, stepped, true), (body.PreviousPosition, body.SteppedPosition, body.HasStepped));
        mover.AddComponent(body);
        Assert.Equal((stepped, true), (body.SteppedPosition, body.HasStepped));
        // The returning body takes its place from the transform, while its step record above still
        // says x = 1.
        Assert.Equal(new Vector3(8f, 8f, 0f), fixture.Scene.Physics.BodyPositions[body.Slot]);

        fixture.Engine.Frame(Step);
        // The next step starts from the position set by hand and only then replaces the old
        // record.
        Assert.Equal(new Vector3(8f, 8f, 0f), body.PreviousPosition);
        AssertNear(new Vector3(9f, 8f, 0f), body.SteppedPosition);
        Assert.Equal(body.SteppedPosition, mover.Transform.Position);
    }
}
