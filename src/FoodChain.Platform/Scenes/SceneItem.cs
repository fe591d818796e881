using System.Runtime.CompilerServices;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// What scene objects and components share: their places in the registries that list them, and the number of the
/// life they are in. A destroyed creature's objects and components are built into the next clone of its template, so
/// the same instance may serve several lives; <see cref="Held{T}"/> keeps the life it was taken in and reads as gone
/// once that life is over.
/// </summary>
public abstract class SceneItem
{
    private protected SceneItem()
    {
    }

    /// <summary>Grows each time the instance is handed out again for a new clone; 0 in its first life.</summary>
    public int Life { get; private protected set; }

    /// <summary>Destroyed (an object) or removed (a component): what the registries and every reader skip it by.</summary>
    internal abstract bool HasLeft { get; }

    /// <summary>The item's handle in each registry that lists it, by the registry's own number, or -1.</summary>
    internal Places RegistryPlaces = Places.None;

    [InlineArray(3)]
    internal struct Places
    {
        private int first;

        public static Places None
        {
            get
            {
                var none = default(Places);
                none[0] = -1;
                none[1] = -1;
                none[2] = -1;
                return none;
            }
        }
    }
}
