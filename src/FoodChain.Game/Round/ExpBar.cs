using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Round;

/// <summary>Fills the experience bar with the progress through the current form.</summary>
public sealed class ExpBar : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    /// <summary>The bar's filling picture; its fill amount is the share of the current form already gained.</summary>
    public ImageWidget? mask;

    protected override void Update() => GetCurrentFill();

    public void GetCurrentFill()
    {
        if (mask is null) return;
        // Until the first ladder step after the game starts there is no range yet: the bar shows empty.
        mask.FillAmount = round.maximum > 0 ? Math.Clamp((float)round.current / (float)round.maximum, 0f, 1f) : 0f;
    }
}
