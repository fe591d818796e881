using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Ads;

/// <summary>The placements of a round: the interstitials of the ladder, and the rewarded advertisement that revives.</summary>
public sealed class AdsManager : AdsPlacements
{
    public SceneObject? LoseMenu;

    protected override string NotReadyLine => "Advertisement not ready!";

    /// <summary>A rewarded advertisement watched to its end revives the player, whoever asked for it.</summary>
    public override void OnAdsFinished(string placementId, ShowResult result)
    {
        if (placementId != _rewardedVideo || result != ShowResult.Finished) return;
        LoseMenu?.SetActive(false);
        Player.Lose = false;
        Player.LoseStop = false;
        Player.heart = 3;
        Engine.TimeScale = 1f;
    }
}
