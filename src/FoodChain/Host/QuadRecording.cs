using System.Numerics;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// The quads of one drawn frame as they were handed to the batch, so raylib alone can draw the same picture beside the
/// game (the draw peer's floor). Where the field's opaque backdrop ends, it says too: that part is drawn unblended.
/// </summary>
public sealed class QuadRecording
{
    public List<RecordedQuad> Quads { get; } = new();

    /// <summary>How many of the first quads are the opaque backdrop over the whole view.</summary>
    public int Backdrop { get; internal set; }
}

/// <summary>One quad as <see cref="QuadBatch.Draw"/> took it.</summary>
public readonly record struct RecordedQuad(Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Color Tint);
