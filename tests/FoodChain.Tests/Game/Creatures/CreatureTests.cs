/*
 * Checks creatures inside a running game: how they cross and leave the screen, what a touch by the
 * player does to them, and how their boxes, labels and danger marks follow the state of the round.
 * A test builds a GameHarness, begins at form 1, puts a creature in place and steps frames by hand
 * before it asserts. State passes through game.Round, which the tests write (exp, heart,
 * DamageLevelUp) and read back. Tests that need a touch first run 60 frames, because the form is
 * untouchable just after it changes.
 */
using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Creatures;

public class CreatureTests
{
    /// <summary>A creature that has entered on its own side and started, then stands where the test wants it.</summary>
    private static SceneObject Spawn(GameHarness game, int kind, bool fromLeft, Vector2 at)
    {
        // Instantiating alone does not start the creature. Frames are run with the time scale at
        // 0, so it starts beyond its own edge without travelling, and only then is it moved to the
        // wanted place. The former time scale is restored, so a caller that had already stopped
        // time keeps it stopped.
        var creature = game.Scene.Instantiate(CreatureTemplates.Creature(game.Content, game.Round, kind, fromLeft));
        var bounds = ScreenBounds.Of(game.Scene);
        creature.Transform.Position = new Vector3(fromLeft ? -bounds.X - 1f : bounds.X + 1f, at.Y, 0f);
        var scale = game.Engine.TimeScale;
        game.Engine.TimeScale = 0f;
        game.Frames();
        game.Engine.TimeScale = scale;
        creature.Transform.Position = new Vector3(at, 0f);
        return creature;
    }

    [Fact]
    public void A_creature_cloned_over_the_player_is_eaten_where_it_stands_with_its_eating_sound()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Frames(60); // past the form change's untouchable time
        // Cloned between two frames, as a spawner's timed sequence does, right on top of the player.
        var creature = game.Scene.Instantiate(CreatureTemplates.Creature(game.Content, game.Round, 1, fromLeft: true));
        // The creature has not lived through a frame yet, so the single frame below has to both
        // start it and notice the touch.
        creature.Transform.Position = game.CurrentForm.Transform.Position;
        game.Frames(1);
        Assert.Equal(1, game.Round.Counter);
        var eatenAt = creature.Transform.Position;
        // A single one-shot in total means the bite sounded once and nothing else has played a
        // one-shot since the game began.
        Assert.Single(game.Engine.Audio.OneShots);

