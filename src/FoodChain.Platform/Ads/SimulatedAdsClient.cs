namespace FoodChain.Platform.Ads;

/// <summary>
/// The desktop's stand-in for an advertising network: every placement turns ready a set time after
/// Initialize, and a full-screen advertisement runs until the player closes it. It draws nothing; the host
/// draws the advertisement from <see cref="ShowingPlacement"/> and <see cref="ShowingSecondsLeft"/>.
/// </summary>
public sealed class SimulatedAdsClient : AdsClientBase
{
    public const float AdLengthSeconds = 5f;

    private readonly float readyDelaySeconds;
    // Placements the game has named so far; each hears Ready once, when the network turns ready or,
    // if it already is, when the game first names it.
    private readonly List<string> knownPlacements = new();
    private double secondsSinceInitialize;
    private bool networkReady;

    /// <param name="readyDelaySeconds">Real seconds from Initialize until placements are ready; negative means never.</param>
    /// <param name="placementIds">Placements to announce as ready even before the game asks about them.</param>
    public SimulatedAdsClient(float readyDelaySeconds, IEnumerable<string>? placementIds = null)
    {
        this.readyDelaySeconds = readyDelaySeconds;
        if (placementIds is not null)
        {
            foreach (var placementId in placementIds)
            {
                Know(placementId);
            }
        }
    }

    public string? ShowingPlacement { get; private set; }

    public override bool IsShowingFullScreen => ShowingPlacement is not null;

    public float ShowingSecondsLeft { get; private set; }

    public bool IsFinishedWatching => IsShowingFullScreen && ShowingSecondsLeft <= 0f;

    /// <summary>Whether the one showing is rewarded: watched to its end it gives the game its reward.</summary>
    public bool IsShowingRewarded => ShowingPlacement is { } placement && IsRewarded(placement);

    /// <summary>
    /// The player pressed close on a rewarded advertisement before its end and is asked whether to give the reward up;
    /// the countdown waits meanwhile.
    /// </summary>
    public bool IsAskingToGiveUp { get; private set; }

    private bool askedToGiveUp;

    /// <summary>The player may close any advertisement at any time; closing a rewarded one early forfeits the reward.</summary>
    public bool CanClose => IsShowingFullScreen;

    public static bool IsRewarded(string placementId) => placementId.Contains("Rewarded", StringComparison.OrdinalIgnoreCase);

    private protected override void OnInitialized(bool testMode)
    {
        secondsSinceInitialize = 0;
        TurnReadyIfDue();
    }

    public override bool IsReady(string placementId)
    {
        Know(placementId);
        return networkReady;
    }

    public override void Show(string placementId)
    {
        if (!IsReady(placementId) || IsShowingFullScreen)
        {
            Notifications.Finished(placementId, ShowResult.Failed);
            return;
        }
        ShowingPlacement = placementId;
        ShowingSecondsLeft = AdLengthSeconds;
        Notifications.Started(placementId);
    }

    /// <summary>
    /// The player presses the close button. A rewarded advertisement not yet watched to its end asks once whether to
    /// give the reward up; a second press after keeping on watching closes it. Anything else closes at once.
    /// </summary>
    public void RequestClose()
    {
        if (!IsShowingFullScreen || IsAskingToGiveUp) return;
        if (IsShowingRewarded && !IsFinishedWatching && !askedToGiveUp)
        {
            IsAskingToGiveUp = true;
            askedToGiveUp = true;
            return;
        }
        Close();
    }

    /// <summary>
    /// The player asked to go back (by a key, not the close button): a rewarded advertisement not yet watched to its end
    /// asks whether to give the reward up, each time; nothing else happens.
    /// </summary>
    public void AskToGiveUp()
    {
        if (!IsShowingRewarded || IsFinishedWatching) return;
        IsAskingToGiveUp = true;
        askedToGiveUp = true;
    }

    /// <summary>The player chose to watch on: the countdown runs again.</summary>
    public void KeepWatching() => IsAskingToGiveUp = false;

    /// <summary>The player chose to give the reward up: the advertisement closes, skipped.</summary>
    public void GiveUp()
    {
        if (IsAskingToGiveUp) Close();
    }

    /// <summary>The advertisement closes now; nothing happens when none is showing.</summary>
    public void Close()
    {
        if (ShowingPlacement is not { } placementId)
        {
            return;
        }
        var result = IsRewarded(placementId) && !IsFinishedWatching ? ShowResult.Skipped : ShowResult.Finished;
        ShowingPlacement = null;
        ShowingSecondsLeft = 0f;
        IsAskingToGiveUp = false;
        askedToGiveUp = false;
        Notifications.Finished(placementId, result);
    }

    public override void Update(float realSeconds)
    {
        if (!(realSeconds > 0f))
        {
            return;
        }
        if (Initialized && !networkReady)
        {
            secondsSinceInitialize += realSeconds;
            TurnReadyIfDue();
        }
        if (IsShowingFullScreen && !IsAskingToGiveUp)
        {
            ShowingSecondsLeft = Math.Max(0f, ShowingSecondsLeft - realSeconds);
        }
    }

    /// <summary>Everything this client holds but its listeners: enough for a copy to behave as it from here on.</summary>
    public SimulatedAdsState CaptureState() => new(readyDelaySeconds, GameId, secondsSinceInitialize, networkReady, [.. knownPlacements],
        BannerPosition, BannerPlacement, ShowingPlacement, ShowingSecondsLeft, IsAskingToGiveUp, askedToGiveUp, Notifications.CopyPending());

    /// <summary>A client in the state another one was captured in, with no listeners yet.</summary>
    public static SimulatedAdsClient FromState(SimulatedAdsState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var client = new SimulatedAdsClient(state.ReadyDelaySeconds)
        {
            secondsSinceInitialize = state.SecondsSinceInitialize,
            networkReady = state.NetworkReady,
            ShowingPlacement = state.ShowingPlacement,
            ShowingSecondsLeft = state.ShowingSecondsLeft,
            IsAskingToGiveUp = state.AskingToGiveUp,
            askedToGiveUp = state.AskedToGiveUp,
        };
        client.knownPlacements.AddRange(state.KnownPlacements);
        client.RestoreBase(state.GameId, state.BannerPosition, state.BannerPlacement, state.Pending);
        return client;
    }

    private void Know(string placementId)
    {
        ArgumentNullException.ThrowIfNull(placementId);
        if (knownPlacements.Contains(placementId))
        {
            return;
        }
        knownPlacements.Add(placementId);
        if (networkReady)
        {
            Notifications.Ready(placementId);
        }
    }

    private void TurnReadyIfDue()
    {
        if (readyDelaySeconds < 0f || secondsSinceInitialize < readyDelaySeconds)
        {
            return;
        }
        networkReady = true;
        foreach (var placementId in knownPlacements)
        {
            Notifications.Ready(placementId);
        }
    }
}

/// <summary>What a <see cref="SimulatedAdsClient"/> holds at one moment: its timing, the placements it knows, what shows and what it has yet to tell.</summary>
public sealed record SimulatedAdsState(
    float ReadyDelaySeconds,
    string? GameId,
    double SecondsSinceInitialize,
    bool NetworkReady,
    IReadOnlyList<string> KnownPlacements,
    BannerPosition BannerPosition,
    string? BannerPlacement,
    string? ShowingPlacement,
    float ShowingSecondsLeft,
    bool AskingToGiveUp,
    bool AskedToGiveUp,
    IReadOnlyList<AdsNotification> Pending);
