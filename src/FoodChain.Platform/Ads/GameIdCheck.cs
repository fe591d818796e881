namespace FoodChain.Platform.Ads;

internal static class GameIdCheck
{
    /// <summary>True the first time; false when the same game id comes again; throws for a different one.</summary>
    public static bool IsFirstInitialize(string? current, string requested)
    {
        ArgumentException.ThrowIfNullOrEmpty(requested);
        if (current is null)
        {
            return true;
        }
        if (!string.Equals(current, requested, StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"Ads are already set up for game id {current}; cannot switch to {requested}.");
        }
        return false;
    }
}
