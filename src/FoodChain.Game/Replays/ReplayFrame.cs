using FoodChain.Game.Ads;
using FoodChain.Platform.Input;

namespace FoodChain.Game.Replays;

/// <summary>
/// One frame as the game consumed it: its real seconds, whether the window's focus was lost before it, the screen's
/// size, and then either the input the engine's frame read (with the device used last) or, for a frame an
/// advertisement covered, the press on the advertisement's screen.
/// </summary>
public record struct ReplayFrame
{
    public float Seconds;
    public bool Covered;
    public bool FocusLost;
    public bool CloseWhenWatched;
    public AdScreenPress Press;
    public int Width;
    public int Height;
    public InputSnapshot Input;
    public InputDevice Device;
}
