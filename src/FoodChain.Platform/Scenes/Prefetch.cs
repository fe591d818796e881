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
