using System.Numerics;
using FoodChain.Platform.Physics;

namespace FoodChain.Game.Observation;

/// <summary>
/// The player's creature in its current form: where it is in world units, half its contact box, and the rectangle its
/// centre is kept inside (the field, or in a window the part of it below the interface along the top).
/// </summary>
public readonly record struct SeenPlayer(Vector2 Place, Vector2 Half, Bounds Room);
