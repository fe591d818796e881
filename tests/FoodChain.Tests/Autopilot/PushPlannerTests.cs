using System.Globalization;
using System.Numerics;
using FoodChain.Autopilot;
using FoodChain.Game.Creatures;
using FoodChain.Game.Observation;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Scenes;
using FoodChain.Tests.Game;

namespace FoodChain.Tests.Autopilot;

public class PushPlannerTests
{
    [Theory]
    // Nothing dangerous on the field: the plan is held longest, and the food jumping away is seen late.
    [InlineData(1, PushPlanner.CalmPlanFrames, false)]
    // A Golem off to the side: planned again soon, and the Golem jumping onto the Noob is seen then.
    [InlineData(12, PushPlanner.DangerPlanFrames, true)]
    public void A_plan_is_held_a_few_frames_and_sooner_made_afresh_with_a_danger_in_range(int neighbourKind, int heldFrames, bool neighbourJumps)
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var me = Vector2.Zero;
        var food = Creature(game, 1, true, new Vector2(1.2f, 0f));
        var neighbour = Creature(game, neighbourKind, true, new Vector2(-3.2f, -1.5f));
        var planner = new PushPlanner();
        var myHalf = new Vector2(0.15f, 0.15f);

        var first = Choose(planner, game, me, myHalf);
        // Something jumps: a held plan does not see it, a fresh one turns round.
        if (neighbourJumps) neighbour.Transform.Position = new Vector3(2.6f, 0.6f, 0f);
        else food.Transform.Position = new Vector3(-1.5f, 1.5f, 0f);
        var pushes = new List<Vector2>();
        for (var i = 0; i < PushPlanner.CalmPlanFrames; i++) pushes.Add(Choose(planner, game, me, myHalf));

        Assert.All(pushes.Take(heldFrames - 1), push => Assert.Equal(first, push));
        Assert.NotEqual(first, pushes[heldFrames - 1]);
    }

    /// <summary>
    /// Small fields at form 1, played by the autopilot in the real game for four seconds from the player's place
    /// <paramref name="me"/>. A creature is written "kind side x y", side L for one that came in at the left (it moves
    /// right) and R for one from the right; the heal, when there is one, drifts in up on the right.
    /// </summary>
    [Theory]
    // A Cat comes up from behind along the Noob's own line while the Noob goes for food ahead: it eats and gets away.
    [InlineData("a danger closing from behind", "0 0", 3, false, false, "3 L -1.2 0; 1 R 1.6 0", 3, 1)]
    // A Noob between two Cats that close on it: there is time to dart in, eat it and be out before they meet.
    [InlineData("food between two dangers, time to take it", "0 -1.5", 3, false, false, "1 R 0.1 1.2; 3 L -2.2 1.2; 3 R 2.2 1.2", 3, 1)]
    // The Cats are nearly on it: going in would cost a heart, so it waits.
    [InlineData("food between two dangers, too late", "0 -1.5", 3, false, false, "1 R 0.1 0.9; 3 L -0.95 0.9; 3 R 0.95 0.9", 3, 0)]
    // One heart left, a heal up on the right and a Noob down on the left: the heal comes first.
    [InlineData("a heal worth taking", "0 0", 1, true, false, "1 L -2.5 -1.6", 2, 0)]
    // Blinking inside a Golem's box, which takes longer than the blink to pass: it is out before the boxes come back on.
    [InlineData("the blink ends clear of a danger", "0 0", 3, false, true, "12 R 0.5 0", 3, 0)]
    public void The_autopilot_plays_small_fields_as_a_good_player_would(string field, string me, int hearts, bool heal, bool blinking, string creatures,
        int heartsAfter, int eatenAtLeast)
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Round.heart = hearts;
        var place = me.Split(' ');
        game.CurrentForm.Transform.Position = new Vector3(Number(place[0]), Number(place[1]), 0f);
        foreach (var creature in creatures.Split(';', StringSplitOptions.TrimEntries))
        {
            var parts = creature.Split(' ');
            var at = new Vector2(Number(parts[2]), Number(parts[3]));
            Creature(game, int.Parse(parts[0], CultureInfo.InvariantCulture), parts[1] == "L", at);
        }
        if (blinking) game.CurrentForm.GetComponent<PlayerController>()!.HurtPlayer();
        if (heal)
        {
            var pickup = game.Scene.Instantiate(CreatureTemplates.Heal(game.Content, game.Round, 1));
            pickup.Transform.Position = new Vector3(2.5f, 1.6f, 0f);
        }

        PlayedByThePilot(game, 4 * 60);

        Assert.True(game.Round.heart == heartsAfter, $"{field}: {game.Round.heart} hearts, not {heartsAfter}");
        Assert.True(game.Round.Counter >= eatenAtLeast, $"{field}: ate {game.Round.Counter}");
    }

    [Fact]
    public void A_form_larger_than_the_room_it_is_kept_in_is_planned_for_at_the_middle_of_that_room()
    {
        // At once at form 12 under the window's interface band: until the camera draws back, the creature is taller
        // than the part of the field left to it.
        var game = new GameHarness(options: new FoodChain.Game.GameOptions { StartForm = 12 });
        game.Content.Session.ViewMargin = ViewMargin.UnderRoundHud;
        PlayedByThePilot(game, 120);
        Assert.Equal(12, game.Round.status);
    }

    /// <summary>The planner's choice from the screen as the game shows it now.</summary>
    private static Vector2 Choose(PushPlanner planner, GameHarness game, Vector2 me, Vector2 myHalf)
    {
        var view = new ScreenObservation();
        view.Look(game.Engine);
        return planner.Choose(view, me, myHalf);
    }

    private static SceneObject Creature(GameHarness game, int kind, bool fromLeft, Vector2 at)
    {
        var creature = game.Scene.Instantiate(CreatureTemplates.Creature(game.Content, game.Round, kind, fromLeft));
        creature.Transform.Position = new Vector3(at, 0f);
        return creature;
    }

    /// <summary>The autopilot plays the given number of frames of the game.</summary>
    private static void PlayedByThePilot(GameHarness game, int frames)
    {
        var pilot = new Pilot(watchAdvertisements: false);
        for (var frame = 0; frame < frames; frame++)
        {
            pilot.BeforeFrame(game.Engine);
            game.Engine.Frame(GameHarness.Sixtieth);
        }
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
