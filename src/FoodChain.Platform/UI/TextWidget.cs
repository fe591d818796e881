using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.UI;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}

/// <summary>A line of text inside its object's rectangle, in reference pixels of height.</summary>
public sealed class TextWidget : Component
{
    public string Text { get; set; } = string.Empty;
    public Rgba Color { get; set; } = Rgba.White;
    public float FontSize { get; set; } = 32f;
    public TextAlign Align { get; set; } = TextAlign.Centre;
    public bool Enabled { get; set; } = true;
}
