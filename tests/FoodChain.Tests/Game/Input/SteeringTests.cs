/*
 * Drives the two steering behaviours with simulated touches and mouse positions and checks where
 * the creature goes. Make builds a small scene with a camera, a creature that has a body, and a
 * label as its child, then wraps them in a Field. Field's Touch and Mouse take world positions,
 * turn them into screen positions through the camera and run one frame, so a test reads as a
 * series of frames. A drag sets a target that the body reaches in the next physics step, so
 * positions are checked one frame after the move that caused them.
 */
using System.Numerics;
using FoodChain.Game.Input;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Tests.Platform;

namespace FoodChain.Tests.Game.Input;

public class SteeringTests
{
    private sealed class Field
    {
        public required EngineFixture Fixture;
        public required SceneObject Creature;
        public required SceneObject Label;
        public Camera Camera => Fixture.Scene.MainCamera!;
        public FoodChain.Game.Round.RoundState Round => TestRound.For(Fixture.Engine);
        public Vector2 Position => new(Creature.Transform.Position.X, Creature.Transform.Position.Y);

        public void Touch(TouchPhase phase, Vector2 world)
        {
            Fixture.Engine.SetInput(InputSnapshot.Touch(phase, Camera.WorldToScreen(new Vector3(world, 0f))));
            Fixture.Frames(1);
        }

        public void Mouse(Vector2 world, bool held)
        {
            Fixture.Engine.SetInput(InputSnapshot.Mouse(Camera.WorldToScreen(new Vector3(world, 0f)), held));
            Fixture.Frames(1);
        }
    }

