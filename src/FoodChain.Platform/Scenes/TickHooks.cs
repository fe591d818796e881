using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// Which frame ticks a class of behaviour lacks, read once per class from its declared hooks when the first behaviour
/// of the class joins an object. A class that does not override <c>Update</c> or <c>LateUpdate</c> never joins that
/// tick list; one that does always ticks, whatever its override calls. The hooks survive trimming because
/// <see cref="Behaviour"/> asks the trimmer to keep the non-public methods of every class derived from it.
/// </summary>
internal static class TickHooks
{
    private const BindingFlags Hooks = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, Behaviour.Hooks> MissingByType = new();

    public static Behaviour.Hooks MissingOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (MissingByType.TryGetValue(type, out var missing)) return missing;
        missing = Behaviour.Hooks.None;
        if (!Overrides(type, "Update")) missing |= Behaviour.Hooks.Update;
        if (!Overrides(type, "LateUpdate")) missing |= Behaviour.Hooks.LateUpdate;
        // Two threads that meet a new class at once work out the same answer; either may keep it.
        return MissingByType.GetOrAdd(type, missing);
    }

    // The hook as the class sees it is the most derived one; only the empty base one means the class has none.
    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string hook) =>
        type.GetMethod(hook, Hooks, Type.EmptyTypes)?.DeclaringType is { } declaring && declaring != typeof(Behaviour);
}
