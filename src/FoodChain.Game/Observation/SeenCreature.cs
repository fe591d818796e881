using System.Numerics;

namespace FoodChain.Game.Observation;

/// <summary>
/// A creature on the field: its kind (1..12), where it is and how it moves in world units, and half its contact box.
/// <paramref name="Id"/> grows with each creature brought in, so the smaller of two came first.
/// </summary>
public readonly record struct SeenCreature(int Id, int Kind, Vector2 Place, Vector2 Velocity, Vector2 Half);
