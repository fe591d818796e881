using FoodChain.Game;
using FoodChain.Game.Round;

namespace FoodChain.Host;

/// <summary>How the advertising placements of the simulated provider behave in this run.</summary>
public enum AdsMode
{
    /// <summary>Placements are ready at once.</summary>
    Ready,

    /// <summary>Placements become ready after a short delay.</summary>
    Slow,

    /// <summary>Placements never become ready.</summary>
    Never,
}

/// <summary>Everything the command line decides about one run of the game.</summary>
public sealed record HostOptions
{
    public const int DefaultHeadlessFrames = 600;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MaxCrowd = 100_000;

    public string Scene { get; init; } = "Menu";
    public int? Location { get; init; }
    public int? Seed { get; init; }
    public string? SettingsPath { get; init; }
    public SteeringMode Steering { get; init; } = SteeringMode.Pointer;
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; without it the window runs until closed and a headless run does 600.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }
    public string? ReportPath { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }
    public int? StartForm { get; init; }
    public AdsMode Ads { get; init; } = AdsMode.Slow;
    public bool Autoplay { get; init; }

    /// <summary>Development: no vsync and no frame cap, the game still advancing 1/60 s a frame, to measure raw frame cost.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Development: this many extra creatures kept in view, without contact boxes, to measure drawing.</summary>
    public int Crowd { get; init; }

    /// <summary>Whether the command line gave the window's size or fullscreen; then the window the player kept is not used.</summary>
    public bool WindowGiven { get; init; }

    /// <summary>No size was asked for: the window takes a share of its monitor unless the player kept one.</summary>
    public bool SizeFromMonitor { get; init; }

    /// <summary>raylib's and the game's informational lines are kept in the log too, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>How long the main menu waits alone before its demo plays.</summary>
    public double DemoAfterSeconds { get; init; } = Watching.MenuDemo.IdleSeconds;

    /// <summary>Development: the window opens in the replay viewer, on a round the built-in player plays.</summary>
    public bool WatchAutopilot { get; init; }

    /// <summary>Whether the command line named the steering; then a pointer or follow choice is stored as the player's.</summary>
    public bool SteeringGiven { get; init; }

    /// <summary>Whether the engine records its rounds for replays; an engine whose rounds are kept nowhere records none, from its first.</summary>
    public bool RecordsRounds { get; init; } = true;

    /// <summary>Whether the command line named the settings file; then the replays are kept beside it.</summary>
    public bool SettingsGiven { get; init; }

    /// <summary>A replay to play back (headless: to check).</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Where the run's first round's replay is written, beside the ones kept.</summary>
    public string? RecordPath { get; init; }

    /// <summary>A crowd is measured at form 12 unless another start form is asked for.</summary>
    public GameOptions ToGameOptions() => new()
    {
        Steering = Steering,
        StartForm = StartForm ?? (Crowd > 0 ? Forms.Count : null),
        Crowd = Crowd,
    };
}
