/*
 * Checks what a body remembers about its last physics step: where it started, where it ended, and
 * whether it has stepped at all. Mover builds objects that travel one whole unit per step, and
 * each frame lasts exactly one step, so expected positions are whole numbers. The tests then
 * disturb the scene between steps by sleep, parenting, direct moves or removal and compare the
 * remembered positions with the transform.
 */
using System.Numerics;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Platform.Physics;

public class BodyStepTests
{
    private const float Step = PhysicsWorld.StepSeconds;

    // Fifty units a second: one unit a step.
    private static readonly Vector2 UnitAStep = new(1f / Step, 0f);

    /// <summary>
    /// Allows for rounding, since one unit a step comes from multiplying 50 by 0.02 in floats.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The position is set before the body is added, so the body joins at its starting place and
    /// not at the origin.
    /// </summary>
    private static SceneObject Mover(Scene scene, string name, Vector3 position, Vector2 velocity)
    {
        var mover = scene.CreateObject(name);
        mover.Transform.LocalPosition = position;
        mover.AddComponent<Body>().Velocity = velocity;
        return mover;
    }

    /// <summary>
    /// The same scene is run with the parent's body created before and after the child's, because
    /// creation order gives the slot order here.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bodies_step_in_slot_order_and_one_asleep_keeps_where_it_was_and_where_it_came_from(bool parentFirst)
    {
        SceneObject? parent = null, child = null, sleeper = null, walker = null;
        var fixture = new EngineFixture((scene, _) =>
        {
            if (parentFirst) parent = Mover(scene, "parent", new Vector3(10f, 0f, 0f), UnitAStep);
            child = Mover(scene, "child", new Vector3(1f, 0f, 0f), Vector2.Zero);
            if (!parentFirst) parent = Mover(scene, "parent", new Vector3(10f, 0f, 0f), UnitAStep);
            // The child keeps its local offset of 1 when it is parented, so it starts at x 11 in
            // the world.
            child.SetParent(parent);
            sleeper = Mover(scene, "sleeper", new Vector3(-5f, 0f, 0f), UnitAStep);
            walker = Mover(scene, "walker", new Vector3(0f, 5f, 0f), UnitAStep);
        });
        fixture.Engine.Frame(Step);
        // Switched off between the two frames, so the sleeper has one step behind it where the
        // others have two.
        sleeper!.SetActive(false);
        fixture.Engine.Frame(Step);

        // The child's step reads its parent through its transform: already moved when the parent stepped first.
        var childBody = child!.GetComponent<Body>()!;
        // In the second step the parent moves from 11 to 12. A child that steps later sees 12 + 1,
        // one that steps earlier sees 11 + 1.
        var childAt = new Vector3(parentFirst ? 13f : 12f, 0f, 0f);
        // The child's own velocity is zero, so its step begins and ends in the same place; the
        // ride with the parent does not count as its step.
        AssertNear(childAt, childBody.PreviousPosition);
        AssertNear(childAt, childBody.SteppedPosition);
        AssertNear(childAt, fixture.Scene.Physics.BodyPositions[childBody.Slot]);
        AssertNear(new Vector3(12f, 0f, 0f), parent!.Transform.Position);

        var sleeperBody = sleeper.GetComponent<Body>()!;
        // Still the values of the first step: a skipped step must not overwrite them.
        AssertNear(new Vector3(-5f, 0f, 0f), sleeperBody.PreviousPosition);
        AssertNear(new Vector3(-4f, 0f, 0f), sleeperBody.SteppedPosition);
        AssertNear(new Vector3(-4f, 0f, 0f), sleeper.Transform.Position);

        var walkerBody = walker!.GetComponent<Body>()!;
        AssertNear(new Vector3(1f, 5f, 0f), walkerBody.PreviousPosition);
        AssertNear(new Vector3(2f, 5f, 0f), walker.Transform.Position);

        sleeper.SetActive(true);
        fixture.Engine.Frame(Step);
        // Awake again, the body steps from -4 to -3, and its previous position moves up to -4.
        AssertNear(new Vector3(-4f, 0f, 0f), sleeperBody.PreviousPosition);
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
        // The step went from 0 to 1. Writing the transform, even twice, changes the current place
        // but neither of these.
        Assert.Equal((Vector3.Zero, stepped), (body.PreviousPosition, body.SteppedPosition));
        mover.Transform.LocalPosition = stepped;
        Assert.Equal(body.SteppedPosition, mover.Transform.Position);

        mover.Transform.LocalPosition = new Vector3(8f, 8f, 0f);
        // Removed while the transform says (8, 8) and the last step says (1, 0), so the body must
        // carry its own record out of the world.
        mover.RemoveComponent(body);
        Assert.Equal((Vector3.Zero, stepped, true), (body.PreviousPosition, body.SteppedPosition, body.HasStepped));
        mover.AddComponent(body);
        Assert.Equal((stepped, true), (body.SteppedPosition, body.HasStepped));
        // On joining again the slot is filled from the transform, not from the remembered step.
        Assert.Equal(new Vector3(8f, 8f, 0f), fixture.Scene.Physics.BodyPositions[body.Slot]);

        fixture.Engine.Frame(Step);
        // A new step replaces the record: it starts at the hand-set place and adds one unit.
        Assert.Equal(new Vector3(8f, 8f, 0f), body.PreviousPosition);
        AssertNear(new Vector3(9f, 8f, 0f), body.SteppedPosition);
        Assert.Equal(body.SteppedPosition, mover.Transform.Position);
    }
}
