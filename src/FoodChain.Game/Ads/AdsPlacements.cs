using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;

namespace FoodChain.Game.Ads;

/// <summary>
/// The placements of one scene: the interstitial, the rewarded advertisement and the banner. A placement that is not
/// ready is not retried: its diagnostic line goes to the debug log and the game goes on. The banner is the exception:
/// it is polled every 0.5 s of game time until it can be shown.
/// </summary>
public abstract class AdsPlacements : Behaviour, IAdsListener
{
    public bool _testMode;
    public string _gameId = AdsGameId.Current;
    public string _video = Placements.Interstitial;
    public string _rewardedVideo = Placements.Rewarded;
    public string _banner = Placements.Banner;

    /// <summary>Where the player is told that a rewarded advertisement they asked for is not ready; none in the menu.</summary>
    public FadingNotice? NotReadyNotice;

    private const float BannerPollSeconds = 0.5f;

    private IEnumerator<Wait>? bannerPoll;

    /// <summary>The line logged when a full-screen placement is not ready.</summary>
    protected abstract string NotReadyLine { get; }

    protected override void Start()
    {
        Engine.Ads.Initialize(_gameId, _testMode);
        Engine.Ads.AddListener(this);
    }

    protected override void OnDestroy() => Engine.Ads.RemoveListener(this);

    public void PlayAd() => ShowWhenReady(_video);

    /// <summary>The player asked for this one, so a placement that is not ready is also said on screen.</summary>
    public void PlayRewardedAd()
    {
        if (!ShowWhenReady(_rewardedVideo)) NotReadyNotice?.Show(NotReadyLine, FadingNotice.NotReadySeconds);
    }

    public void ShowBanner()
    {
        if (!Engine.Ads.IsReady(_banner))
        {
            bannerPoll = StartSequence(WaitForBanner());
            return;
        }
        Engine.Ads.SetBannerPosition(BannerPosition.BottomCenter);
        Engine.Ads.ShowBanner(_banner);
    }

    /// <summary>Hides the banner and ends its poll, so a poll due in the same frame cannot show it again.</summary>
    public void HideBanner()
    {
        StopSequence(bannerPoll);
        bannerPoll = null;
        Engine.Ads.HideBanner();
    }

    private IEnumerator<Wait> WaitForBanner()
    {
        yield return Wait.ForSeconds(BannerPollSeconds);
        ShowBanner();
    }

    private bool ShowWhenReady(string placement)
    {
        if (Engine.Ads.IsReady(placement))
        {
            Engine.Ads.Show(placement);
            return true;
        }
        DebugLog.Log(NotReadyLine);
        return false;
    }

    public virtual void OnAdsReady(string placementId) { }

    public virtual void OnAdsError(string message) { }

    public virtual void OnAdsStarted(string placementId) { }

    public abstract void OnAdsFinished(string placementId, ShowResult result);
}
