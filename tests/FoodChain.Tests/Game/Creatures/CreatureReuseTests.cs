/*
 * Follows object identity through destroying and instantiating creatures to see when an old
 * instance is handed out again. QuietRound supplies a field without other spawns, so that nothing
 * else claims a waiting instance or allocates. The tests cover reuse by the same kind, reuse by
 * another kind from the same side, and the eaten creature, which is not reused.
 */
using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Audio;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Creatures;

/// <summary>A creature's clone is built into the instance of one destroyed before it, and then costs no allocation.</summary>
public class CreatureReuseTests
{
    /// <summary>
    /// The 60 frames let the round settle before a test begins to count or compare.
    /// </summary>
    private static GameHarness QuietRound()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        // The harness has taken the creature and heal spawners away already; the clouds go too.
        game.Scene.Destroy(game.Scene.FindObject("SpawnCloud"));
        game.Frames(60);
        return game;
    }

    [Fact]
    public void A_creature_that_left_the_field_is_built_into_the_next_clone_and_a_warm_clone_allocates_nothing()
    {
        var game = QuietRound();
        var template = CreatureTemplates.Creature(game.Content, game.Round, 5, fromLeft: true);
        // One full life: two frames to start and walk, then a frame after Destroy so that the
        // removal is finished before the next clone asks for an instance.
        SceneObject CloneAndLose()
        {
            var creature = game.Scene.Instantiate(template);
            creature.Transform.Position = new Vector3(-3f, 3f, 0f);
            game.Frames(2);
            game.Scene.Destroy(creature);
            game.Frames(1);
            return creature;
        }

        var first = CloneAndLose();
        // Same compares references, so the second clone must be the very object just destroyed.
        Assert.Same(first, CloneAndLose());
        // Until the scene's lists have grown to hold the departed between two squeezes.
        for (var i = 0; i < 1000; i++) CloneAndLose();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The measured stretch includes the frames between clones, so ticking and removal must not
        // allocate either.
        for (var i = 0; i < 200; i++) CloneAndLose();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_creature_destroyed_as_one_kind_walks_in_again_as_the_next_kind_from_its_side()
    {
        var game = QuietRound();
        var five = game.Scene.Instantiate(CreatureTemplates.Creature(game.Content, game.Round, 5, fromLeft: true));
        five.Transform.Position = new Vector3(-3f, 3f, 0f);
        game.Frames(2);
        game.Scene.Destroy(five);
        game.Frames(1);

        // The clone from the right is made first, while the left-hand instance is waiting, to show
        // that it does not take it.
        var fromRight = game.Scene.Instantiate(CreatureTemplates.Creature(game.Content, game.Round, 9, fromLeft: false));
        var nine = game.Scene.Instantiate(CreatureTemplates.Creature(game.Content, game.Round, 9, fromLeft: true));
        Assert.NotSame(five, fromRight);
        // Kind 5 became kind 9, so reuse depends on the side and not on the kind.
        Assert.Same(five, nine);
        nine.Transform.Position = new Vector3(-3f, 3f, 0f);
        fromRight.Transform.Position = new Vector3(3f, 3f, 0f);
        game.Frames(2);
        // Everything it shows and does is the ninth kind's, as a fresh clone has it.
        Assert.Equal(fromRight.Tag, nine.Tag);
        // The child that shows the number was named for kind 5 before, so a stale name would show
        // up here.
        Assert.Equal("9", nine.Transform.GetChild(0).Object.Name);
        // The clone from the right is known to be a fresh instance, so it serves as the model for
        // clip, box and picture.
        Assert.Equal(fromRight.GetComponent<AudioSource>()!.Clip, nine.GetComponent<AudioSource>()!.Clip);
        Assert.Equal(fromRight.GetComponent<ContactBox>()!.Size, nine.GetComponent<ContactBox>()!.Size);
        Assert.Equal(fromRight.GetComponent<SpriteRenderer>()!.Picture, nine.GetComponent<SpriteRenderer>()!.Picture);
        // A positive speed means it walks to the right, as one from the left must.
        Assert.True(nine.GetComponent<Body>()!.Velocity.X > 0f); // its speed is its own draw
        Assert.IsType<EnemyLeft>(nine.GetComponent<Enemy>());
    }

    [Fact]
    public void An_eaten_creature_is_not_built_again_and_its_fading_look_stays_its_own()
    {
        var game = QuietRound();
        var template = CreatureTemplates.Creature(game.Content, game.Round, 1, fromLeft: true);
        var eaten = game.Scene.Instantiate(template);
        // Put on the player's form, a creature of kind 1 is eaten at once, which the counter
        // confirms.
        eaten.Transform.Position = game.CurrentForm.Transform.Position;
        game.Frames(2);
        Assert.Equal(1, game.Round.Counter);
        game.Frames(60); // gone 0.7 s after the bite
        Assert.True(eaten.IsDestroyed);
        var next = game.Scene.Instantiate(template);
        next.Transform.Position = new Vector3(-3f, 3f, 0f);
        Assert.NotSame(eaten, next);
        game.Frames(5);
        // Five frames later the newcomer is still fully opaque, so the eaten creature's fade has
        // not carried over to it.
        Assert.Equal(1f, next.GetComponent<FoodChain.Platform.Rendering.SpriteRenderer>()!.Tint.A);
    }
}
