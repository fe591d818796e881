using System.Numerics;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>A sprite as it is drawn this frame: world centre and size, turn, mirroring, atlas source and tint.</summary>
internal readonly record struct SpritePlacement(Vector3 Centre, float Width, float Height, float Angle, bool Mirrored, Rectangle Source,
    Color Tint, float TileWidth, Surface Surface);
