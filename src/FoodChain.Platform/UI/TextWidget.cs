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

    /// <summary>A one-font-pixel border drawn around the letters; clear (the default) for none.</summary>
    public Rgba Outline { get; set; } = new(0f, 0f, 0f, 0f);
    public float FontSize { get; set; } = 32f;
    public TextAlign Align { get; set; } = TextAlign.Centre;
    public bool Enabled { get; set; } = true;
}
