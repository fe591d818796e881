namespace FoodChain.Platform.Physics;

/// <summary>
/// A body's place in its world's body table: the slot's index and the generation the slot was at when the body took it.
/// The table moves a slot to a new generation when its body leaves, so a handle kept past that reads as gone instead of
/// reading whichever body took the slot next. The default handle belongs to no body.
/// </summary>
public readonly record struct BodySlot(int Index, int Generation)
{
    public static BodySlot None => default;

    /// <summary>The handle was never given to a body (a body off any scene has this one).</summary>
    public bool IsNone => Generation == 0;
}
