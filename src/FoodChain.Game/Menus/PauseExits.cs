using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// The pause menu's ways out of the round, restart and menu, are shut while the round is lost (its lose sequence has
/// begun, and the pause button can still be pressed then): leaving it would drop the loss before it is counted. The
/// player resumes and leaves from the lose menu.
/// </summary>
public sealed class PauseExits : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public ButtonWidget? restart;
    public ButtonWidget? menu;

    protected override void Update()
    {
        var open = !round.Lose;
        if (restart is not null) restart.Interactable = open;
        if (menu is not null) menu.Interactable = open;
    }
}
