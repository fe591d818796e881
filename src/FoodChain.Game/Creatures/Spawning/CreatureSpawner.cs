using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;

namespace FoodChain.Game.Creatures.Spawning;

/// <summary>
/// Streams creatures into a round from both sides. For every kind and side an endless sequence waits the kind's
/// respawn time and then checks the draw of the player's current form against the kind's band. Every check of one
/// frame reads the same draw and no two bands of a form overlap, so at most one creature enters per frame.
/// </summary>
public abstract class CreatureSpawner : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    /// <summary>The left side of every kind starts checking this long after the right side.</summary>
    public const float LeftDelaySeconds = 0.4f;

    /// <summary>The template of each kind entering from the right, by kind number (noobRight1 ... golemRight12).</summary>
    public readonly Template?[] Right = new Template?[Forms.Count + 1];

    /// <summary>The template of each kind entering from the left, by kind number (noobLeft1 ... golemLeft12).</summary>
    public readonly Template?[] Left = new Template?[Forms.Count + 1];

    /// <summary>Seconds until a kind's next check, by kind; both sides of a kind share it. Redrawn every frame.</summary>
    internal readonly float[] respawnTime = new float[Forms.Count + 1];

    /// <summary>The draw of each form; -1 for every form but the player's current one. Redrawn every frame.</summary>
    internal readonly float[] randFunc = new float[Forms.Count + 1];

    internal Vector2 screenBounds;

    private protected CreatureSpawner(SpawnLocation location) => Location = location;

    public SpawnLocation Location { get; }

    protected override void Start()
    {
        // Nothing has drawn a respawn time yet, so every right side makes its first check in the next frame.
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            StartSequence(SpawnRight(kind));
            StartSequence(SpawnWaitLeft(kind));
        }
    }

    protected override void Update()
    {
        var random = Engine.Random;
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            var range = Location.RespawnTime(kind);
            respawnTime[kind] = random.Range(range.Min, range.Max);
        }
        var current = round.status;
        for (var form = 1; form <= Forms.Count; form++)
        {
            randFunc[form] = form == current ? random.Range(0f, SpawnBands.DrawRange(form)) : -1f;
        }
    }

    protected override void LateUpdate() => screenBounds = ScreenBounds.Of(Scene);

    /// <summary>The endless check sequence of a kind entering from the right.</summary>
    public IEnumerator<Wait> SpawnRight(int kind)
    {
        while (true)
        {
            yield return Wait.ForSeconds(respawnTime[kind]);
            CheckRight(kind);
        }
    }

    /// <summary>The endless check sequence of a kind entering from the left.</summary>
    public IEnumerator<Wait> SpawnLeft(int kind)
    {
        while (true)
        {
            yield return Wait.ForSeconds(respawnTime[kind]);
            CheckLeft(kind);
        }
    }

    /// <summary>Waits <see cref="LeftDelaySeconds"/>, then starts the kind's left check sequence.</summary>
    public IEnumerator<Wait> SpawnWaitLeft(int kind)
    {
        yield return Wait.ForSeconds(LeftDelaySeconds);
        StartSequence(SpawnLeft(kind));
    }

    /// <summary>Clones the kind's right template just beyond the right edge, at a random height.</summary>
    public void SpawnEnemyRight(int kind) => Place(Right[kind], screenBounds.X + Kinds.Get(kind).EntryOffset);

    /// <summary>Clones the kind's left template just beyond the left edge, at a random height.</summary>
    public void SpawnEnemyLeft(int kind) => Place(Left[kind], -Kinds.Get(kind).EntryOffset - screenBounds.X);

    internal void CheckRight(int kind)
    {
        if (DrawHits(Location.Right, kind)) SpawnEnemyRight(kind);
    }

    internal void CheckLeft(int kind)
    {
        if (DrawHits(Location.Left, kind)) SpawnEnemyLeft(kind);
    }

    private bool DrawHits(SpawnBandTable side, int kind)
    {
        for (var form = 1; form <= Forms.Count; form++)
        {
            if (side.Get(kind, form).Contains(randFunc[form])) return true;
        }
        return false;
    }

    private void Place(Template? template, float x)
    {
        var clone = Scene.Instantiate(template ?? throw new InvalidOperationException($"{Object.Name} misses a creature template."));
        clone.Transform.Position = new Vector3(x, Engine.Random.Range(-screenBounds.Y, screenBounds.Y), 0f);
    }
}
