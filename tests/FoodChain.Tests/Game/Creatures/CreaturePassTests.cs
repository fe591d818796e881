/*
 * Plays short scripted rounds and checks, frame by frame, what the shared pass does to creatures
 * placed by hand. Clone puts a creature at a chosen spot, the test then changes round state such
 * as DamageLevelUp or exp, and Frames lets the change take effect. The number of frames between a
 * change and its check is part of what is tested, so these counts cannot be altered freely.
 */
using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Creatures;

/// <summary>
/// The crowd's rules as one pass over every creature keeps them: the moments at which boxes, marks and exits follow
/// the round, for creatures that joined long ago, this very frame, or left the crowd in between.
/// </summary>
public class CreaturePassTests
{
    /// <summary>
    /// The position is set after instantiating and before the next frame, so the creature's first
    /// tick already sees it at the chosen place.
    /// </summary>
    private static SceneObject Clone(GameHarness game, int kind, bool fromLeft, float x, float y = 2f)
    {
        var creature = game.Scene.Instantiate(CreatureTemplates.Creature(game.Content, game.Round, kind, fromLeft));
        creature.Transform.Position = new Vector3(x, y, 0f);
        return creature;
    }

    /// <summary>
    /// Reads the mark in two ways, the component's flag and the picture on the child named after
    /// the kind, and fails if they disagree.
    /// </summary>
    private static bool MarkShown(SceneObject creature, int kind)
    {
        var label = creature.FindChild(kind.ToString(System.Globalization.CultureInfo.InvariantCulture))!.GetComponent<SpriteRenderer>()!;
        var shown = creature.GetComponent<DangerMark>()!.Shown;
        Assert.Equal(shown, label.Picture!.Name.Contains("_danger", StringComparison.Ordinal));
        return shown;
    }

