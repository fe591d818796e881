namespace FoodChain.Game.Ads;

/// <summary>The advertising placements the game shows, named as the advertising service knows them.</summary>
public static class Placements
{
    public const string Interstitial = "Interstitial_Android";
    public const string Rewarded = "Rewarded_Android";
    public const string Banner = "Banner_Android";
}
