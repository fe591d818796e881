namespace FoodChain.Platform.Ads;

/// <summary>Told about advertisements on the main loop, between frames, never from a provider's own thread.</summary>
public interface IAdsListener
{
    void OnAdsReady(string placementId);

    void OnAdsError(string message);

    void OnAdsStarted(string placementId);

    void OnAdsFinished(string placementId, ShowResult result);
}