    /// <summary>
    /// A creature from the left leaves once it is past its line on the right: with the line at 0, x
    /// = 0.5 is gone and x = -0.5 stays. From the right it is mirrored.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, true)]
    [InlineData(true, -0.5f, false)]
    [InlineData(false, -0.5f, true)]
    [InlineData(false, 0.5f, false)]
    public void In_its_first_frame_a_creature_has_seen_no_screen_bounds_so_its_exit_line_is_the_middle(bool fromLeft, float x, bool leaves)
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Frames(5);
        Clone(game, 2, fromLeft, fromLeft ? -3f : 3f, -3f); // the crowd has seen the screen's bounds
        game.Frames();
        // With time stopped the creature cannot walk, so only its starting x decides whether it
        // leaves.
        game.Engine.TimeScale = 0f;
        var creature = Clone(game, 2, fromLeft, x);
        game.Frames();
        Assert.Equal(leaves, creature.IsDestroyed);
        game.Frames(3); // afterwards its line is 1.7 x the screen's edge: standing still near the middle, it stays
        Assert.Equal(leaves, creature.IsDestroyed);
    }

    [Fact]
    public void A_creature_that_starts_while_the_player_is_untouchable_has_its_box_off_from_its_first_frame_tick()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Frames(5);
        var older = Clone(game, 5, fromLeft: true, -3f);
        game.Frames();
        // The flag is set after the older creature has ticked and before the newer one exists, so
        // one must react to a change and the other must start in that state.
        game.Round.DamageLevelUp = true;
        var newer = Clone(game, 5, fromLeft: false, 3f);
        game.Frames();
        Assert.False(older.GetComponent<ContactBox>()!.Enabled);
        Assert.False(newer.GetComponent<ContactBox>()!.Enabled);

        game.Round.DamageLevelUp = false;
        game.Frames();
        Assert.True(older.GetComponent<ContactBox>()!.Enabled);
        Assert.True(newer.GetComponent<ContactBox>()!.Enabled);
    }

    [Fact]
    public void The_box_comes_back_in_the_first_frame_tick_after_the_hurt_blink_ends()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Frames(60);
        var bystander = Clone(game, 4, fromLeft: true, -3f, -3f);
        // The bystander stands apart from this contact, so its box can go off only through the
        // round's flag.
        var danger = game.Touch(Forms.Get(6).Tag); // a higher kind: a heart lost and the blink begins
        game.Frames();
        game.Scene.Destroy(danger);
        Assert.True(game.Round.DamageLevelUp);
        var box = bystander.GetComponent<ContactBox>()!;
        Assert.False(box.Enabled);

        // The blink's last step clears the flag in the sequence phase; the boxes follow in the next frame's ticks.
        var frames = game.FramesUntil(() => !game.Round.DamageLevelUp, 300);
        // The blink must last more than 60 frames, which shows that the wait did not end at once.
        Assert.True(frames > 60);
        // The flag has just cleared but the box is still off: this is the one frame of delay that
        // the test pins down.
        Assert.False(box.Enabled);
        game.Frames();
        Assert.True(box.Enabled);
    }

    [Fact]
    public void Danger_marks_follow_the_form_as_it_changes()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var cat = Clone(game, 3, fromLeft: true, -3f);
        var pig = Clone(game, 5, fromLeft: true, -3f, -2f);
        game.Frames();
        Assert.True(MarkShown(cat, 3));
        Assert.True(MarkShown(pig, 5));

        // Only the experience is set; the round works out the new form from it, and two frames
        // leave time for that and for the marks to follow.
        game.Round.exp = Forms.Get(3).LowestExperience;
        game.Frames(2);
        Assert.Equal(3, game.Round.status);
        // A kind equal to the current form is no danger, while the pig, kind 5, is still above
        // form 3.
        Assert.False(MarkShown(cat, 3));
        Assert.True(MarkShown(pig, 5));

        // The dog joins after the form has changed, so its mark must come from the present form
        // and not from the one the round began with.
        var dog = Clone(game, 4, fromLeft: false, 3f);
        game.Frames();
        Assert.True(MarkShown(dog, 4));
        game.Round.exp = Forms.Get(5).LowestExperience;
        game.Frames(2);
        Assert.False(MarkShown(dog, 4) || MarkShown(pig, 5));
    }

    [Fact]
    public void Creatures_that_leave_the_crowd_leave_the_others_to_their_own_rules()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Frames(60);
        var crowd = new SceneObject[6];
        // Even indices come from the left at x = -3 and odd ones from the right at x = 3, at
        // heights from -3 to 2, so none overlap.
        for (var i = 0; i < crowd.Length; i++) crowd[i] = Clone(game, 1, fromLeft: i % 2 == 0, i % 2 == 0 ? -3f : 3f, i - 3f);
        game.Frames();
        // Removing the first and a middle one leaves gaps on both sides of creatures that stay.
        game.Scene.Destroy(crowd[0]);
        game.Scene.Destroy(crowd[3]);
        game.Frames();

        // The last ones joined took the places of those gone: each must still be itself to the rules.
        var bounds = ScreenBounds.Of(game.Scene);
        crowd[5].Transform.Position = game.CurrentForm.Transform.Position;
        // Number 4 came from the left, so 1.75 times the screen's edge puts it just past its exit
        // line at 1.7.
        crowd[4].Transform.Position = new Vector3(bounds.X * 1.75f, 0f, 0f);
        game.Frames(2);
        Assert.True(crowd[4].IsDestroyed);
        // Only number 5 was put on the player, so exactly one meal is counted.
        Assert.Equal(1, game.Round.Counter);
        Assert.True(crowd[5].GetComponent<SpriteRenderer>()!.Tint.A < 1f); // it bites and fades
        game.Round.DamageLevelUp = true;
        game.Frames();
        Assert.False(crowd[1].GetComponent<ContactBox>()!.Enabled || crowd[2].GetComponent<ContactBox>()!.Enabled);
        game.Frames(45);
        Assert.True(crowd[5].IsDestroyed);
        // Of six, two were destroyed, one walked out and one was eaten, which leaves numbers 1 and
        // 2.
        Assert.Equal(2, game.Scene.FindPass<CreaturePass>()!.Count);
    }

    [Fact]
    public void A_creature_whose_body_is_taken_off_is_read_where_it_stands_not_where_its_slot_s_next_body_is()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Frames(60);
        var creature = Clone(game, 2, fromLeft: true, -1f, -3f);
        game.Frames();
        var body = creature.GetComponent<Body>()!;
        var slot = body.Slot;
        // Taking the body off frees its slot while the creature itself stays in the crowd.
        creature.RemoveComponent(body);
        var far = game.Scene.CreateObject("far");
        far.Transform.Position = new Vector3(1000f, 0f, 0f);
        // The new body must land in the very same slot, or the rest of the test would prove
        // nothing.
        Assert.Equal(slot.Index, far.AddComponent<Body>().Slot.Index);
        // If the pass still read the old slot, it would find the creature at x = 1000, past its
        // exit line, and remove it.
        game.Frames(3);
        Assert.False(creature.IsDestroyed);

        // Moving the creature's own transform past the line must still make it leave, so it has
        // not simply dropped out of the rules.
        creature.Transform.Position = new Vector3(ScreenBounds.Of(game.Scene).X * 1.75f, -3f, 0f);
        game.Frames();
        Assert.True(creature.IsDestroyed);
    }

    [Fact]
    public void A_walking_creature_bobs_only_where_it_is_drawn_and_an_eaten_one_stops()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Frames(60);
        var walker = Clone(game, 3, fromLeft: true, -3f, -3f);
        var meal = Clone(game, 1, fromLeft: true, 0f);
        meal.Transform.Position = game.CurrentForm.Transform.Position;
        var sprite = walker.GetComponent<SpriteRenderer>()!;
        var standing = sprite.Offset;
        game.Frames();
        var body = walker.GetComponent<CreatureLook>()!.bodySize;
        Assert.Equal(standing, sprite.Offset); // nothing is written as it walks
        // The bob is 4 to 6 percent of the body's height, so it grows with the creature.
        Assert.InRange(sprite.BobHeight, 0.04f * body.Y, 0.06f * body.Y);

        Assert.Equal(1, game.Round.Counter);
        var eaten = meal.GetComponent<SpriteRenderer>()!;
        Assert.Equal(0f, eaten.BobHeight);
        // Asking for the offset 0.1 s ahead gives the resting one, so no movement is left over
        // once it is eaten.
        Assert.Equal(eaten.Offset, eaten.OffsetAt(game.Engine.Clock.GameTime + 0.1));
    }
}