    /// <summary>
    /// TSteering must have a public field named "round". GetField looks it up by that name and
    /// finds public fields only, so renaming or hiding the field breaks these tests at run time,
    /// not when compiling.
    /// </summary>
    private static Field Make<TSteering>(Vector2 start) where TSteering : Behaviour, new()
    {
        SceneObject? creature = null, label = null;
        var fixture = new EngineFixture((scene, _) =>
        {
            EngineFixture.AddCamera(scene, 2.5f);
            creature = scene.CreateObject("chicken2");
            creature.Transform.LocalPosition = new Vector3(start, 0f);
            creature.AddComponent<Body>();
            var steering = creature.AddComponent<TSteering>();
            typeof(TSteering).GetField("round")!.SetValue(steering, TestRound.For(scene.Engine));
            label = scene.CreateObject("LvlText", creature);
            label.Tag = "LvlText";
        });
        // One frame runs before the scene is handed over, so the facing is already set when a test
        // first looks at it.
        fixture.Frames(1);
        return new Field { Fixture = fixture, Creature = creature!, Label = label! };
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_drag_keeps_the_offset_the_finger_had_when_it_came_down()
    {
        var field = Make<DragFinderOffset>(new Vector2(-1f, 0f));
        // The finger lands at (-0.5, 0.5) on a creature at (-1, 0), so the offset is (0.5, 0.5).
        // The finger at (0.5, 1) then means a target of (0, 0.5), and at (1.5, -1) a target of (1,
        // -1.5).
        field.Touch(TouchPhase.Began, new Vector2(-0.5f, 0.5f));
        Assert.False(field.Round.DetectionSwipe);
        field.Touch(TouchPhase.Moved, new Vector2(0.5f, 1f));
        field.Touch(TouchPhase.Moved, new Vector2(1.5f, -1f)); // the move lands in the next physics step
        Near(new Vector2(0f, 0.5f), field.Position);
        Assert.True(field.Round.DetectionSwipe);
        // The finger rests, yet this frame is needed to let the second target land.
        field.Touch(TouchPhase.Stationary, new Vector2(1.5f, -1f));
        Near(new Vector2(1f, -1.5f), field.Position);
    }

    [Fact]
    public void A_tap_measures_the_offset_stops_the_body_and_is_not_a_steer()
    {
        var field = Make<DragFinderOffset>(new Vector2(-1f, 0f));
        var body = field.Creature.GetComponent<Body>()!;
        field.Touch(TouchPhase.Began, new Vector2(0f, 0f));
        // Set by hand so that the release has a motion to stop; a body already at rest would pass
        // without proving anything.
        body.Velocity = new Vector2(3f, 0f);
        field.Touch(TouchPhase.Ended, new Vector2(0f, 0f));
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(1f, field.Creature.GetComponent<DragFinderOffset>()!.deltaX, 3);
        Assert.False(field.Round.DetectionSwipe);
    }

    [Fact]
    public void The_first_tick_of_each_new_form_measures_afresh_and_does_not_move()
    {
        var field = Make<DragFinderOffset>(new Vector2(-1f, 0f));
        var steering = field.Creature.GetComponent<DragFinderOffset>()!;
        field.Touch(TouchPhase.Began, new Vector2(-1f, 0f));
        field.Touch(TouchPhase.Moved, new Vector2(-0.5f, 0f));

        field.Round.status = 2;
        // The earlier move has landed by now, so the creature is at -0.5 and the finger at 0 gives
        // 0.5. The old offset was 0, which is how the check tells a new measurement from the old
        // one.
        field.Touch(TouchPhase.Moved, new Vector2(0f, 0f)); // re-measured: offset 0.5 against the current position
        Assert.True(steering.stop[2]);
        Assert.Equal(0.5f, steering.deltaX, 3);
        field.Touch(TouchPhase.Moved, new Vector2(1f, 0f));
        field.Touch(TouchPhase.Stationary, new Vector2(1f, 0f));
        Near(new Vector2(0.5f, 0f), field.Position);

        field.Round.status = 1; // form 1 has no guard, and a form seen before is not measured again
        field.Touch(TouchPhase.Moved, new Vector2(1.5f, 0f));
        field.Round.status = 2;
        field.Touch(TouchPhase.Moved, new Vector2(2f, 0f));
        // Measuring again would give 1 here, the finger at 2 against the creature at 1, so 0.5
        // shows that the second visit to form 2 kept its offset.
        Assert.Equal(0.5f, steering.deltaX, 3);
    }

    [Fact]
    public void The_creature_faces_its_side_of_the_field_and_the_label_never_mirrors()
    {
        var field = Make<DragFinderOffset>(new Vector2(1f, 0f));
        Assert.True(field.Creature.Transform.IsMirrored);
        Assert.False(field.Label.Transform.IsMirrored);

        field.Creature.Transform.LocalPosition = Vector3.Zero; // on the centre line the facing stays
        field.Fixture.Frames(1);
        Assert.True(field.Creature.Transform.IsMirrored);

        field.Creature.Transform.LocalPosition = new Vector3(-0.1f, 0f, 0f);
        field.Fixture.Frames(1);
        Assert.False(field.Creature.Transform.IsMirrored);
        // The label is the creature's child, so it is checked in both facings: it must stay
        // readable whichever way its parent turns.
        Assert.False(field.Label.Transform.IsMirrored);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(0.05f)]
    public void The_pointer_pushes_the_creature_and_slows_it_near_the_pointer(float distance)
    {
        var field = Make<DragMouseMoveScript>(new Vector2(-1f, 0f));
        var body = field.Creature.GetComponent<Body>()!;
        field.Fixture.Engine.TimeScale = 0f; // keep the creature where it is while measuring
        field.Mouse(new Vector2(-1f + distance, 0f), held: true);

        // The speed grows with distance but stays below 100: distance 1 gives about 9.95, 3 gives
        // about 28.73 and 0.05 gives about 0.5.
        var expected = 100f * distance / MathF.Sqrt(distance * distance + 100f);
        Assert.Equal(expected, body.Velocity.X, 2);
        Assert.Equal(0f, body.Velocity.Y, 4);
        Assert.True(field.Round.DetectionSwipe);

        // Letting go must stop the body at once, even with the pointer still away from the
        // creature.
        field.Mouse(new Vector2(-1f + distance, 0f), held: false);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }
}
