using FoodChain.Platform.Scenes;

namespace FoodChain.Bench;

/// <summary>
/// What the round does every second, with a crowd of a given size alive: one creature cloned and started, the oldest
/// destroyed and committed, so the crowd keeps its size. Destroyed creatures are built into the next clones (the game's
/// way), or every clone is allocated afresh.
/// </summary>
internal sealed class EngineChurn
{
    private readonly RoundCrowd crowd = new(0);
    private readonly Queue<SceneObject> clones = new();

    public EngineChurn(int alive, bool reuse)
    {
        crowd.Engine.ReusesDestroyedClones = reuse;
        for (var i = 0; i < alive; i++) clones.Enqueue(crowd.Spawn());
    }

    public Engine Engine => crowd.Engine;

    public void CloneAndDestroy()
    {
        var scene = crowd.Engine.Scene;
        clones.Enqueue(crowd.Spawn());
        scene.RunStarts();
        scene.Destroy(clones.Dequeue());
        scene.CommitDestructions();
    }
}