        // Twenty frames lie well within the 0.7 s that an eaten creature lasts, so its body and
        // position can still be read.
        game.Frames(20);
        Assert.Equal(Vector2.Zero, creature.GetComponent<Body>()!.Velocity);
        Assert.Equal(eatenAt, creature.Transform.Position);
    }

    [Fact]
    public void A_creature_crosses_at_its_speed_and_leaves_strictly_past_its_exit_line()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var bounds = ScreenBounds.Of(game.Scene);
        // The variables are named for the side the creatures came from. One from the left walks
        // right, so its exit line is at +1.7 times the half width, and the other's is at the same
        // distance on the negative side.
        var left = Spawn(game, 3, fromLeft: true, new Vector2(bounds.X * 1.7f, 2f));
        var right = Spawn(game, 3, fromLeft: false, new Vector2(-bounds.X * 1.7f, 2f));
        game.Engine.TimeScale = 0f; // standing exactly on their lines, they stay
        game.Frames(3);
        Assert.False(left.IsDestroyed || right.IsDestroyed);
        game.Engine.TimeScale = 1f;
        // With time running, each moves a little beyond its line, which is enough to remove it.
        game.Frames(3);
        Assert.True(left.IsDestroyed && right.IsDestroyed);

        var walker = Spawn(game, 2, fromLeft: true, new Vector2(-bounds.X - 0.7f, 0f));
        game.Frames(2);
        var speed = walker.GetComponent<EnemyLeft>()!.Speed;
        // The speed is asserted as a range and then read back, so the velocity is compared with
        // the value this walker really got. A positive X means it walks right.
        Assert.InRange(speed, 0.9f, 1.3f);
        Assert.Equal(new Vector2(speed, 0f), walker.GetComponent<Body>()!.Velocity);
        Assert.True(walker.Transform.IsMirrored == false);
        Assert.True(Spawn(game, 2, fromLeft: false, Vector2.Zero).Transform.IsMirrored);
    }

    [Fact]
    public void Creatures_switch_their_boxes_off_while_the_player_is_untouchable()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var creature = Spawn(game, 5, fromLeft: true, new Vector2(3f, 2f));
        game.Frames();
        var box = creature.GetComponent<ContactBox>()!;
        // The flag is written straight to the round, so the test needs neither a real hit nor the
        // wait for its end. Clearing it must bring the same box back.
        game.Round.DamageLevelUp = true;
        game.Frames();
        Assert.False(box.Enabled);
        game.Round.DamageLevelUp = false;
        game.Frames();
        Assert.True(box.Enabled);
    }

    [Fact]
    public void An_eaten_creature_is_counted_once_stops_loses_its_marks_and_is_gone_after_0_7_s()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        // Experience 24 is enough for a form that can eat kind 3, while the theory below shows
        // that 5 is not. Eating it adds 12, so 36 is expected.
        game.Round.exp = 24;
        game.Frames(60);
        var player = game.CurrentForm.Transform.Position;
        var cat = Spawn(game, 3, fromLeft: true, new Vector2(player.X, player.Y));
        game.Frames(3);

        Assert.Equal(1, game.Round.Counter);
        Assert.Equal(24 + 12, game.Round.exp);
        Assert.Null(cat.GetComponent<ContactBox>());
        Assert.Equal(Vector2.Zero, cat.GetComponent<Body>()!.Velocity);
        Assert.True(cat.GetComponent<Animator>()!.GetBool("Eat"));
        // The label is a child object named after the kind number.
        Assert.Null(cat.FindChild("3"));
        // Its shadow goes with its label: the bite is drawn alone, at the creature's own size.
        var eaten = cat.GetComponent<SpriteRenderer>()!;
        Assert.Equal(game.Content.Picture(GameArt.CreatureBiteName(3)), eaten.Picture);
        Assert.Equal(Vector2.Zero, eaten.Offset);

        // At 60 frames a second 0.7 s is 42 frames. The creature must still exist 41 frames after
        // it was placed and be gone after 45, which brackets the limit from both sides.
        game.Frames(38);
        Assert.False(cat.IsDestroyed);
        Assert.True(cat.GetComponent<SpriteRenderer>()!.Tint.A < 0.3f); // it fades while it goes
        game.Frames(4);
        Assert.True(cat.IsDestroyed);
        // The counter is read again at the end, since a second count during the fade would show
        // only here.
        Assert.Equal(1, game.Round.Counter);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 3)]
    public void A_form_below_the_kind_leaves_the_creature_alone(int experience, int kind)
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Round.exp = experience;
        game.Frames(60);
        game.Frames(1);
        var player = game.CurrentForm.Transform.Position;
        // A row with kind 1 really spawns kind 2, because form 1 may eat kind 1. The label looked
        // up at the end follows the same substitution.
        var creature = Spawn(game, kind == 1 ? 2 : kind, fromLeft: true, new Vector2(player.X, player.Y));
        game.Frames(3);
        Assert.Equal(0, game.Round.Counter);
        Assert.NotNull(creature.GetComponent<ContactBox>());
        Assert.NotNull(creature.FindChild(kind == 1 ? "2" : $"{kind}"));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 3)]
    [InlineData(1, 2)]
    public void A_heal_gives_a_heart_back_up_to_three_and_is_gone(int hearts, int after)
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Frames(60);
        // Hearts are set after the waiting frames, right before the touch. At 3 the heal is used
        // up without effect, at 2 it gives 3, and at 1 it gives 2, so it is worth one heart.
        game.Round.heart = hearts;
        var heal = game.Scene.Instantiate(CreatureTemplates.Heal(game.Content, game.Round, 1));
        heal.Transform.Position = game.CurrentForm.Transform.Position;
        game.Frames(3);
        Assert.Equal(after, game.Round.heart);
        Assert.True(heal.IsDestroyed);
    }

    [Fact]
    public void The_player_cannot_leave_the_screen()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var form = game.CurrentForm;
        // Both axes are far outside at once, so the form must be held to the right edge and the
        // bottom edge in the same step.
        form.Transform.Position = new Vector3(100f, -100f, 0f);
        game.Frames();
        var bounds = ScreenBounds.Of(game.Scene);
        Assert.Equal(new Vector3(bounds.X, -bounds.Y, 0f), form.Transform.Position);
    }

    [Fact]
    public void A_kind_above_the_form_carries_the_danger_mark()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        // At form 1, kind 1 equals the form and stays unmarked, while kind 5 lies above it. An
        // equal kind therefore does not count as a danger.
        var noob = Spawn(game, 1, fromLeft: true, new Vector2(3f, 2f));
        var pig = Spawn(game, 5, fromLeft: true, new Vector2(3f, -2f));
        game.Frames();
        Assert.False(noob.GetComponent<DangerMark>()!.Shown);
        Assert.True(pig.GetComponent<DangerMark>()!.Shown);
        Assert.Equal(game.Content.Picture("label5_danger"), pig.FindChild("5")!.GetComponent<SpriteRenderer>()!.Picture);
    }
}
