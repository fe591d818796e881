using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Rendering;

/// <summary>A line of text in the field (the player's form label, the lettering that rises over the field), centred on its object, never mirrored.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line in world units before the object's scale.</summary>
    public float Height { get; set; } = 0.3f;

    public Vector2 Offset { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public Rgba Outline { get; set; } = Rgba.Black;
    public int Layer { get; set; } = 100;
    public bool Visible { get; set; } = true;

    internal override bool CanRenew => true;

    // Every setting above, as a new label has it.
    private protected override void OnRenew()
    {
        Text = string.Empty;
        Height = 0.3f;
        Offset = default;
        Color = Rgba.White;
        Outline = Rgba.Black;
        Layer = 100;
        Visible = true;
    }
}
