using FoodChain.Game;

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
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public int? StartForm { get; init; }
    public AdsMode Ads { get; init; } = AdsMode.Slow;
    public bool Autoplay { get; init; }

    public GameOptions ToGameOptions() => new() { Steering = Steering, StartForm = StartForm };
}
