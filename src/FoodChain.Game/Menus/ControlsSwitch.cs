using FoodChain.Game.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>The steering switch of the main and pause menus: its label names the stored choice, a press swaps it.</summary>
public sealed class ControlsSwitch : Behaviour
{
    public TextWidget? label;

    protected override void Start() => ShowChoice(ControlsSetting.Read(Engine));

    public void Toggle() => ShowChoice(ControlsSetting.Toggle(Engine));

    private void ShowChoice(ControlsChoice choice)
    {
        if (label is not null) label.Text = ControlsSetting.Label(choice);
    }
}
