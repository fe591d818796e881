namespace FoodChain.Platform.Scenes;

/// <summary>
/// A recipe for an object tree. Every clone runs the recipe afresh, so references that the recipe wires inside the
/// tree point into the clone, never into another clone.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> recipe;

    public Template(string name, Func<Scene, SceneObject> recipe)
    {
        Name = name;
        this.recipe = recipe;
    }

    public string Name { get; }

    internal SceneObject Build(Scene scene) => recipe(scene);

    public override string ToString() => Name;
}
