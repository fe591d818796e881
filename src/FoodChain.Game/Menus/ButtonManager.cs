using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Menus;

/// <summary>The buttons of a round's menus: which scene each loads and which menu it swaps for which.</summary>
public sealed class ButtonManager : Behaviour
{
    public SceneObject? LoseMenu;
    public SceneObject? WinMenu;
    public SceneObject? RankingMenu;
    public SceneObject? PauseMenu;
    public SceneObject? WatchAd;
    public SceneObject? Revive;

    /// <summary>Back to the main menu, with game time running there.</summary>
    public void Menu()
    {
        Engine.LoadScene(GameSetup.MenuScene);
        Engine.TimeScale = 1f;
    }

    public void Retry() => Engine.LoadScene(GameSetup.WorldScene);

    public void Retry2() => Engine.LoadScene(GameSetup.CaveScene);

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

    public void Pause()
    {
        PauseMenu?.SetActive(true);
        Engine.TimeScale = 0f;
    }
}
