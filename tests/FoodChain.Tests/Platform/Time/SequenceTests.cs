/*
 * Tests sequences, which are iterators that a behaviour starts and that yield a Wait to say when
 * they go on. Make builds an engine with one behaviour, Steps notes the frame index each time it
 * is resumed, and fixture.Frames moves the engine forward. The tests then compare the noted frames
 * with the expected ones, so they depend on counted frames and not on real time.
 */
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;

namespace FoodChain.Tests.Platform.Time;

public class SequenceTests
{
    private sealed class Host : Behaviour
    {
        public int Updates;

        /// <summary>
        /// Counts the updates, to show that frames go on while game time stands still.
        /// </summary>
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// The callback that builds the scene sets host, and the one frame run here starts the
    /// behaviour, so tests begin with a running host.
    /// </summary>
    private static (EngineFixture Fixture, Host Host) Make()
    {
        Host? host = null;
        var fixture = new EngineFixture((scene, _) => host = scene.CreateObject("host").AddComponent<Host>());
        fixture.Frames(1); // started
        return (fixture, host!);
    }

    /// <summary>
    /// Notes one frame at the start and one after each wait, so n waits that all end leave n + 1
    /// entries. Being an iterator, it runs nothing until it is first advanced.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<long> resumedIn, Engine engine, params Wait[] waits)
    {
        resumedIn.Add(engine.Clock.FrameIndex);
        foreach (var wait in waits)
        {
            yield return wait;
            resumedIn.Add(engine.Clock.FrameIndex);
        }
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        var (fixture, host) = Make();
        var steps = new List<long>();
        host.StartSequence(Steps(steps, fixture.Engine, Wait.ForSeconds(1f)));
        Assert.Equal([fixture.Engine.Clock.FrameIndex], steps);
    }

    /// <summary>
    /// At 60 frames a second, 0.15 s is 9 frames and 0.2 s is 12. A wait of 0 still takes one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]      // a wait of 0 ends at the next frame's sequence phase
    [InlineData(0.15f, 9)]   // started in frame 1, it ends in frame 10
    [InlineData(0.2f, 12)]
    [InlineData(1f, 60)]
    public void A_wait_of_seconds_ends_in_the_first_frame_whose_summed_frame_times_reach_it(float seconds, int framesLater)
    {
        var (fixture, host) = Make();
        var steps = new List<long>();
        host.StartSequence(Steps(steps, fixture.Engine, Wait.ForSeconds(seconds)));
        var started = steps[0];
        // Stops one frame short, where the wait must still be running; the next single frame must
        // end it. Together they pin the exact frame.
        fixture.Frames(framesLater - 1);
        Assert.Single(steps);
        fixture.Frames(1);
        Assert.Equal(started + framesLater, steps[1]);
    }

    [Fact]
    public void Waits_stand_still_at_time_scale_zero_while_frame_ticks_go_on()
    {
        var (fixture, host) = Make();
        var steps = new List<long>();
        host.StartSequence(Steps(steps, fixture.Engine, Wait.ForSeconds(0.1f), Wait.NextFrame));
        fixture.Engine.TimeScale = 0f;
        var updatesBefore = host.Updates;
        fixture.Frames(100);
        Assert.Single(steps);
        Assert.Equal(updatesBefore + 100, host.Updates);

        fixture.Engine.TimeScale = 1f;
        // 0.1 s is 6 frames. The 100 frames at scale zero must have added nothing to the wait, or
        // it would have ended before these.
        fixture.Frames(6);
        Assert.Equal(2, steps.Count);
        fixture.Engine.TimeScale = 0f;
        fixture.Frames(1); // a frame wait does not need game time
        Assert.Equal(3, steps.Count);
    }

    [Fact]
    public void A_sequence_ends_when_stopped_or_when_its_behaviour_is_destroyed()
    {
        var (fixture, host) = Make();
        var stopped = new List<long>();
        var destroyed = new List<long>();
        var routine = host.StartSequence(Steps(stopped, fixture.Engine, Wait.NextFrame));
        host.StopSequence(routine);
        host.StopSequence(routine); // stopping twice, or a sequence never started, does nothing
        host.StopSequence(Steps(stopped, fixture.Engine));
        // With both waits finished this would leave three entries. The start call gives the first
        // and the next frame the second; then the destruction takes effect and the third never
        // comes.
        host.StartSequence(Steps(destroyed, fixture.Engine, Wait.NextFrame, Wait.NextFrame));
        fixture.Scene.Destroy(host.Object);
        fixture.Frames(3);

        Assert.Single(stopped);
        Assert.Equal(2, destroyed.Count); // it still resumes in the frame whose end destroys its behaviour
        Assert.Equal(0, fixture.Engine.Sequences.RunningCount);
    }

    [Fact]
    public void Waiting_allocates_nothing()
    {
        var (fixture, host) = Make();
        host.StartSequence(Tick());
        // Lets one-time allocations, such as those of first calls and growing lists, happen before
        // the measuring starts.
        fixture.Frames(200);
        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Never ends and switches between both kinds of wait, so the 100 measured frames cover the
        // start and end of each.
        static IEnumerator<Wait> Tick()
        {
            while (true)
            {
                yield return Wait.ForSeconds(0.05f);
                yield return Wait.NextFrame;
            }
        }
    }
}
