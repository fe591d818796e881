using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>What runs beside the engine in every frame of a run: the autopilot before it, the round tracker after it.</summary>
public sealed class RunCompanions
{
    public RoundTracker Tracker { get; } = new();

    public LoadGauge Load { get; } = new();

    /// <summary>Steers in the player's place, when the run has one; it sets the frame's input.</summary>
    public Action<Engine>? Pilot { get; set; }

    /// <summary>Whether an advertisement watched to its end is closed without a click: nobody is there to close it.</summary>
    public bool ClosesWatchedAdvertisements => Pilot is not null;

    public void BeforeFrame(Engine engine) => Pilot?.Invoke(engine);

    public void AfterFrame(Engine engine)
    {
        Tracker.AfterFrame(engine);
        Load.AfterFrame(engine);
    }
}
