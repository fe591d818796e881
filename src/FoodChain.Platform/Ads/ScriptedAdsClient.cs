namespace FoodChain.Platform.Ads;

/// <summary>
/// An ads client whose every move is made by hand: tests say which placements are ready and how each
/// advertisement ends. Also the client for runs that want no advertisements at all.
/// </summary>
public sealed class ScriptedAdsClient : AdsClientBase
{
    private readonly List<string> readyPlacements = new();
    private readonly List<string> shown = new();

    public bool TestMode { get; private set; }

    /// <summary>Placements whose advertisement was shown, in order; a show refused as not ready is not among them.</summary>
    public IReadOnlyList<string> Shown => shown;

    public override bool IsShowingFullScreen => false;

    private protected override void OnInitialized(bool testMode)
    {
        TestMode = testMode;
        foreach (var placementId in readyPlacements)
        {
            Notifications.Ready(placementId);
        }
    }

    /// <summary>Marks a placement ready or not; becoming ready after Initialize queues a Ready notification.</summary>
    public void SetReady(string placementId, bool ready)
    {
        ArgumentNullException.ThrowIfNull(placementId);
        bool wasReady = readyPlacements.Contains(placementId);
        if (ready && !wasReady)
        {
            readyPlacements.Add(placementId);
            if (Initialized)
            {
                Notifications.Ready(placementId);
            }
        }
        else if (!ready && wasReady)
        {
            readyPlacements.Remove(placementId);
        }
    }

    /// <summary>Ends an advertisement the way the test wants; queued like any other notification.</summary>
    public void Finish(string placementId, ShowResult result) => Notifications.Finished(placementId, result);

    public void ReportError(string message) => Notifications.Error(message);

    public override bool IsReady(string placementId) => Initialized && readyPlacements.Contains(placementId);

    public override void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            Notifications.Finished(placementId, ShowResult.Failed);
            return;
        }
        shown.Add(placementId);
        Notifications.Started(placementId);
    }
}
