using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Menus;

/// <summary>
/// The desktop's pause key (Esc, or the window losing focus) presses the pause button, but only where a player could:
/// in a round being played (not lost), with game time running and no menu over it; and while the count back into a
/// resumed round runs, it shows the pause menu again.
/// </summary>
public static class PauseKey
{
    public static bool Press(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var buttons = engine.Scene.FindBehaviour<ButtonManager>();
        var player = engine.Scene.FindBehaviour<Player>();
        if (buttons is null || player is not { IsStarted: true }) return false;
        var round = player.round;
        // During the count back into the round it is still paused: the key goes back to the pause menu.
        if (engine.Scene.FindBehaviour<ResumeCountdown>() is { Counting: true } countdown)
        {
            countdown.Cancel();
            return true;
        }
        // A lost round is over even before its lose menu shows: its loss must be counted, so it cannot be left paused.
        if (round.Phase != RoundPhase.Playing || round.status == 0 || round.Lose) return false;
        if (IsShown(buttons.LoseMenu) || IsShown(buttons.WinMenu) || IsShown(buttons.RankingMenu) || IsShown(buttons.PauseMenu)
            || IsShown(player.TutorialMenu) || IsShown(player.RouletteMenu))
        {
            return false;
        }
        buttons.Pause();
        return true;
    }

    private static bool IsShown(SceneObject? menu) => menu is { IsDestroyed: false, ActiveSelf: true };
}
