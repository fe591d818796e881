/*
 * Moves a frame counter over an array of frame times and keeps tallies, so a test can tell frames
 * played one by one from a restart.
 */
using FoodChain.Game.Replays;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Host.Watching;

/// <summary>A playback of recorded frame times only, which counts what the viewer asked of it; it has no engine.</summary>
internal sealed class ScriptedPlayback(float[] seconds, params ReplayMark[] marks) : IReplayPlayback
{
    public static ScriptedPlayback Even(int frames, float frameSeconds = 1f / 60f) => new(Enumerable.Repeat(frameSeconds, frames).ToArray());

    public Engine Engine => throw new NotSupportedException("the viewer's logic never looks at the engine");

    public int Frame { get; private set; }

    public int FrameCount => seconds.Length;

    public int Advances { get; private set; }

    public int Restarts { get; private set; }

    public IReadOnlyList<ReplayMark> Marks => marks;

    public float SecondsOf(int frame) => seconds[frame];

    /// <summary>
    /// Frame is the number of frames already played, so FrameCount means the end; a call there
    /// returns false and leaves both counters alone.
    /// </summary>
    public bool Advance()
    {
        if (Frame >= FrameCount) return false;
        Frame++;
        Advances++;
        return true;
    }

    /// <summary>
    /// Advances is kept, so it totals the frames played across restarts.
    /// </summary>
    public void Restart()
    {
        Frame = 0;
        Restarts++;
    }
}
