/*
 * Tests when the menu's demo starts and stops, and what counts as someone being there. Time passes
 * only through the calls to AfterFrame, each worth a sixtieth of a second, so half a minute of
 * waiting takes no real time. Demo hands MenuDemo a factory that records each round it makes, and
 * the rounds merely count their frames. InputActivity is tried separately, on pairs of input
 * snapshots.
 */
using System.Numerics;
using FoodChain.Host.Watching;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Host.Watching;

public sealed class MenuDemoTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class CountedRound : IDemoRound
    {
        public int Frames { get; private set; }

        /// <summary>
        /// Throwing makes the test fail if the demo's logic ever reads the engine.
        /// </summary>
        public Engine Engine => throw new NotSupportedException("the demo's logic never looks at the engine");

        public void Frame(double realSeconds, int width, int height) => Frames++;
    }

    private sealed class Demo
    {
        public readonly List<CountedRound> Begun = [];
        public readonly MenuDemo Menu;

        /// <summary>
        /// The factory runs when the menu asks for a round, so the length of Begun tells how many
        /// demos have started.
        /// </summary>
        public Demo(bool hasRound = true) => Menu = new MenuDemo(() =>
        {
            if (!hasRound) return null;
            Begun.Add(new CountedRound());
            return Begun[^1];
        });

        public void Alone(int frames)
        {
            for (var i = 0; i < frames; i++) Menu.AfterFrame(alone: true, Frame, 1280, 720);
        }

        public void Touched() => Menu.AfterFrame(alone: false, Frame, 1280, 720);
    }

    [Fact]
    public void Thirty_seconds_alone_start_the_demo_and_any_input_ends_it_at_once()
    {
        var demo = new Demo();

        // One frame short of 1800, so the next call shows that the demo starts on the very frame
        // that completes the thirty seconds.
        demo.Alone(30 * 60 - 1);
        Assert.False(demo.Menu.Playing);
        demo.Alone(1);
        Assert.True(demo.Menu.Playing);
        demo.Alone(100);
        // The starting frame already plays the round: 1 + 100 = 101.
        Assert.Equal(101, demo.Begun[0].Frames);

        demo.Touched();
        Assert.False(demo.Menu.Playing);
        // The next demo waits a whole while again, and is a fresh round.
        demo.Alone(30 * 60 - 1);
        Assert.False(demo.Menu.Playing);
        demo.Alone(1);
        Assert.Equal(2, demo.Begun.Count);
    }

    [Fact]
    public void Input_during_the_wait_starts_it_over()
    {
        var demo = new Demo();

        // The two waits add up to 58 seconds, well over the limit, so a demo would start if the
        // touch between them did not clear the count.
        demo.Alone(29 * 60);
        demo.Touched();
        demo.Alone(29 * 60);

        Assert.False(demo.Menu.Playing);
        Assert.Empty(demo.Begun);
    }

    [Fact]
    public void With_nothing_to_play_it_waits_a_whole_while_before_asking_again()
    {
        var asked = 0;
        var menu = new MenuDemo(() =>
        {
            asked++;
            return null;
        }, idleSeconds: 1.0);

        // 150 frames are 2.5 seconds, so with a wait of one second the factory is asked after
        // about one and two seconds. Were the wait not restarted after a null, it would be asked
        // on every frame from the first refusal on.
        for (var i = 0; i < 150; i++) menu.AfterFrame(alone: true, Frame, 640, 360);

        Assert.Equal(2, asked);
        Assert.False(menu.Playing);
    }

    [Theory]
    // what changed since a still frame
    [InlineData("nothing", false)]
    [InlineData("pointer moved", true)]
    [InlineData("button held", true)]
    [InlineData("touch", true)]
    [InlineData("menu key", true)]
    [InlineData("key", true)]
    [InlineData("stick", true)]
    [InlineData("pointer left the window", true)]
    public void Someone_is_there_when_the_pointer_moves_or_anything_is_pressed(string change, bool touched)
    {
        // The pointer starts inside the window so that its leaving is a change.
        var still = InputSnapshot.Mouse(new Vector2(300, 200), false) with { PointerInside = true };
        // Each case alters one thing. The touch lands where the pointer already rests, so it has
        // to be noticed as a press and not as a move.
        var now = change switch
        {
            "pointer moved" => still with { MousePosition = new Vector2(301, 200) },
            "button held" => still with { MouseHeld = true },
            "touch" => InputSnapshot.Touch(TouchPhase.Began, new Vector2(300, 200)) with { PointerInside = true },
            "menu key" => still with { Keys = MenuKeys.Confirm },
            "key" => still with { Key = 65 },
            "stick" => still with { Stick = new Vector2(0f, 0.5f) },
            "pointer left the window" => still with { PointerInside = false },
            _ => still,
        };
        var activity = new InputActivity();

        // Where the pointer rests when the menu first looks is no move.
        Assert.False(activity.Touched(still));
        // The first call sets the baseline; the second shows that an unchanged snapshot is not
        // taken for activity.
        Assert.False(activity.Touched(still));
        Assert.Equal(touched, activity.Touched(now));
    }
}
