namespace FoodChain.Game.Replays;

/// <summary>How a kept round ended: the player left it (to the menu, a retry, or by closing the game), lost it or won it.</summary>
public enum RoundEnding
{
    Left,
    Lost,
    Won,
}
