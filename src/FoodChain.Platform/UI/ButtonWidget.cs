using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.UI;

/// <summary>A pressable rectangle: a press and release without a drag calls the bound action while interactable.</summary>
public sealed class ButtonWidget : Component
{
    public bool Interactable { get; set; } = true;
    public Action? OnPress { get; set; }

    /// <summary>What a click does; also what a menu key does to the chosen button.</summary>
    public void Press()
    {
        if (Interactable) OnPress?.Invoke();
    }
}
