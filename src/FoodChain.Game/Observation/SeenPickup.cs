using System.Numerics;

namespace FoodChain.Game.Observation;

/// <summary>A heal pickup on the field: where it is and how it drifts in world units, and half its contact box.</summary>
public readonly record struct SeenPickup(Vector2 Place, Vector2 Velocity, Vector2 Half);
