using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    // A tree's parts farther apart than this are not taken for one block of memory.
    private const int MaxSpan = 16 * 1024;

    /// <summary>
    /// How many bytes from the first object's start to the end of the list of the others (which a tree's recipe makes
    /// last), when all of them lie within a few kilobytes after the first, as a tree built at once and moved together by
    /// the collector does; or 0.
    /// </summary>
    public static unsafe int SpanAfter(object first, object[] objects)
    {
        var start = AddressOf(first);
        long end = AddressOf(objects) + 2 * sizeof(long) + objects.Length * sizeof(long) - start;
        if (end <= 0 || end > MaxSpan) return 0;
        foreach (var item in objects)
        {
            var offset = AddressOf(item) - start;
            if (offset < 0 || offset > MaxSpan) return 0;
            end = Math.Max(end, offset + 2 * Line);
        }
        return (int)end;
    }

    /// <summary>Asks for every line of the bytes that start at the object.</summary>
    public static unsafe void Span(object first, int bytes)
    {
        if (!Sse.IsSupported) return;
        var address = AddressOf(first);
        for (var line = 0; line < bytes; line += Line) Sse.Prefetch0(address + line);
    }

    /// <summary>Asks for one element of a table's array.</summary>
    public static unsafe void Element<T>(T[] array, int index)
    {
        if (!Sse.IsSupported || (uint)index >= (uint)array.Length) return;
        Sse.Prefetch0(Unsafe.AsPointer(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(array), index)));
    }

    /// <summary>Asks for the first lines of every object.</summary>
    public static unsafe void All(object[] objects)
    {
        if (!Sse.IsSupported) return;
        foreach (var item in objects)
        {
            var address = AddressOf(item);
            for (var line = 0; line < Lines; line++) Sse.Prefetch0(address + line * Line);
        }
    }

    private static unsafe byte* AddressOf(object item) => *(byte**)Unsafe.AsPointer(ref item);
}
