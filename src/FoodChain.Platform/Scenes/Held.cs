using System.Diagnostics.CodeAnalysis;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// A scene object or component as held across frames: it yields the item only while the item is in the life it was
/// taken in and has not left, so a holder never reaches the creature cloned into the same instance after it.
/// </summary>
public readonly struct Held<T> where T : SceneItem
{
    private readonly T? item;
    private readonly int life;

    public Held(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        this.item = item;
        life = item.Life;
    }

    public bool IsGone => item is null || item.Life != life || item.HasLeft;

    public bool TryGet([NotNullWhen(true)] out T? value)
    {
        value = IsGone ? null : item;
        return value is not null;
    }
}
