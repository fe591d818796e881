namespace FoodChain.Platform.Scenes;

/// <summary>
/// A system of one scene that works on many components at once instead of a hook on each. It runs in the phases of the
/// frame it names by the pass interfaces it implements (<see cref="IFrameTickPass"/>, <see cref="ILateTickPass"/>),
/// after every behaviour's tick of that phase, in the order the passes were added (see <see cref="Engine.Frame"/>). A
/// pass belongs to the scene it was added to and goes with it.
/// </summary>
public abstract class ScenePass
{
    private Scene? scene;

    public Scene Scene => scene ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a scene.");

    internal void AddTo(Scene target)
    {
        if (scene is not null) throw new InvalidOperationException($"{GetType().Name} already belongs to scene {scene.Name}.");
        scene = target;
    }
}
