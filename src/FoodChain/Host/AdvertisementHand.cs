using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Input;

namespace FoodChain.Host;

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
