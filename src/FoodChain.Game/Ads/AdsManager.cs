using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Ads;

/// <summary>The placements of a round: the interstitials of the ladder, and the rewarded advertisement that revives.</summary>
public sealed class AdsManager : AdsPlacements
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public SceneObject? LoseMenu;

    protected override string NotReadyLine => "Advertisement not ready!";

    /// <summary>A rewarded advertisement watched to its end revives the player, whoever asked for it.</summary>
    public override void OnAdsFinished(string placementId, ShowResult result)
    {
        if (placementId != _rewardedVideo || result != ShowResult.Finished) return;
        LoseMenu?.SetActive(false);
        round.Revive();
    }
}
