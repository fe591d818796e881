using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round.RewardRoulette;

/// <summary>
/// The roulette closes in the very frame its strip stops, so the prize is said over the starting round for a moment
/// ("You start as Pig!"). It only watches the roulette; the prize itself is the roulette's.
/// </summary>
public sealed class RoulettePrizeNotice : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public const float Seconds = 2.5f;
    private static readonly string[] Lines = BuildLines();

    public Roulette? roulette;
    public FadingNotice? notice;
    private bool said;

    protected override void Update()
    {
        if (said || roulette is not { StopMusic2: true }) return;
        said = true;
        var form = round.status;
        if (form is >= 1 and <= Forms.Count) notice?.Show(Lines[form], Seconds);
    }

    private static string[] BuildLines()
    {
        var lines = new string[Forms.Count + 1];
        foreach (var form in Forms.All) lines[form.Number] = $"You start as {form.Tag}!";
        return lines;
    }
}
