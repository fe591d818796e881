/*
 * Drives a ReplayViewer over a ScriptedPlayback, which has frame times but no engine, and checks
 * how much of the recording is played for a given real time, speed and command. Commands go in
 * through Apply and real time through Advance; the outcome is read back from the playback's Frame,
 * Advances and Restarts. The later tests check the parts beside the viewer: PlaybackTimes,
 * ClockTexts, and the loop of pointer, viewer and clock, which must not allocate. Every test
 * builds its own playback, so none depends on another.
 */
using FoodChain.Host.Watching;

namespace FoodChain.Tests.Host.Watching;

public sealed class ReplayViewerTests
{
    /// <summary>
    /// As a float, the 1/60 s frame of ScriptedPlayback.Even is slightly longer than this double,
    /// so the exact counts below hold only while the viewer forgives that rounding.
    /// </summary>
    private const double Present = 1.0 / 60.0;

    /// <summary>
    /// The speed is an index into PlaybackSpeeds, not a factor: by the first theory below, 0 plays
    /// at half speed, 1 at x1 and 4 at x8.
    /// </summary>
    private static ReplayViewer Viewer(ScriptedPlayback playback, int speed = PlaybackSpeeds.Normal)
    {
        var viewer = new ReplayViewer(playback);
        viewer.Apply(new ViewerAction(ViewerCommand.ChooseSpeed, speed));
        return viewer;
    }

    private static void Show(ReplayViewer viewer, int presents)
    {
        for (var i = 0; i < presents; i++) viewer.Advance(Present);
    }

    [Theory]
    // speed, presents of 1/60 s, frames of a 60 Hz recording played
    [InlineData(0, 60, 30)]
    [InlineData(1, 60, 60)]
    [InlineData(2, 60, 120)]
    [InlineData(3, 60, 240)]
    [InlineData(4, 60, 480)]
    public void Plays_as_many_recorded_frames_as_the_real_time_times_the_speed(int speed, int presents, int played)
    {
        var playback = ScriptedPlayback.Even(10_000);
        var viewer = Viewer(playback, speed);

        // Sixty presents are one second, so x8 plays 480 frames. The recording is far longer than
        // that, so its end never cuts a count short.
        Show(viewer, presents);

        Assert.Equal(played, playback.Frame);
    }

    [Fact]
    public void Paces_by_the_recorded_frame_times_not_by_frames()
    {
        // A recording from a 30 Hz window: each of its frames takes two of a 60 Hz display's.
        var playback = ScriptedPlayback.Even(100, frameSeconds: 1f / 30f);
        var viewer = Viewer(playback);

        // One second of presents divided by frames of 1/30 s gives 30; counting a frame for each
        // present would give 60.
        Show(viewer, 60);

        Assert.Equal(30, playback.Frame);
    }

    [Fact]
    public void A_slow_machine_plays_slower_rather_than_stalling_and_no_frame_is_skipped()
    {
        var playback = ScriptedPlayback.Even(10_000);
        var viewer = Viewer(playback, speed: 4);

        // A stalled second owes x8's 480 frames; only the cap is played, and nothing is owed after it.
        viewer.Advance(1.0);
        Assert.Equal(ReplayViewer.MostFramesPerPresent, playback.Frame);
        viewer.Advance(Present);
        // One present at x8 is 8/60 s, hence eight frames. Time still owed from the stalled second
        // would make it more.
        Assert.Equal(ReplayViewer.MostFramesPerPresent + 8, playback.Frame);
        // Advances grows by one for each frame played, so equality with Frame shows that the
        // frames were reached one by one, without a restart.
        Assert.Equal(playback.Frame, playback.Advances);
    }

    [Fact]
    public void Frames_of_no_time_play_without_holding_the_replay_up()
    {
        var playback = new ScriptedPlayback([0f, 0f, 0f, float.NaN, 1f / 60f, 1f / 60f]);
        var viewer = Viewer(playback);

        viewer.Advance(Present);

        // The three zeros and the NaN cost no time, so they play along with the first real frame,
        // which uses up the present. The sixth frame has to wait for the next one.
        Assert.Equal(5, playback.Frame);
    }

