namespace FoodChain.Game.Ads;

/// <summary>
/// The advertising game identifier is a setting of the deployment, read from the environment; the fallback only serves
/// development against the simulated provider.
/// </summary>
public static class AdsGameId
{
    public const string Variable = "FOODCHAIN_AD_GAME_ID";
    public const string DevelopmentDefault = "0000000";

    public static string Current
    {
        get
        {
            var value = Environment.GetEnvironmentVariable(Variable);
            return string.IsNullOrWhiteSpace(value) ? DevelopmentDefault : value.Trim();
        }
    }
}
