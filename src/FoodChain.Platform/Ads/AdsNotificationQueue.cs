namespace FoodChain.Platform.Ads;

/// <summary>
/// The listeners of one ads client and what it has yet to tell them. Delivery copies the listeners into a
/// reused array first, so a listener may add or remove listeners (itself included) while being told.
/// </summary>
internal sealed class AdsNotificationQueue
{
    private readonly List<IAdsListener> listeners = new();
    private readonly Queue<AdsNotification> pending = new();
    private IAdsListener[] snapshot = new IAdsListener[4];
    private bool delivering;

    public int ListenerCount => listeners.Count;

    public void AddListener(IAdsListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    public void RemoveListener(IAdsListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Remove(listener);
    }

    public void Ready(string placementId) => pending.Enqueue(new AdsNotification(AdsNotificationKind.Ready, placementId, ShowResult.Failed));

    public void Error(string message) => pending.Enqueue(new AdsNotification(AdsNotificationKind.Error, message, ShowResult.Failed));

    public void Started(string placementId) => pending.Enqueue(new AdsNotification(AdsNotificationKind.Started, placementId, ShowResult.Failed));

    public void Finished(string placementId, ShowResult result) =>
        pending.Enqueue(new AdsNotification(AdsNotificationKind.Finished, placementId, result));

    /// <summary>What is yet to be told, in order.</summary>
    public AdsNotification[] CopyPending() => pending.ToArray();

    public void Enqueue(AdsNotification notification) => pending.Enqueue(notification);

    public void Deliver()
    {
        // A listener that asks for delivery again from inside a notification gets its news next time, in order.
        if (delivering)
        {
            return;
        }
        delivering = true;
        try
        {
            // What listeners queue while being told waits for the next frame, so delivery always ends.
            for (int remaining = pending.Count; remaining > 0; remaining--)
            {
                Tell(pending.Dequeue());
            }
        }
        finally
        {
            delivering = false;
        }
    }

    private void Tell(AdsNotification notification)
    {
        int count = listeners.Count;
        if (snapshot.Length < count)
        {
            snapshot = new IAdsListener[Math.Max(count, snapshot.Length * 2)];
        }
        listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var listener = snapshot[i];
                switch (notification.Kind)
                {
                    case AdsNotificationKind.Ready:
                        listener.OnAdsReady(notification.Text);
                        break;
                    case AdsNotificationKind.Error:
                        listener.OnAdsError(notification.Text);
                        break;
                    case AdsNotificationKind.Started:
                        listener.OnAdsStarted(notification.Text);
                        break;
                    case AdsNotificationKind.Finished:
                        listener.OnAdsFinished(notification.Text, notification.Result);
                        break;
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
        }
    }
}

public enum AdsNotificationKind
{
    Ready,
    Error,
    Started,
    Finished,
}

/// <summary>One notification an ads client has yet to deliver: a placement (or an error's message) and a show's result.</summary>
public readonly record struct AdsNotification(AdsNotificationKind Kind, string Text, ShowResult Result);
