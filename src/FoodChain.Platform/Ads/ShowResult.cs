namespace FoodChain.Platform.Ads;

/// <summary>How a full-screen advertisement ended; only Finished earns a reward.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
