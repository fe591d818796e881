using FoodChain.Game.Replays;

namespace FoodChain.Host.Watching;

/// <summary>
/// What the replay viewer does, without a window: plays the recorded frames at the chosen speed, pauses, steps and
/// jumps. It advances by recorded frames, never by a clock of its own: at x1 as many as their recorded seconds fill
/// the real time that passed, at x8 eight times that, and never more than <see cref="MostFramesPerPresent"/> for
/// one frame shown, so a slow machine plays the replay slower rather than stalling; no recorded frame is ever
/// skipped, only the drawing of the ones in between. A jump back starts the replay again and plays it up to the
/// target without drawing; a jump forward plays on to it; either goes <see cref="SeekFramesPerPresent"/> frames
/// a frame shown until it arrives. At the end it pauses on the last frame.
/// </summary>
public sealed class ReplayViewer
{
    /// <summary>Recorded frames played for one frame shown at most, while playing: x8 on a display of 15 frames a second.</summary>
    public const int MostFramesPerPresent = 32;

    /// <summary>Recorded frames played for one frame shown while seeking: ten seconds of a 60 Hz round.</summary>
    public const int SeekFramesPerPresent = 600;

    /// <summary>A jump's length, in recorded seconds.</summary>
    public const double JumpSeconds = 10.0;

    // A window frame longer than this (a minimised window, a stall) does not play more than it would.
    private const double LongestPresent = 0.25;

    // Recorded frame times and the window's are floats of slightly different roundings: a frame due within this is played now, not one frame late.
    private const double DueWithin = 1e-4;

    private double owed;
    private int seekTarget = -1;

    public ReplayViewer(IReplayPlayback playback)
    {
        ArgumentNullException.ThrowIfNull(playback);
        Playback = playback;
        Times = new PlaybackTimes(playback);
    }

    public IReplayPlayback Playback { get; }

    public PlaybackTimes Times { get; }

    public bool Paused { get; private set; }

    /// <summary>The place in <see cref="PlaybackSpeeds"/>.</summary>
    public int Speed { get; private set; } = PlaybackSpeeds.Normal;

    public bool Closed { get; private set; }

    public bool Seeking => seekTarget >= 0;

    /// <summary>The frame the timeline shows: the target while a seek runs to it, else the frames played.</summary>
    public int ShownFrame => Seeking ? seekTarget : Playback.Frame;

    public bool AtEnd => Playback.Frame >= Times.FrameCount;

    public void Apply(ViewerAction action)
    {
        switch (action.Command)
        {
            case ViewerCommand.TogglePlay:
                if (Paused && AtEnd && !Seeking) SeekTo(0);
                Paused = !Paused;
                owed = 0.0;
                break;
            case ViewerCommand.StepForward:
                Paused = true;
                SeekTo(ShownFrame + 1);
                break;
            case ViewerCommand.StepBack:
                Paused = true;
                SeekTo(ShownFrame - 1);
                break;
            case ViewerCommand.JumpBack:
                SeekTo(Times.FrameAt(Times.SecondsAt(ShownFrame) - JumpSeconds));
                break;
            case ViewerCommand.JumpForward:
                SeekTo(Times.FrameAt(Times.SecondsAt(ShownFrame) + JumpSeconds));
                break;
            case ViewerCommand.Slower:
                Speed = PlaybackSpeeds.Clamp(Speed - 1);
                break;
            case ViewerCommand.Faster:
                Speed = PlaybackSpeeds.Clamp(Speed + 1);
                break;
            case ViewerCommand.ChooseSpeed:
                Speed = PlaybackSpeeds.Clamp(action.Value);
                break;
            case ViewerCommand.SeekTo:
                SeekTo(action.Value);
                break;
            case ViewerCommand.Close:
                Closed = true;
                break;
        }
    }

    /// <summary>One frame shown: <paramref name="realSeconds"/> passed since the last one.</summary>
    public void Advance(double realSeconds)
    {
        if (Closed) return;
        if (Seeking)
        {
            ContinueSeek();
            return;
        }
        if (Paused) return;
        owed += Math.Clamp(double.IsFinite(realSeconds) ? realSeconds : 0.0, 0.0, LongestPresent) * PlaybackSpeeds.Factor(Speed);
        var played = 0;
        while (played < MostFramesPerPresent && !AtEnd)
        {
            var seconds = PlaybackTimes.SecondsOf(Playback, Playback.Frame);
            if (seconds > owed + DueWithin) break;
            owed -= seconds;
            if (!Playback.Advance()) break;
            played++;
        }
        // What the cap held back is not owed any more: the replay plays slower instead of falling ever further behind.
        if (played == MostFramesPerPresent) owed = 0.0;
        if (AtEnd) Paused = true;
    }

    private void SeekTo(int frame)
    {
        seekTarget = Math.Clamp(frame, 0, Times.FrameCount);
        owed = 0.0;
        if (seekTarget < Playback.Frame) Playback.Restart();
        // A short seek (a step) arrives at once, so a paused step shows its frame in the same frame shown.
        ContinueSeek();
    }

    private void ContinueSeek()
    {
        var played = 0;
        var ended = false;
        while (Playback.Frame < seekTarget && played < SeekFramesPerPresent)
        {
            if (!Playback.Advance())
            {
                ended = true;
                break;
            }
            played++;
        }
        if (!ended && Playback.Frame < seekTarget) return;
        seekTarget = -1;
        if (AtEnd) Paused = true;
    }
}
