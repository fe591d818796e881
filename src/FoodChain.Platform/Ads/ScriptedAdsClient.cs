namespace FoodChain.Platform.Ads;

/// <summary>
/// An ads client whose every move is made by hand: tests say which placements are ready and how each
/// advertisement ends. Also the client for runs that want no advertisements at all.
/// </summary>
public sealed class ScriptedAdsClient : IAdsClient
{
    private readonly AdsNotificationQueue notifications = new();
    private readonly List<string> readyPlacements = new();
    private readonly List<string> shown = new();

    public bool Initialized => GameId is not null;

    public string? GameId { get; private set; }

    public bool TestMode { get; private set; }

    public int ListenerCount => notifications.ListenerCount;

    /// <summary>Placements whose advertisement was shown, in order; a show refused as not ready is not among them.</summary>
    public IReadOnlyList<string> Shown => shown;

    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;

    public string? BannerPlacement { get; private set; }

    public bool IsBannerShown => BannerPlacement is not null;

    public bool IsShowingFullScreen => false;

    public void Initialize(string gameId, bool testMode)
    {
        if (!GameIdCheck.IsFirstInitialize(GameId, gameId))
        {
            return;
        }
        GameId = gameId;
        TestMode = testMode;
        foreach (var placementId in readyPlacements)
        {
            notifications.Ready(placementId);
        }
    }

    /// <summary>Marks a placement ready or not; becoming ready after Initialize queues a Ready notification.</summary>
    public void SetReady(string placementId, bool ready)
    {
        ArgumentNullException.ThrowIfNull(placementId);
        bool wasReady = readyPlacements.Contains(placementId);
        if (ready && !wasReady)
        {
            readyPlacements.Add(placementId);
            if (Initialized)
            {
                notifications.Ready(placementId);
            }
        }
        else if (!ready && wasReady)
        {
            readyPlacements.Remove(placementId);
        }
    }

    /// <summary>Ends an advertisement the way the test wants; queued like any other notification.</summary>
    public void Finish(string placementId, ShowResult result) => notifications.Finished(placementId, result);

    public void ReportError(string message) => notifications.Error(message);

    public void AddListener(IAdsListener listener) => notifications.AddListener(listener);

    public void RemoveListener(IAdsListener listener) => notifications.RemoveListener(listener);

    public bool IsReady(string placementId) => Initialized && readyPlacements.Contains(placementId);

    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            notifications.Finished(placementId, ShowResult.Failed);
            return;
        }
        shown.Add(placementId);
        notifications.Started(placementId);
    }

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public void ShowBanner(string placementId)
    {
        if (IsReady(placementId))
        {
            BannerPlacement = placementId;
        }
    }

    public void HideBanner() => BannerPlacement = null;

    public void Update(float realSeconds)
    {
    }

    public void DeliverNotifications() => notifications.Deliver();
}
