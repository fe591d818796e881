using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Menus;

/// <summary>
/// Hands the menu keys and the pointer to the topmost screen shown, one screen a frame, so a press that opens another
/// screen is not answered by that one too. With no screen shown, Back and the pause key are the scene's own (the pause, in a round).
/// </summary>
public sealed class MenuKeyboard : Behaviour
{
    /// <summary>The scene's key screens, later ones drawn over earlier ones.</summary>
    public KeyMenu[] menus = [];

    public Action? BackWithoutMenu;

    protected override void Update()
    {
        var input = Engine.RawInput;
        var frame = Engine.Clock.FrameIndex;
        var worked = false;
        for (var i = menus.Length - 1; i >= 0; i--)
        {
            if (!menus[i].Object.ActiveInHierarchy) continue;
            // A screen covered by another (a question asked over it) keeps its choice for when it is on top again.
            if (worked) menus[i].Hold(input, frame);
            else menus[i].Work(input, frame);
            worked = true;
        }
        if (!worked && (input.Keys & (Platform.Input.MenuKeys.Back | Platform.Input.MenuKeys.Pause)) != 0) BackWithoutMenu?.Invoke();
    }
}
