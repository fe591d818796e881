using FoodChain.Game.Ads;
using FoodChain.Game.Menus;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Input;

/// <summary>The main menu's swipe: it starts the round at the stored location and hides the banner.</summary>
public sealed class SwipeDetection : Behaviour, IDragReceiver
{
    public AdsManagerBanner? ads;

    public void OnBeginDrag()
    {
        var settings = Engine.Settings;
        if (settings.GetInt(MenuButtons.PlayLevel) == 1) Engine.LoadScene(GameSetup.WorldScene);
        if (settings.GetInt(MenuButtons.PlayLevel) == 2) Engine.LoadScene(GameSetup.CaveScene);
        ads?.HideBanner();
    }

    public void OnDrag() { }
}
