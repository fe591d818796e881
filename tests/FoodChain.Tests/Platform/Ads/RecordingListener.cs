/*
 * Gives the ads tests a listener that turns notifications into text lines and can run a callback
 * while it is being told.
 */
using FoodChain.Platform.Ads;

namespace FoodChain.Tests.Platform.Ads;

/// <summary>Writes what it hears, with its name, into a log shared by several listeners.</summary>
internal sealed class RecordingListener(string name, List<string> log) : IAdsListener
{
    /// <summary>
    /// Runs once, after the next line is logged. It is cleared before the call, so the callback may
    /// set a new one.
    /// </summary>
    public Action<RecordingListener>? OnNext { get; set; }

    public void OnAdsReady(string placementId) => Hear($"ready {placementId}");

    public void OnAdsError(string message) => Hear($"error {message}");

    public void OnAdsStarted(string placementId) => Hear($"started {placementId}");

    public void OnAdsFinished(string placementId, ShowResult result) => Hear($"finished {placementId} {result}");

    private void Hear(string what)
    {
        log.Add($"{name}: {what}");
        var next = OnNext;
        OnNext = null;
        next?.Invoke(this);
    }
}
