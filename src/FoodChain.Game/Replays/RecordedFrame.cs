using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Replays;

/// <summary>
/// What a host does to the game from outside a frame, passed by the round's recorder on the way, so that a replay can
/// do the same: an engine frame with its input set, and the pause a lost window focus presses. A frame an
/// advertisement covers is recorded by <see cref="Ads.AdvertisementCover.Step"/>.
/// </summary>
public static class RecordedFrame
{
    /// <summary>One engine frame of <paramref name="seconds"/>, the input already set.</summary>
    public static void Play(Engine engine, float seconds)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameSession.Find(engine)?.Recorder.EngineFrame(seconds);
        engine.Frame(seconds);
    }

    /// <summary>The window lost the focus: the game pauses where a player could.</summary>
    public static void LoseFocus(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameSession.Find(engine)?.Recorder.LoseFocus();
        PauseKey.Press(engine);
    }
}
