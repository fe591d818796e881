using FoodChain.Game.Ads;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Menus;

/// <summary>The buttons of a round's menus: which scene each loads and which menu it swaps for which.</summary>
public sealed class ButtonManager : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public SceneObject? LoseMenu;
    public SceneObject? WinMenu;
    public SceneObject? RankingMenu;
    public SceneObject? PauseMenu;
    public SceneObject? WatchAd;
    public SceneObject? Revive;

    /// <summary>The round's placements, whose rewarded advertisement the revive offer shows.</summary>
    public AdsManager? ads;

    /// <summary>Back to the main menu.</summary>
    public void Menu()
    {
        Engine.LoadScene(GameSetup.MenuScene);
    }

    public void Retry() => Engine.LoadScene(GameSetup.WorldScene);

    public void Retry2() => Engine.LoadScene(GameSetup.CaveScene);

    /// <summary>The retry of a location: <see cref="Retry"/> for location 1, <see cref="Retry2"/> for location 2.</summary>
    public Action RetryAt(int location) => location == 1 ? Retry : Retry2;

    public void TapToRankingLose()
    {
        LoseMenu?.SetActive(false);
        RankingMenu?.SetActive(true);
    }

    public void TapToRankingWin()
    {
        WinMenu?.SetActive(false);
        RankingMenu?.SetActive(true);
    }

    /// <summary>The revive offer is gone for the rest of the round once it has been taken.</summary>
    public void WatchAD()
    {
        Scene.Destroy(WatchAd);
        Scene.Destroy(Revive);
    }

    /// <summary>
    /// The revive offer's button: its rewarded advertisement, and the offer gone once the advertisement is really shown.
    /// An offer whose advertisement is not ready stays, so the player can try again.
    /// </summary>
    public void WatchReviveAd()
    {
        if (ads is null) return;
        var shown = Engine.Ads.IsReady(ads._rewardedVideo);
        ads.PlayRewardedAd();
        if (shown) WatchAD();
    }

    public void Pause()
    {
        PauseMenu?.SetActive(true);
        round.Pause();
    }
}
