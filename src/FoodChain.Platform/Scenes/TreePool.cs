namespace FoodChain.Platform.Scenes;

/// <summary>
/// Destroyed clones waiting to be built into new ones. Each template has one of its own unless it is given one to share:
/// templates whose recipes build trees of one shape (the same objects with components of the same classes, in the same
/// order) share a pool, so that a tree destroyed as one kind is built again as another. A crowd of many kinds then
/// takes back the tree destroyed last, still warm in the caches, instead of the last one of its own kind, which may
/// have waited long and gone cold; and no kind that has stopped coming keeps trees idle. A recipe that builds a
/// different shape from a shared tree only allocates where the shapes part, so sharing never changes what a clone is.
/// Trees belong to the scene they were destroyed in; a destroy in another scene lets the older ones go.
/// </summary>
public sealed class TreePool
{
    private readonly Stack<SceneObject> destroyed = new();
    private Scene? destroyedIn;

    /// <summary>Trees waiting to be built again.</summary>
    internal int WaitingCount => destroyed.Count;

    internal SceneObject? Take(Scene scene) => destroyedIn == scene && destroyed.TryPop(out var root) ? root : null;

    internal void Keep(SceneObject root)
    {
        if (destroyedIn != root.Scene)
        {
            destroyed.Clear();
            destroyedIn = root.Scene;
        }
        destroyed.Push(root);
    }
}
