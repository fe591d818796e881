using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// Asks the processor for objects before a walk reads them. A creature of a large crowd is long out of the caches when
/// it is destroyed, and the destroy reads its parts one after the other, each read waiting for memory (an object, then
/// its list, then what the list holds); asked for all at once, they arrive together. A prefetch is only a hint: it
/// never faults and changes nothing, so an address read just before the collector moves the object costs nothing but
/// the hint.
/// </summary>
internal static class Prefetch
{
    // The first four cache lines of each object: the whole of nearly every part of a creature (a transform, an object,
    // a behaviour with its fields), so that the next clone's recipe, setting each part up again, finds it warm too.
    private const int Line = 64, Lines = 4;

    /// <summary>
    /// How many bytes from the first object's start to the last line of any of the others, when all of them lie within
    /// a few kilobytes after the first (as a tree built at once and moved together by the collector does), or 0.
    /// </summary>
    public static unsafe int SpanAfter(object first, object[] objects)
    {
        var held = first;
        var start = (long)*(byte**)Unsafe.AsPointer(ref held);
        long end = 0;
        foreach (var item in objects)
        {
            held = item;
            var offset = (long)*(byte**)Unsafe.AsPointer(ref held) - start;
            if (offset < 0 || offset > MaxSpan) return 0;
            end = Math.Max(end, offset + Line);
        }
        return (int)end;
    }

    private const int MaxSpan = 16 * 1024;

    /// <summary>Asks for every line of the bytes that start at the object.</summary>
    public static unsafe void Span(object first, int bytes)
    {
        if (!Sse.IsSupported) return;
        var held = first;
        var address = *(byte**)Unsafe.AsPointer(ref held);
        for (var line = 0; line < bytes; line += Line) Sse.Prefetch0(address + line);
    }

    /// <summary>Asks for one element of an array.</summary>
    public static unsafe void Element<T>(T[] array, int index) where T : unmanaged
    {
        if (!Sse.IsSupported || (uint)index >= (uint)array.Length) return;
        fixed (T* first = array) Sse.Prefetch0(first + index);
    }

    /// <summary>Asks for one element of an array of references.</summary>
    public static unsafe void Element(object?[] array, int index)
    {
        if (!Sse.IsSupported || (uint)index >= (uint)array.Length) return;
        Sse.Prefetch0(Unsafe.AsPointer(ref array[index]));
    }

    public static unsafe void All(object[] objects)
    {
        if (!Sse.IsSupported) return;
        foreach (var item in objects)
        {
            var held = item;
            var address = *(byte**)Unsafe.AsPointer(ref held);
            for (var line = 0; line < Lines; line++) Sse.Prefetch0(address + line * Line);
        }
    }
}
