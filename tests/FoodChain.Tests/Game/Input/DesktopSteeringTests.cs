/*
 * Drives a real round with made-up input snapshots and reads the creature's position, its body's
 * velocity and the round's DetectionSwipe flag. InPlay stores the controls choice before the round
 * begins, and Hold sets one snapshot and runs frames under it. The stick tests compare speeds with
 * the pointer steering's formula, and the last test covers steering by a pointer with no button
 * held.
 */
using System.Numerics;
using FoodChain.Game.Input;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Platform.Input;
using FoodChain.Platform.Physics;

namespace FoodChain.Tests.Game.Input;

/// <summary>The desktop's steering beside the drag steering: the keys and the gamepad's stick, and following the pointer.</summary>
public class DesktopSteeringTests
{
    private static GameHarness InPlay(GameOptions? options = null, ControlsChoice controls = ControlsChoice.HoldToSteer)
    {
        var game = new GameHarness(options: options);
        ControlsSetting.Store(game.Engine, controls);
        game.BeginAtForm1();
        return game;
    }

    private static Vector2 Position(GameHarness game) => new(game.CurrentForm.Transform.Position.X, game.CurrentForm.Transform.Position.Y);

    private static void Hold(GameHarness game, InputSnapshot input, int frames)
    {
        game.Engine.SetInput(input);
        game.Frames(frames);
    }

    [Theory]
    [InlineData(1f, 0f, SteeringMode.Pointer)]
    [InlineData(-1f, 0f, SteeringMode.Pointer)]
    [InlineData(0f, 1f, SteeringMode.Pointer)]
    [InlineData(0.6f, -0.8f, SteeringMode.Pointer)]
    [InlineData(1f, 0f, SteeringMode.Touch)]
    public void The_stick_pushes_the_creature_its_way_as_first_movement_and_stops_it_when_let_go(float x, float y, SteeringMode steering)
    {
        var game = InPlay(new GameOptions { Steering = steering });
        var start = Position(game);
        Assert.False(game.Round.DetectionSwipe);

        Hold(game, InputSnapshot.Mouse(Vector2.Zero, false) with { Stick = new Vector2(x, y) }, 12);
        var moved = Position(game) - start;
        // Each stick given has length 1, so the dot product is the cosine of the angle between
        // push and movement, and 0.99 allows about 8 degrees. A creature that never moved gives
        // NaN here, which fails the comparison.
        Assert.True(Vector2.Dot(Vector2.Normalize(moved), new Vector2(x, y)) > 0.99f, $"moved {moved}");
        Assert.True(game.Round.DetectionSwipe);

        Hold(game, InputSnapshot.Mouse(Vector2.Zero, false), 1);
        var stopped = Position(game);
        // One frame without the stick has to be enough to stop it. The ten that follow show that
        // it does not drift.
        game.Frames(10);
        Assert.Equal(stopped, Position(game));
        Assert.Equal(Vector2.Zero, game.CurrentForm.GetComponent<Body>()!.Velocity);
    }

    [Fact]
    public void The_stick_keeps_to_the_pointer_steerings_push_rule_at_a_speed_that_grows_with_the_view()
    {
        // A full stick is the pointer steering's push toward a pointer a tenth of the screen's height ahead.
        var game = InPlay();
        var body = game.CurrentForm.GetComponent<Body>()!;
        var camera = game.Scene.MainCamera!;
        Hold(game, InputSnapshot.Mouse(Vector2.Zero, false) with { Stick = Vector2.UnitX }, 1);
        // Twice the camera's size is the height of the view in world units, so a form with a wider
        // view gets a longer reach and a higher speed.
        var reach = camera.Size * 2f * StickSteering.ReachShareOfHeight;
        // With a size of 5 and a share of a tenth, the reach is 1 and the speed 100 / sqrt(101),
        // about 9.95.
        var expected = 100f * reach / MathF.Sqrt(reach * reach + 100f);
        Assert.Equal(expected, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Y, 3);
        // Half a stick pushes toward a pointer half as far ahead, so a little less than half as fast.
        Hold(game, InputSnapshot.Mouse(Vector2.Zero, false) with { Stick = new Vector2(0.5f, 0f) }, 1);
        var half = reach / 2f;
        Assert.Equal(100f * half / MathF.Sqrt(half * half + 100f), body.Velocity.X, 3);
    }

    [Fact]
    public void A_stick_reported_beyond_its_circle_or_not_a_number_steers_no_faster_than_a_full_one()
    {
        var game = InPlay();
        var body = game.CurrentForm.GetComponent<Body>()!;
        Hold(game, InputSnapshot.Mouse(Vector2.Zero, false) with { Stick = Vector2.UnitX }, 1);
        var full = body.Velocity.Length();
        // The square of 1e30 is too large for a float, so a plain length of this stick would be
        // infinite. The speed must still equal a full stick's.
        Hold(game, InputSnapshot.Mouse(Vector2.Zero, false) with { Stick = new Vector2(1e30f, 0f) }, 1);
        Assert.Equal(full, body.Velocity.Length(), 3);
        Hold(game, InputSnapshot.Mouse(Vector2.Zero, false) with { Stick = new Vector2(float.NaN, 1f) }, 1);
        // The creature was moving at full speed the frame before, so zero shows that a stick that
        // is not a number stops it and does not merely leave it alone.
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(ControlsChoice.FollowThePointer, true, true)]
    [InlineData(ControlsChoice.FollowThePointer, false, false)]
    [InlineData(ControlsChoice.HoldToSteer, true, false)]
    public void Following_pushes_toward_a_pointer_inside_the_window_with_no_button_held(ControlsChoice controls, bool inside, bool pushed)
    {
        var game = InPlay(controls: controls);
        var start = Position(game);
        var camera = game.Scene.MainCamera!;
        // The target lies 2 units right of and 1 above the creature, turned into the pixels a
        // pointer is reported in.
        var target = camera.WorldToScreen(new Vector3(start + new Vector2(2f, 1f), 0f));
        Hold(game, InputSnapshot.Mouse(target, false) with { PointerInside = inside }, 1);
        Assert.False(game.Round.DetectionSwipe);
        // The first frame only puts the pointer in place and must not count as first movement.
        // Shifting it by one pixel gives a real pointer movement, which following may act on.
        Hold(game, InputSnapshot.Mouse(target + new Vector2(1f, 0f), false) with { PointerInside = inside }, 20);
        var moved = Position(game) - start;
        Assert.Equal(pushed, moved.Length() > 0.5f);
        Assert.Equal(pushed, game.Round.DetectionSwipe);
        // Only a pushed creature has a direction to compare. The bound of 0.95 allows about 18
        // degrees.
        if (pushed) Assert.True(Vector2.Dot(Vector2.Normalize(moved), Vector2.Normalize(new Vector2(2f, 1f))) > 0.95f);
    }
}
