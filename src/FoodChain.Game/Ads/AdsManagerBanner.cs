using FoodChain.Platform.Ads;
using FoodChain.Platform.Diagnostics;

namespace FoodChain.Game.Ads;

/// <summary>The main menu's banner, shown at the bottom centre as soon as it is ready; the menu's swipe hides it.</summary>
public sealed class AdsManagerBanner : AdsPlacements
{
    protected override string NotReadyLine => "Advertisement nor ready!";

    protected override void Start()
    {
        base.Start();
        ShowBanner();
    }

    /// <summary>The banner belongs to the menu that showed it and leaves with it.</summary>
    protected override void OnDestroy()
    {
        HideBanner();
        base.OnDestroy();
    }

    public override void OnAdsFinished(string placementId, ShowResult result)
    {
        if (result == ShowResult.Failed) DebugLog.Log("Error");
    }
}
