using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>A screen a swipe gets the player out of, and the full-screen piece over it that takes the swipe.</summary>
public readonly record struct SwipeScreen(SceneObject Menu, SceneObject SwipeArea);

/// <summary>
/// The screens a swipe gets the player out of (the tutorial and the pause), and the round's first drag hint; each built
/// hidden, its behaviours waking when it is first shown.
/// </summary>
internal static class SwipeMenus
{
    public static SwipeScreen BuildPause(Scene scene, GameContent content, ButtonManager buttons)
    {
        var (menu, panel) = Menu(scene, content, "PauseMenu", new Vector2(560f, 320f));
        Text(scene, "Title", panel, "PAUSED", InterfaceStyle.TitleSize, InterfaceStyle.Ink, Top, new Vector2(0f, -40f));
        Image(scene, content, "SwipeHint", panel, PictureNames.SwipeHint, Centre, new Vector2(0f, -8f), new Vector2(80f, 76f));
        Text(scene, "Continue", panel, "Swipe to continue", InterfaceStyle.LineSize, InterfaceStyle.SoftInk, Bottom, new Vector2(0f, 36f));
        var area = SwipeArea(scene, "PauseSwipeArea", menu);
        menu.SetActive(false);
        area.AddComponent<PauseSwipe>().PauseMenu = menu;
        buttons.PauseMenu = menu;
        return new SwipeScreen(menu, area);
    }

    /// <summary>The tutorial, whose swipe opens the roulette's menu.</summary>
    public static SwipeScreen BuildTutorial(Scene scene, GameContent content, SceneObject rouletteMenu)
    {
        var menu = Backdrop(scene, content, "TutorialMenu", InterfaceStyle.TutorialDim);
        Text(scene, "Title", menu, "Swipe to start", InterfaceStyle.TitleSize, InterfaceStyle.Light, Centre, new Vector2(0f, 160f));
        Image(scene, content, "SwipeHint", menu, PictureNames.SwipeHint, Centre, new Vector2(0f, 0f), new Vector2(160f, 152f));
        Text(scene, "Goal", menu, "Eat smaller creatures, avoid bigger ones!", InterfaceStyle.CaptionSize, InterfaceStyle.Light,
            Centre, new Vector2(0f, -136f));
        var area = SwipeArea(scene, "TutorialSwipeArea", menu);
        menu.SetActive(false);
        var swipe = area.AddComponent<TutorialSwipe>();
        swipe.TutorialMenu = menu;
        swipe.RouletteMenu = rouletteMenu;
        return new SwipeScreen(menu, area);
    }

    /// <summary>The hint shown as a round begins: small, near the bottom, and never in the way of the drag it asks for.</summary>
    public static SceneObject BuildDragHint(Scene scene, GameContent content, int location)
    {
        var hint = Box(scene, "SwipeMenu", null, Bottom, new Vector2(0f, 72f), new Vector2(288f, 136f));
        hint.GetComponent<Platform.UI.UiRect>()!.Layer = InterfaceStyle.HudLayer;
        // The cave is dark already; on the bright world a plate keeps the white lettering readable.
        AddImage(hint, content.Picture(PictureNames.White), location == 1 ? InterfaceStyle.HintPlate : Rgba.Clear);
        Image(scene, content, "SwipeHint", hint, PictureNames.SwipeHint, Top, new Vector2(0f, -12f), new Vector2(80f, 76f));
        Text(scene, "Caption", hint, "Drag to move", InterfaceStyle.CaptionSize, InterfaceStyle.Light, Bottom, new Vector2(0f, 16f));
        hint.SetActive(false);
        return hint;
    }
}
