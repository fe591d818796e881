using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>
/// Development: the round skips the tutorial and the roulette and begins at a chosen form with the lowest experience of
/// its range, as a roulette prize would, with game time running. It acts once, after the round's own start hook.
/// </summary>
public sealed class StartFormShortcut : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public int form = 1;
    public Player? player;

    protected override void Start()
    {
        if (player is null) return;
        player.TutorialMenu?.SetActive(false);
        player.RouletteMenu?.SetActive(false);
        var start = Forms.Get(Math.Clamp(form, 1, Forms.Count));
        round.BeginAt(start.Number, start.LowestExperience);
        round.Play();
    }
}
