namespace FoodChain.Platform.Ads;

/// <summary>
/// What every advertising client of ours does the same way: one game id per process, the listeners and their queued
/// notifications, and the banner (shown only when its placement is ready, hidden without being destroyed).
/// </summary>
public abstract class AdsClientBase : IAdsClient
{
    private protected AdsNotificationQueue Notifications { get; } = new();

    public string? GameId { get; private set; }

    public bool Initialized => GameId is not null;

    public int ListenerCount => Notifications.ListenerCount;

    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;

    public string? BannerPlacement { get; private set; }

    public bool IsBannerShown => BannerPlacement is not null;

    public abstract bool IsShowingFullScreen { get; }

    /// <summary>Repeated initialisation is fine; another id is refused and the first one kept.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        if (!GameIdCheck.IsFirstInitialize(GameId, gameId))
        {
            return;
        }
        GameId = gameId;
        OnInitialized(testMode);
    }

    private protected abstract void OnInitialized(bool testMode);

    public void AddListener(IAdsListener listener) => Notifications.AddListener(listener);

    public void RemoveListener(IAdsListener listener) => Notifications.RemoveListener(listener);

    public abstract bool IsReady(string placementId);

    public abstract void Show(string placementId);

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public void ShowBanner(string placementId)
    {
        if (IsReady(placementId))
        {
            BannerPlacement = placementId;
        }
    }

    public void HideBanner() => BannerPlacement = null;

    public virtual void Update(float realSeconds)
    {
    }

    public void DeliverNotifications() => Notifications.Deliver();

    /// <summary>Puts back the state a copy of this client was taken with; its listeners are not part of it.</summary>
    private protected void RestoreBase(string? gameId, BannerPosition bannerPosition, string? bannerPlacement, IEnumerable<AdsNotification> pending)
    {
        GameId = gameId;
        BannerPosition = bannerPosition;
        BannerPlacement = bannerPlacement;
        foreach (var notification in pending) Notifications.Enqueue(notification);
    }
}
