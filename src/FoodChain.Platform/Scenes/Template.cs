namespace FoodChain.Platform.Scenes;

/// <summary>
/// A recipe for an object tree. Every clone runs the recipe afresh, so references that the recipe wires inside the
/// tree point into the clone, never into another clone. A destroyed clone whose tree is as the recipe left it, and
/// whose every component can be put back as new, waits here to be built into the next clone of its scene: the recipe
/// runs exactly as for a fresh clone, and its objects and components come back from the destroyed tree instead of
/// from the allocator. Templates that build trees of one shape may share their <see cref="TreePool"/>.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> recipe;
    private readonly TreePool pool;

    public Template(string name, Func<Scene, SceneObject> recipe, TreePool? pool = null)
    {
        Name = name;
        this.recipe = recipe;
        this.pool = pool ?? new TreePool();
    }

    public string Name { get; }

    /// <summary>Destroyed clones waiting to be built again; the last destroyed, still warm in the caches, goes first.</summary>
    internal int WaitingCount => pool.WaitingCount;

    internal SceneObject Build(Scene scene) => recipe(scene);

    internal SceneObject? TakeDestroyed(Scene scene) => pool.Take(scene);

    internal void KeepDestroyed(SceneObject root) => pool.Keep(root);

    public override string ToString() => Name;
}
