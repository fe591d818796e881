using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>
/// Watches the round state after every frame and keeps the run's story: rounds played, losses, wins, creatures eaten,
/// and for the round that went furthest the game seconds (since that round began) at which each form was first reached.
/// </summary>
public sealed class RoundTracker
{
    private readonly double?[] bestSecondsToForm = new double?[Forms.Count];
    private readonly double?[] currentSecondsToForm = new double?[Forms.Count];
    private Player? currentRound;
    private double roundStart;
    private bool wasLosing;
    private bool wonCurrent;
    private int lastCounter;
    private int eatenBefore;
    private int bestForm;

    public int Rounds { get; private set; }
    public int Losses { get; private set; }
    public int Wins { get; private set; }
    public int Eaten => eatenBefore + lastCounter;
    public int BestForm => bestForm;
    public IReadOnlyList<double?> SecondsToForm => bestSecondsToForm;

    public void AfterFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var player = engine.Scene.FindBehaviour<Player>();
        if (player != currentRound)
        {
            EndRound();
            currentRound = player;
            if (player is null) return;
            Rounds++;
            roundStart = engine.Clock.GameTime;
            Array.Clear(currentSecondsToForm);
            wasLosing = false;
            wonCurrent = false;
            lastCounter = 0;
        }
        if (player is null || !player.IsStarted) return;
        lastCounter = Player.Counter;
        if (Player.status is >= 1 and <= Forms.Count && currentSecondsToForm[Player.status - 1] is null)
        {
            currentSecondsToForm[Player.status - 1] = engine.Clock.GameTime - roundStart;
        }
        if (Player.LoseStop && !wasLosing) Losses++;
        wasLosing = Player.LoseStop;
        if (player.WinStop && !wonCurrent)
        {
            wonCurrent = true;
            Wins++;
        }
        KeepIfBest();
    }

    private void EndRound()
    {
        if (currentRound is null) return;
        KeepIfBest();
        eatenBefore += lastCounter;
        lastCounter = 0;
    }

    private void KeepIfBest()
    {
        var reached = 0;
        for (var form = Forms.Count; form >= 1; form--)
        {
            if (currentSecondsToForm[form - 1] is null) continue;
            reached = form;
            break;
        }
        if (reached == 0) return;
        var better = reached > bestForm
            || (reached == bestForm && currentSecondsToForm[reached - 1] < bestSecondsToForm[reached - 1]);
        if (!better) return;
        bestForm = reached;
        Array.Copy(currentSecondsToForm, bestSecondsToForm, Forms.Count);
    }
}
