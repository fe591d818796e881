using FoodChain.Game.Round;

namespace FoodChain.Game.Replays;

/// <summary>Something a replay's timeline marks: what happened, at which recorded frame, and the form it stood at.</summary>
public readonly record struct ReplayMark(int Frame, RoundEventKind Kind, int Form)
{
    /// <summary>Whether what happened gets a mark: the eats and hurts, new forms, a revive, the win and the loss.</summary>
    public static bool IsMarked(RoundEventKind kind) =>
        kind is RoundEventKind.Eaten or RoundEventKind.Hurt or RoundEventKind.FormReached or RoundEventKind.Revived
            or RoundEventKind.Won or RoundEventKind.Lost;
}
