namespace FoodChain.Platform.Ads;

/// <summary>
/// An advertising provider as the game sees it. Everything it has to say is queued and handed to the
/// listeners only by <see cref="DeliverNotifications"/>, which the engine calls once between frames.
/// </summary>
public interface IAdsClient
{
    /// <summary>Starts the provider; calling it again does nothing; another game id is refused with one line in the debug log.</summary>
    void Initialize(string gameId, bool testMode);

    void AddListener(IAdsListener listener);

    void RemoveListener(IAdsListener listener);

    bool IsReady(string placementId);

    /// <summary>Shows a full-screen placement; one that is not ready reports Finished with <see cref="ShowResult.Failed"/>.</summary>
    void Show(string placementId);

    void SetBannerPosition(BannerPosition position);

    void ShowBanner(string placementId);

    void HideBanner();

    bool IsBannerShown { get; }

    /// <summary>True while a full-screen advertisement covers the game.</summary>
    bool IsShowingFullScreen { get; }

    /// <summary>Advances the provider's own clock by real (unscaled) time; called once a frame.</summary>
    void Update(float realSeconds);

    /// <summary>Hands every queued notification to the listeners registered now, in the order they were added.</summary>
    void DeliverNotifications();
}
