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
    // The first two cache lines of each object: its header and the fields of all but the largest components.
    private const int Line = 64;

    public static unsafe void All(object[] objects)
    {
        if (!Sse.IsSupported) return;
        foreach (var item in objects)
        {
            var held = item;
            var address = *(byte**)Unsafe.AsPointer(ref held);
            Sse.Prefetch0(address);
            Sse.Prefetch0(address + Line);
        }
    }
}
