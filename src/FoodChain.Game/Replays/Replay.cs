namespace FoodChain.Game.Replays;

/// <summary>A checkpoint: the hash of the round's state as it stood before the recorded frame was played.</summary>
public readonly record struct ReplayCheckpoint(int Frame, ulong Hash);

/// <summary>
/// One recorded round: what it starts from, its packed frames, its checkpoints and marks, and the summary the list of
/// kept rounds shows (the wall-clock time it was played is for that list alone).
/// </summary>
public sealed record Replay
{
    public required string Version { get; init; }
    public required ulong Fingerprint { get; init; }
    public required DateTimeOffset PlayedAt { get; init; }
    public required ReplayStart Start { get; init; }
    public int Location { get; init; }
    public int StartForm { get; init; }
    public int FormReached { get; init; }
    public int Eaten { get; init; }
    public double Seconds { get; init; }
    public RoundEnding Ending { get; init; }
    public int FrameCount { get; init; }
    public required ReadOnlyMemory<byte> Frames { get; init; }
    public required IReadOnlyList<ReplayCheckpoint> Checkpoints { get; init; }
    public required IReadOnlyList<ReplayMark> Marks { get; init; }

    public KeptRound Kept(string name) => new(name, PlayedAt, Location, StartForm, FormReached, Eaten, Seconds, Ending);
}
