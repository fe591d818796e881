using System.Numerics;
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

    /// <summary>Back, on a rewarded advertisement not watched to its end: the give-up question, never the close itself.</summary>
    AskToGiveUp,
}

/// <summary>
/// While a full-screen advertisement covers the game, as on a phone, the game's frames stand still behind it and only
/// the advertisement's own clock runs, until the player closes it (or, with nobody there, until it has been watched).
/// </summary>
internal static class AdvertisementCover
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
            case AdScreenPress.AskToGiveUp:
                advertisement.AskToGiveUp();
                break;
        }
        if (closeWhenWatched && advertisement.IsFinishedWatching) advertisement.Close();
        return true;
    }
}

/// <summary>
/// The player's hand on one advertisement's screen, from the frame it appears until it closes. Its close button's corner
/// is chosen as it appears, away from where the pointer was then, and kept; a click counts only when the button was
/// pressed and let go on the same part, so a press begun on the game (the pause button, a steering hold) and let go
/// over the advertisement does nothing; the arrows choose between the give-up question's answers, keep watching first.
/// </summary>
internal sealed class AdvertisementHand
{
    private bool showing;
    private bool wasAsking;
    private AdScreenPress pressedOn;

    public AdCloseCorner Corner { get; private set; }

    /// <summary>The give-up question's answer Enter presses.</summary>
    public AdScreenPress ChosenAnswer { get; private set; } = AdScreenPress.KeepWatching;

    /// <param name="place">The pointer, in screen pixels, y down, as raylib reports the mouse.</param>
    public AdScreenPress Next(SimulatedAdsClient? ads, int width, int height, Vector2 place, bool pressed, bool released, MenuKeys keys)
    {
        if (ads is not { IsShowingFullScreen: true })
        {
            showing = false;
            return AdScreenPress.None;
        }
        if (!showing)
        {
            showing = true;
            Corner = AdvertisementLayout.AwayFrom(place, width, height);
            pressedOn = AdScreenPress.None;
        }
        var asking = ads.IsAskingToGiveUp;
        if (asking && !wasAsking) ChosenAnswer = AdScreenPress.KeepWatching;
        wasAsking = asking;
        if (asking && (keys & (MenuKeys.Left | MenuKeys.Right)) != 0)
        {
            ChosenAnswer = (keys & MenuKeys.Left) != 0 ? AdScreenPress.KeepWatching : AdScreenPress.GiveUp;
        }
        var layout = new AdvertisementLayout(width, height, Corner);
        if (pressed) pressedOn = layout.PressAt(place, asking);
        if (released)
        {
            var on = layout.PressAt(place, asking);
            var deliberate = on == pressedOn;
            pressedOn = AdScreenPress.None;
            if (deliberate && on != AdScreenPress.None) return on;
        }
        return AdvertisementCover.FromKeys(keys, asking, ads.IsFinishedWatching, ads.IsShowingRewarded, ChosenAnswer);
    }
}
