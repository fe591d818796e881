using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>Marks the current form on the road of form markers under the experience bar.</summary>
public sealed class ExpCharacterRoad : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    /// <summary>The "current form" highlight of each form, by form number; index 0 is unused.</summary>
    public SceneObject?[] lvl = new SceneObject?[Forms.Count + 1];

    protected override void Update()
    {
        var form = round.status;
        // While the round waits for its roulette there is no form, and the road keeps what it shows.
        if (form < 1 || form > Forms.Count) return;
        for (var n = 1; n < lvl.Length; n++) lvl[n]?.SetActive(n == form);
    }
}
