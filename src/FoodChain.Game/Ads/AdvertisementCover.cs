using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Ads;

/// <summary>What the player pressed on the advertisement's screen this frame.</summary>
public enum AdScreenPress
{
    None,
    Close,
    KeepWatching,
    GiveUp,

    /// <summary>Back, on a rewarded advertisement not watched to its end: the give-up question, never the close itself.</summary>
    AskToGiveUp,
}

/// <summary>
/// While a full-screen advertisement covers the game, as on a phone, the game's frames stand still behind it and only
/// the advertisement's own clock runs, until the player closes it (or, with nobody there, until it has been watched).
/// </summary>
public static class AdvertisementCover
{
    /// <summary>
    /// The menu keys on the advertisement's screen, for a player without a mouse. Esc (or B) is back, and back gives
    /// nothing up: it closes an advertisement that has no reward to lose, asks before a reward is given up, and in that
    /// question keeps watching. Enter (or A) presses the answer the arrows chose, and closes an advertisement watched to
    /// its end.
    /// </summary>
    public static AdScreenPress FromKeys(MenuKeys keys, bool askingToGiveUp, bool finishedWatching, bool rewarded,
        AdScreenPress chosenAnswer = AdScreenPress.KeepWatching)
    {
        if ((keys & MenuKeys.Back) != 0)
        {
            if (askingToGiveUp) return AdScreenPress.KeepWatching;
            return rewarded && !finishedWatching ? AdScreenPress.AskToGiveUp : AdScreenPress.Close;
        }
        if ((keys & MenuKeys.Confirm) == 0) return AdScreenPress.None;
        if (askingToGiveUp) return chosenAnswer;
        return finishedWatching ? AdScreenPress.Close : AdScreenPress.None;
    }

    /// <summary>True when an advertisement covered this frame, so the engine's frame is skipped.</summary>
    public static bool Step(Engine engine, float realSeconds, bool closeWhenWatched, AdScreenPress press)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Ads is not SimulatedAdsClient { IsShowingFullScreen: true } advertisement) return false;
        // The round's recording keeps the covered frame as it is played: the advertisement's clock and the press.
        GameSession.Find(engine)?.Recorder.Covered(realSeconds, closeWhenWatched, press);
        advertisement.Update(realSeconds);
        switch (press)
        {
            case AdScreenPress.Close:
                advertisement.RequestClose();
                break;
            case AdScreenPress.KeepWatching:
                advertisement.KeepWatching();
                break;
            case AdScreenPress.GiveUp:
                advertisement.GiveUp();
                break;
            case AdScreenPress.AskToGiveUp:
                advertisement.AskToGiveUp();
                break;
        }
        if (closeWhenWatched && advertisement.IsFinishedWatching) advertisement.Close();
        return true;
    }
}
