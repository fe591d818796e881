using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// A yes-or-no question over a screen, asked before something that cannot be undone (leaving the game, or an end menu
/// with what it still offers). No and Esc leave everything as it was, and a press beside the panel does nothing; only yes goes on.
/// </summary>
public sealed class Question : Component
{
    /// <summary>What yes does.</summary>
    public Action? Confirmed;

    /// <summary>The line under the question, which the one asking may set to say what would be lost.</summary>
    public TextWidget? detail;

    public bool Asking => Object is { IsDestroyed: false } && Object.ActiveSelf;

    public void Ask(string detailLine = "")
    {
        if (detail is not null) detail.Text = detailLine;
        Object.SetActive(true);
    }

    public void Decline() => Object.SetActive(false);

    public void Accept()
    {
        Object.SetActive(false);
        Confirmed?.Invoke();
    }
}
