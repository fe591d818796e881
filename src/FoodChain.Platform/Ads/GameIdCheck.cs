using FoodChain.Platform.Diagnostics;

namespace FoodChain.Platform.Ads;

internal static class GameIdCheck
{
    /// <summary>
    /// True the first time; false when a game id comes again. A different id is refused with one line in the log: the
    /// provider keeps the id it was started with, and the game goes on.
    /// </summary>
    public static bool IsFirstInitialize(string? current, string requested)
    {
        ArgumentException.ThrowIfNullOrEmpty(requested);
        if (current is null)
        {
            return true;
        }
        if (!string.Equals(current, requested, StringComparison.Ordinal))
        {
            DebugLog.Log("Ads are already set up with another game id; keeping the first one.");
        }
        return false;
    }
}
