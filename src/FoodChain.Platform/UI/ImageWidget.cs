using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.UI;

/// <summary>A picture (or a plain colour) filling its object's rectangle; the fill amount cuts it from the right.</summary>
public sealed class ImageWidget : Component
{
    private float fillAmount = 1f;

    public Picture? Picture { get; set; }
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Whether the image is drawn; a hidden image still keeps its rectangle.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>0..1 from the left; values outside are held to the range, and a value that is not a number shows empty.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Picture pixels at each edge that keep their size when the picture is stretched (a nine-slice), drawn at
    /// <see cref="SlicePixelSize"/> reference pixels each; 0 stretches the whole picture.
    /// </summary>
    public int SliceBorder { get; set; }

    public float SlicePixelSize { get; set; } = 4f;
}