    [Fact]
    public void Pauses_on_the_last_frame_and_play_from_there_starts_again()
    {
        var playback = ScriptedPlayback.Even(90);
        var viewer = Viewer(playback);

        Show(viewer, 200);
        Assert.True(viewer.Paused);
        Assert.Equal(90, playback.Frame);
        // Frame and Advances both at 90 mean that each frame was played just once, though 200
        // presents were shown.
        Assert.Equal(90, playback.Advances);

        viewer.Apply(new ViewerAction(ViewerCommand.TogglePlay));
        Show(viewer, 30);
        Assert.False(viewer.Paused);
        Assert.Equal(1, playback.Restarts);
        // The 30 presents count from the restarted beginning.
        Assert.Equal(30, playback.Frame);
    }

    [Fact]
    public void Paused_it_plays_nothing_and_steps_one_frame_either_way()
    {
        var playback = ScriptedPlayback.Even(600);
        var viewer = Viewer(playback);
        Show(viewer, 100);
        viewer.Apply(new ViewerAction(ViewerCommand.TogglePlay));
        // These presents must not be saved up as owed time: the two steps that follow land on
        // exactly 102.
        Show(viewer, 100);
        Assert.Equal(100, playback.Frame);

        viewer.Apply(new ViewerAction(ViewerCommand.StepForward));
        viewer.Apply(new ViewerAction(ViewerCommand.StepForward));
        Assert.Equal(102, playback.Frame);
        viewer.Apply(new ViewerAction(ViewerCommand.StepBack));
        // A step back is the replay from its start up to the frame before, at once.
        Assert.Equal((101, 1), (playback.Frame, playback.Restarts));
        Assert.True(viewer.Paused);
    }

    [Fact]
    public void A_step_while_playing_pauses_and_a_step_back_at_the_start_stays_there()
    {
        var playback = ScriptedPlayback.Even(600);
        var viewer = Viewer(playback);

        viewer.Apply(new ViewerAction(ViewerCommand.StepBack));
        Assert.Equal(0, playback.Frame);
        // Ten presents of play would reach frame 10, so staying at 0 shows that the step paused
        // the viewer even though it had nowhere to go.
        Show(viewer, 10);
        Assert.True(viewer.Paused);
        Assert.Equal(0, playback.Frame);
        viewer.Apply(new ViewerAction(ViewerCommand.StepForward));
        Assert.Equal(1, playback.Frame);
    }

    [Fact]
    public void Jumps_ten_seconds_forward_by_playing_on_and_back_by_playing_again_from_the_start()
    {
        var playback = ScriptedPlayback.Even(60 * 60);
        var viewer = Viewer(playback);
        // With play paused and no Advance called, only the commands themselves move the frame.
        viewer.Apply(new ViewerAction(ViewerCommand.TogglePlay));
        viewer.Apply(new ViewerAction(ViewerCommand.SeekTo, 300));
        Assert.Equal(300, playback.Frame);

        viewer.Apply(new ViewerAction(ViewerCommand.JumpForward));
        // Ten seconds are 600 frames here, so 300 becomes 900. It happens inside Apply, which
        // needs SeekFramesPerPresent to be at least 600.
        Assert.Equal((900, 0), (playback.Frame, playback.Restarts));

        // Back from 15 s to 5 s: from the start again, without a frame skipped.
        viewer.Apply(new ViewerAction(ViewerCommand.JumpBack));
        Assert.Equal((300, 1), (playback.Frame, playback.Restarts));
        Assert.Equal(900 + 300, playback.Advances);

        // Ten seconds back from 5 s would be before the start, so the jump stops at frame 0.
        viewer.Apply(new ViewerAction(ViewerCommand.JumpBack));
        Assert.Equal(0, playback.Frame);
        viewer.Apply(new ViewerAction(ViewerCommand.SeekTo, 99_999));
        // The target is limited to the last frame, 3600. The integer division may drop a
        // remainder, but Apply has already played one present's share of the seek, so together
        // they reach the end.
        Show(viewer, 60 * 60 / ReplayViewer.SeekFramesPerPresent);
        Assert.Equal(60 * 60, playback.Frame);
        Assert.True(viewer.AtEnd);
    }

    [Fact]
    public void A_long_seek_goes_on_over_the_frames_shown_and_the_timeline_shows_its_target_meanwhile()
    {
        // Three shares of a seek: Apply plays the first and the two presents below the others. The
        // ten spare frames keep the target away from the end, where the viewer would pause.
        var frames = ReplayViewer.SeekFramesPerPresent * 3;
        var playback = ScriptedPlayback.Even(frames + 10);
        var viewer = Viewer(playback);

        viewer.Apply(new ViewerAction(ViewerCommand.SeekTo, frames));
        Assert.True(viewer.Seeking);
        Assert.Equal(ReplayViewer.SeekFramesPerPresent, playback.Frame);
        Assert.Equal(frames, viewer.ShownFrame);

        Show(viewer, 2);
        Assert.False(viewer.Seeking);
        Assert.Equal(frames, playback.Frame);
        // Playing resumes from the target, not with what was owed before the seek.
        viewer.Advance(Present);
        Assert.Equal(frames + 1, playback.Frame);
    }

