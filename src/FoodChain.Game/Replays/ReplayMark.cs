using FoodChain.Game.Round;

namespace FoodChain.Game.Replays;

/// <summary>Something a replay's timeline marks: what happened, at which recorded frame, and the form it stood at.</summary>
public readonly record struct ReplayMark(int Frame, RoundEventKind Kind, int Form);
