using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>Fills the experience bar with the progress through the current form.</summary>
public sealed class ExpBar : Behaviour
{
    /// <summary>Experience gained since the last ladder step.</summary>
    public static int current;

    /// <summary>Width of the current form's experience range; kept from the previous round until the first ladder step.</summary>
    public static int maximum;
}
