using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Creatures;

/// <summary>A creature's clone is built into the instance of one destroyed before it, and then costs no allocation.</summary>
public class CreatureReuseTests
{
    private static GameHarness QuietRound()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        foreach (var spawner in new[] { "SpawnEnemy", "SpawnHeal", "SpawnCloud" }) game.Scene.Destroy(game.Scene.FindObject(spawner));
        game.Frames(60);
        return game;
    }

    [Fact]
    public void A_creature_that_left_the_field_is_built_into_the_next_clone_and_a_warm_clone_allocates_nothing()
    {
        var game = QuietRound();
        var template = CreatureTemplates.Creature(game.Content, game.Round, 5, fromLeft: true);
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
        Assert.Same(first, CloneAndLose());
        // Until the scene's lists have grown to hold the departed between two squeezes.
        for (var i = 0; i < 1000; i++) CloneAndLose();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) CloneAndLose();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_eaten_creature_is_not_built_again_and_its_fading_look_stays_its_own()
    {
        var game = QuietRound();
        var template = CreatureTemplates.Creature(game.Content, game.Round, 1, fromLeft: true);
        var eaten = game.Scene.Instantiate(template);
        eaten.Transform.Position = game.CurrentForm.Transform.Position;
        game.Frames(2);
        Assert.Equal(1, game.Round.Counter);
        game.Frames(60); // gone 0.7 s after the bite
        Assert.True(eaten.IsDestroyed);
        var next = game.Scene.Instantiate(template);
        next.Transform.Position = new Vector3(-3f, 3f, 0f);
        Assert.NotSame(eaten, next);
        game.Frames(5);
        Assert.Equal(1f, next.GetComponent<FoodChain.Platform.Rendering.SpriteRenderer>()!.Tint.A);
    }
}
