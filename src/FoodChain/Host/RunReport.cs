using System.Text.Json;
using FoodChain.Game;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>What a run writes to <c>--report</c>: the round's figures and how fast and lean the frames were.</summary>
public sealed class RunReport
{
    public const int Forms = 12;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public long Frames { get; set; }
    public double GameSeconds { get; set; }
    public string Scene { get; set; } = string.Empty;
    public int Form { get; set; }
    public int Exp { get; set; }
    public int Hearts { get; set; }
    public int Eaten { get; set; }

    /// <summary>Whether the round was won; unknown until the round keeps that record.</summary>
    public bool? Won { get; set; }

    public int? Losses { get; set; }

    /// <summary>Game seconds at which each form 1..12 was first reached; null for a form not reached or not tracked.</summary>
    public double?[] SecondsToForm { get; set; } = new double?[Forms];

    public FrameTimes FrameMs { get; set; } = new();
    public long? AllocatedBytesPerFrame { get; set; }

    /// <summary>Reads the figures of a finished run from the engine, the round summary and the frame measurements.</summary>
    public static RunReport From(Engine engine, FrameStats stats)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(stats);
        return new RunReport
        {
            Frames = stats.Frames,
            GameSeconds = engine.Clock.GameTime,
            Scene = engine.Scene.Name,
            Form = RoundSummary.Form,
            Exp = RoundSummary.Experience,
            Hearts = RoundSummary.Hearts,
            Eaten = RoundSummary.Eaten,
            FrameMs = new FrameTimes { P50 = stats.FrameMilliseconds(0.5), P99 = stats.FrameMilliseconds(0.99) },
            AllocatedBytesPerFrame = stats.MedianAllocatedBytes(),
        };
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    public void WriteTo(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(path, ToJson() + "\n");
    }

    public sealed class FrameTimes
    {
        public double? P50 { get; set; }
        public double? P99 { get; set; }
    }
}
