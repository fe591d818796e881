using FoodChain.Platform.Ads;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>What the player pressed on the advertisement's screen this frame.</summary>
public enum AdScreenPress
{
    None,
    Close,
    KeepWatching,
    GiveUp,
}

/// <summary>
/// While a full-screen advertisement covers the game, as on a phone, the game's frames stand still behind it and only
/// the advertisement's own clock runs, until the player closes it (or, with nobody there, until it has been watched).
/// </summary>
internal static class AdvertisementCover
{
    /// <summary>
    /// The menu keys on the advertisement's screen, for a player without a mouse: Esc (or B) asks to close it, and while
    /// the screen asks whether to give up the reward, gives it up; Enter (or A) keeps watching then, and closes an
    /// advertisement watched to its end.
    /// </summary>
    public static AdScreenPress FromKeys(MenuKeys keys, bool askingToGiveUp, bool finishedWatching)
    {
        if ((keys & MenuKeys.Back) != 0) return askingToGiveUp ? AdScreenPress.GiveUp : AdScreenPress.Close;
        if ((keys & MenuKeys.Confirm) == 0) return AdScreenPress.None;
        if (askingToGiveUp) return AdScreenPress.KeepWatching;
        return finishedWatching ? AdScreenPress.Close : AdScreenPress.None;
    }

    /// <summary>True when an advertisement covered this frame, so the engine's frame is skipped.</summary>
    public static bool Step(Engine engine, float realSeconds, bool closeWhenWatched, AdScreenPress press)
    {
        if (engine.Ads is not SimulatedAdsClient { IsShowingFullScreen: true } advertisement) return false;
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
        }
        if (closeWhenWatched && advertisement.IsFinishedWatching) advertisement.Close();
        return true;
    }
}
