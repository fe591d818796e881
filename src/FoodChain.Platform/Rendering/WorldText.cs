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
}
