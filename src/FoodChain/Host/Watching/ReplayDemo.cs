using FoodChain.Game.Replays;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host.Watching;

/// <summary>A kept replay as the demo: played from its start at its recorded pace, and from the start again when it ends.</summary>
public sealed class ReplayDemo : IDemoRound
{
    private readonly ReplayViewer viewer;

    public ReplayDemo(IReplayPlayback playback) => viewer = new ReplayViewer(playback);

    public Engine Engine => viewer.Playback.Engine;

    public void Frame(double realSeconds, int width, int height)
    {
        // At the end the viewer pauses on the last frame; playing on from there starts the replay again.
        if (viewer.Paused) viewer.Apply(new ViewerAction(ViewerCommand.TogglePlay));
        viewer.Advance(realSeconds);
    }
}