    [Fact]
    public void Speed_steps_stay_within_the_table()
    {
        var viewer = Viewer(ScriptedPlayback.Even(10));

        for (var i = 0; i < 10; i++) viewer.Apply(new ViewerAction(ViewerCommand.Faster));
        Assert.Equal(PlaybackSpeeds.Count - 1, viewer.Speed);
        for (var i = 0; i < 10; i++) viewer.Apply(new ViewerAction(ViewerCommand.Slower));
        Assert.Equal(0, viewer.Speed);
        // From speed 0 this lands on the last entry, so an index out of range is limited rather
        // than ignored.
        viewer.Apply(new ViewerAction(ViewerCommand.ChooseSpeed, 99));
        Assert.Equal(PlaybackSpeeds.Count - 1, viewer.Speed);
    }

    /// <summary>
    /// Three frames of 0.5 s begin at 0, 0.5 and 1.0 and end at 1.5, so 0.75 gives frame 1 and 99
    /// gives 3, the end. Frames of zero, negative or infinite length take no time: in the last two
    /// rows frames 1, 2 and 3 all begin at 0.5, and the last of them is chosen.
    /// </summary>
    [Theory]
    // frame times, a time, the frame a jump to that time lands on
    [InlineData(new[] { 0.5f, 0.5f, 0.5f }, 0.75, 1)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f }, 1.0, 2)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f }, -3.0, 0)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f }, 99.0, 3)]
    [InlineData(new[] { 0.5f, 0f, 0f, 0.5f }, 0.5, 3)]
    [InlineData(new[] { 0.5f, -1f, float.PositiveInfinity, 0.5f }, 0.5, 3)]
    public void A_time_into_the_replay_lands_on_the_last_frame_begun_by_then(float[] seconds, double at, int frame)
    {
        var times = new PlaybackTimes(new ScriptedPlayback(seconds));

        Assert.Equal(frame, times.FrameAt(at));
        Assert.True(times.SecondsAt(frame) <= Math.Max(0.0, at) + PlaybackTimes.Tolerance);
    }

    /// <summary>
    /// A time is first limited to the range from 0 to the total of 600.5 s, NaN reading as 0, and
    /// then loses its fraction: 59.99 shows 0:59, and 99,999 shows the total, 10:00.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0:00")]
    [InlineData(59.99, "0:59")]
    [InlineData(61.0, "1:01")]
    [InlineData(600.5, "10:00")]
    [InlineData(-5.0, "0:00")]
    [InlineData(99_999.0, "10:00")]
    [InlineData(double.NaN, "0:00")]
    public void The_clock_reads_minutes_and_seconds_within_the_replay(double seconds, string shown)
    {
        var clock = new ClockTexts(600.5);

        Assert.Equal(shown, clock.At(seconds));
        Assert.Equal("10:00", clock.Total);
    }

    [Fact]
    public void Playing_pausing_seeking_and_the_pointer_allocate_nothing_per_frame()
    {
        var playback = ScriptedPlayback.Even(60 * 60 * 5);
        var viewer = Viewer(playback, speed: 4);
        var layout = new ViewerLayout(1280, 720);
        var pointer = new ViewerPointer();
        var clock = new ClockTexts(viewer.Times.TotalSeconds);
        var track = layout.Timeline;
        void Frame(int i)
        {
            // The pointer sweeps the whole track every 300 frames. It is pressed on each hundredth
            // frame and held for 50, so drags, releases and plain play all take turns.
            var x = track.X + track.Width * (i % 300) / 300f;
            viewer.Apply(pointer.Next(layout, x, track.Y + 1f, pressed: i % 100 == 0, held: i % 100 < 50, viewer.Times.FrameCount));
            if (i % 37 == 0) viewer.Apply(new ViewerAction(ViewerCommand.TogglePlay));
            viewer.Advance(Present);
            _ = clock.At(viewer.Times.SecondsAt(viewer.ShownFrame));
        }
        // One whole sweep runs unmeasured, so that what is allocated on first use is not counted.
        for (var i = 0; i < 300; i++) Frame(i);

        // The count is for this thread alone, so tests running on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 300; i < 900; i++) Frame(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
