using System.Numerics;
using FoodChain.Autopilot;
using FoodChain.Game.Observation;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Scenes;
using FoodChain.Tests.Game;

namespace FoodChain.Tests.Autopilot;

public class PushPlannerTests
{
    [Theory]
    // Nothing dangerous on the field: the push is held longest, and the food jumping away is seen late.
    [InlineData(1, PushPlanner.CalmPlanFrames, false)]
    // A Golem beside a Noob: planned again soon, and the Golem jumping above the Noob is seen then.
    [InlineData(12, PushPlanner.DangerPlanFrames, true)]
    public void A_plan_is_held_a_few_frames_and_sooner_made_afresh_with_a_danger_in_range(int neighbourKind, int heldFrames, bool neighbourJumps)
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var me = Vector2.Zero;
        var food = Creature(game, 1, new Vector2(1.2f, 0f));
        var neighbour = Creature(game, neighbourKind, new Vector2(-1.2f, -1.2f));
        var planner = new PushPlanner();
        var myHalf = new Vector2(0.15f, 0.15f);

        var first = Choose(planner, game, me, myHalf);
        // Something jumps: a held plan does not see it, a fresh one turns round.
        if (neighbourJumps) neighbour.Transform.Position = new Vector3(0f, 1f, 0f);
        else food.Transform.Position = new Vector3(-1.5f, 1.5f, 0f);
        var pushes = new List<Vector2>();
        for (var i = 0; i < PushPlanner.CalmPlanFrames; i++) pushes.Add(Choose(planner, game, me, myHalf));

        Assert.All(pushes.Take(heldFrames - 1), push => Assert.Equal(first, push));
        Assert.NotEqual(first, pushes[heldFrames - 1]);
    }

    [Fact]
    public void Of_two_foods_equally_worth_it_the_older_one_is_chased()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Round.status = 3;
        // A Cat 2 away is worth 12 / 3 and a Chicken a quarter away 5 / 1.25: the same to the last bit. The Cat came first.
        Creature(game, 3, new Vector2(-2f, 0f));
        Creature(game, 2, new Vector2(0.25f, 0f));

        var push = Choose(new PushPlanner(), game, Vector2.Zero, new Vector2(0.15f, 0.15f));

        Assert.True(push.X < 0f, $"pushed {push}, away from the Cat");
    }

    /// <summary>The planner's choice from the screen as the game shows it now.</summary>
    private static Vector2 Choose(PushPlanner planner, GameHarness game, Vector2 me, Vector2 myHalf)
    {
        var view = new ScreenObservation();
        view.Look(game.Engine);
        return planner.Choose(view, me, myHalf);
    }

    private static SceneObject Creature(GameHarness game, int kind, Vector2 at)
    {
        var creature = game.Scene.Instantiate(CreatureTemplates.Creature(game.Content, game.Round, kind, fromLeft: true));
        creature.Transform.Position = new Vector3(at, 0f);
        return creature;
    }
}
