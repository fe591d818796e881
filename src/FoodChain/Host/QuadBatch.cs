using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Every textured quad of a frame goes through here, so the frame's quads are counted, and raylib's batch is kept large
/// enough to hold them all: a frame that drew more than the batch holds gets a larger one from the next frame on, so a
/// big crowd is still flushed once, at EndDrawing, rather than every 8,192 quads.
/// </summary>
public sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>The quads raylib's own batch holds.</summary>
    public const int DefaultCapacity = 8192;

    private RenderBatch* batch;

    public int Count { get; private set; }

    public int Capacity { get; private set; } = DefaultCapacity;

    /// <summary>Call before the frame's first quad: grows the batch if the last frame outgrew it, and starts the count.</summary>
    public void BeginFrame()
    {
        if (Count > Capacity) Grow(CapacityFor(Count));
        Count = 0;
    }

    /// <summary>The batch size for a frame of this many quads: the next power of two with a quarter to spare.</summary>
    public static int CapacityFor(int quads) =>
        Math.Max(DefaultCapacity, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, quads + quads / 4)));

    public void Draw(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
        Count++;
    }

    private void Grow(int capacity)
    {
        var larger = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *larger = Rlgl.LoadRenderBatch(1, capacity);
        Rlgl.SetRenderBatchActive(larger);
        Release();
        batch = larger;
        Capacity = capacity;
    }

    private void Release()
    {
        if (batch is null) return;
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }

    public void Dispose()
    {
        if (batch is null) return;
        Rlgl.SetRenderBatchActive(null);
        Release();
        Capacity = DefaultCapacity;
    }
}
