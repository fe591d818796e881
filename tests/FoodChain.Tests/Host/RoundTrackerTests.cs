using System.Numerics;
using FoodChain.Host;
using FoodChain.Platform.Input;
using FoodChain.Tests.Game;

namespace FoodChain.Tests.Host;

/// <summary>The report's evidence that the player played: the pauses, and the distance the creature went.</summary>
public sealed class RoundTrackerTests
{
    [Fact]
    public void Pauses_are_counted_once_each_and_the_travel_is_the_distance_steered()
    {
        var game = new GameHarness();
        var tracker = new RoundTracker();
        void Frame(InputSnapshot input)
        {
            game.Engine.SetInput(input);
            game.Frames();
            tracker.AfterFrame(game.Engine);
        }
        game.BeginAtForm1();
        var idle = InputSnapshot.Mouse(Vector2.Zero, false);
        Frame(idle);
        var start = game.CurrentForm.Transform.Position;

        for (var i = 0; i < 30; i++) Frame(idle with { Stick = Vector2.UnitX });
        var steered = Vector3.Distance(start, game.CurrentForm.Transform.Position);
        Assert.True(steered > 1f);
        Assert.Equal(steered, tracker.PlayerTravel, 3);

        for (var pause = 0; pause < 2; pause++)
        {
            Frame(idle with { Keys = MenuKeys.Back });
            for (var i = 0; i < 5; i++) Frame(idle);
            Frame(idle with { Keys = MenuKeys.Back });
            // Esc resumes after a short count, the round still paused meanwhile.
            for (var i = 0; i < 600 && game.Round.Phase == FoodChain.Game.Round.RoundPhase.Paused; i++) Frame(idle);
        }
        Assert.Equal(2, tracker.Pauses);
        // The push of the last steered frame still lands in the next physics step; paused, the creature goes nowhere.
        var travelled = Vector3.Distance(start, game.CurrentForm.Transform.Position);
        Assert.InRange(travelled - steered, 0f, 0.2f);
        Assert.Equal(travelled, tracker.PlayerTravel, 3);
    }
}
