using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Round;

/// <summary>Fills the experience bar with the progress through the current form.</summary>
public sealed class ExpBar : Behaviour
{
    /// <summary>Experience gained since the last ladder step.</summary>
    public static int current;

    /// <summary>Width of the current form's experience range; kept from the previous round until the first ladder step.</summary>
    public static int maximum;

    /// <summary>The bar's filling picture; its fill amount is the share of the current form already gained.</summary>
    public ImageWidget? mask;

    protected override void Update() => GetCurrentFill();

    public void GetCurrentFill()
    {
        if (mask is null) return;
        // Until the first ladder step after the game starts there is no range yet: the bar shows empty.
        mask.FillAmount = maximum > 0 ? Math.Clamp((float)current / (float)maximum, 0f, 1f) : 0f;
    }
}
