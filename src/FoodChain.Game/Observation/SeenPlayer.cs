using System.Numerics;

namespace FoodChain.Game.Observation;

/// <summary>The player's creature in its current form: where it is in world units, and half its contact box.</summary>
public readonly record struct SeenPlayer(Vector2 Place, Vector2 Half);
