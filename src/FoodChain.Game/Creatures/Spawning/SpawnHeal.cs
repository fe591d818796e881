using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;

namespace FoodChain.Game.Creatures.Spawning;

/// <summary>
/// Now and then sends a heal pickup made for the player's current form in from the right. All twelve form sequences
/// check together every 3 s, and only the current form has a draw, so a check brings a heal with chance 1/100.
/// </summary>
public sealed class SpawnHeal : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    private const float DrawRange = 100f;
    private const float SpawnAbove = 99f;
    private const float EntryOffset = 1f;

    /// <summary>The heal template of each form, by form number (Heal1 ... Heal12).</summary>
    public readonly Template?[] Heal = new Template?[Forms.Count + 1];

    private readonly float respawnTime = 3f;

    /// <summary>The heal draw of each form; -1 for every form but the player's current one. Redrawn every frame.</summary>
    internal readonly float[] randFunc = new float[Forms.Count + 1];

    internal Vector2 screenBounds;

    protected override void Start()
    {
        for (var form = 1; form <= Forms.Count; form++) StartSequence(SpawnRight(form));
    }

    protected override void Update()
    {
        var current = round.status;
        for (var form = 1; form <= Forms.Count; form++)
        {
            randFunc[form] = form == current ? Engine.Random.Range(0f, DrawRange) : -1f;
        }
    }

    protected override void LateUpdate() => screenBounds = ScreenBounds.Of(Scene);

    /// <summary>The endless check sequence of one form.</summary>
    public IEnumerator<Wait> SpawnRight(int form)
    {
        while (true)
        {
            yield return Wait.ForSeconds(respawnTime);
            CheckRight(form);
        }
    }

    /// <summary>Clones the form's heal just beyond the right edge, at a random height.</summary>
    public void SpawnEnemyRight(int form)
    {
        var clone = Scene.Instantiate(Heal[form] ?? throw new InvalidOperationException($"{Object.Name} misses a heal template."));
        clone.Transform.Position = new Vector3(screenBounds.X + EntryOffset, Engine.Random.Range(-screenBounds.Y, screenBounds.Y), 0f);
    }

    internal void CheckRight(int form)
    {
        if (randFunc[form] > SpawnAbove) SpawnEnemyRight(form);
    }
}
