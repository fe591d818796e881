using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>
/// While a full-screen advertisement covers the game, as on a phone, the game's frames stand still behind it and only
/// the advertisement's own clock runs, until the player closes it (or, with nobody there, until it has been watched).
/// </summary>
internal static class AdvertisementCover
{
    /// <summary>True when an advertisement covered this frame, so the engine's frame is skipped.</summary>
    public static bool Step(Engine engine, float realSeconds, bool closeWhenWatched, bool closePressed)
    {
        if (engine.Ads is not SimulatedAdsClient { IsShowingFullScreen: true } advertisement) return false;
        advertisement.Update(realSeconds);
        if (closePressed || (closeWhenWatched && advertisement.IsFinishedWatching)) advertisement.Close();
        return true;
    }
}
