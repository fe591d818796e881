namespace FoodChain.Game.Observation;

/// <summary>The menu over the screen, as a player tells them apart; a round being played shows none.</summary>
public enum ShownMenu
{
    None,
    /// <summary>The main menu, whose swipe starts a round at the stored location.</summary>
    Main,
    Tutorial,
    /// <summary>The lucky spin before a round; see <see cref="ScreenObservation.RouletteSpinning"/>.</summary>
    Roulette,
    Lose,
    Ranking,
    Win,
    Pause,
}
