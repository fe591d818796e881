using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>
/// The creatures on the field: active objects at the top of the scene that carry a kind's tag. They are found through
/// the scene's list of each kind's tag, which holds a few dozen objects, rather than by a walk over every object.
/// </summary>
public static class FieldCreatures
{
    /// <summary>Whether this object, listed under the tag of <paramref name="kind"/>, is a creature of that kind on the field now.</summary>
    public static bool IsOnField(SceneObject listed, int kind)
    {
        ArgumentNullException.ThrowIfNull(listed);
        return !listed.IsDestroyed && listed.Parent is null && listed.ActiveSelf
            && string.Equals(listed.Tag, Forms.Get(kind).Tag, StringComparison.Ordinal);
    }

    public static int Count(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var count = 0;
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            foreach (var listed in scene.Tagged(Forms.Get(kind).Tag))
            {
                if (IsOnField(listed, kind)) count++;
            }
        }
        return count;
    }
}
