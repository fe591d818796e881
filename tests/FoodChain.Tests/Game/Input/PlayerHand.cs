using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Tests.Game.Input;

/// <summary>The player's mouse on the game's widgets, one frame per step, through the engine's pointer routing.</summary>
internal static class PlayerHand
{
    public static Vector2 CentreOf(SceneObject widget)
    {
        var rect = widget.GetComponent<UiRect>()!.ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    public static void Pointer(this GameHarness game, Vector2 at, bool held)
    {
        game.Engine.SetInput(InputSnapshot.Mouse(at, held));
        game.Frames();
    }

    /// <summary>The keys pressed for one frame, the pointer left as it was.</summary>
    public static void Press(this GameHarness game, MenuKeys keys)
    {
        game.Engine.SetInput(game.Engine.RawInput with { Keys = keys });
        game.Frames();
    }

    /// <summary>A key by its code for one frame, with the menu keys it means, the pointer left as it was.</summary>
    public static void PressKey(this GameHarness game, int key, MenuKeys meaning = MenuKeys.None)
    {
        game.Engine.SetInput(game.Engine.RawInput with { Key = key, Keys = meaning });
        game.Frames();
    }

    /// <summary>The name of the button the menu's keys are on, or null when they are on none.</summary>
    public static string? ChosenButton(this SceneObject menu)
    {
        var keys = menu.GetComponent<KeyMenu>()!;
        return keys.Chosen < 0 ? null : keys.buttons[keys.Chosen].Object.Name;
    }

    /// <summary>Press and release on the widget's centre without moving.</summary>
    public static void Tap(this GameHarness game, SceneObject widget)
    {
        var at = CentreOf(widget);
        game.Pointer(at, true);
        game.Pointer(at, false);
    }

    /// <summary>Press on the widget's centre, move four steps along the direction (past the drag threshold), release.</summary>
    public static void Swipe(this GameHarness game, SceneObject widget, Vector2 step)
    {
        var at = CentreOf(widget);
        game.Pointer(at, true);
        for (var i = 1; i <= 4; i++) game.Pointer(at + step * i, true);
        game.Pointer(at + step * 4, false);
    }

    public static void Swipe(this GameHarness game, SceneObject widget) => game.Swipe(widget, new Vector2(0f, 6f));

    /// <summary>The named object under the given one, at any depth, shown or not.</summary>
    public static SceneObject Under(this SceneObject parent, string name) =>
        Find(parent, name) ?? throw new InvalidOperationException($"No {name} under {parent.Name}.");

    private static SceneObject? Find(SceneObject node, string name)
    {
        foreach (var child in node.Transform.Children)
        {
            if (child.Object.Name == name) return child.Object;
            if (Find(child.Object, name) is { } found) return found;
        }
        return null;
    }
}
