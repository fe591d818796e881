using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>
/// Watches the round state after every frame and keeps the run's story: rounds played, losses, wins, creatures eaten,
/// and for the round that went furthest the game seconds (since that round began) at which each form was first reached;
/// and whether the player played: the times a round was paused and how far the player's creature went.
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
    private ButtonManager? buttons;
    private bool wasPaused;
    private Vector3? lastPosition;
    private int lastForm;

    public int Rounds { get; private set; }
    public int Losses { get; private set; }
    public int Wins { get; private set; }
    public int Eaten => eatenBefore + lastCounter;
    public int BestForm => bestForm;
    public IReadOnlyList<double?> SecondsToForm => bestSecondsToForm;
    public int Pauses { get; private set; }
    public double PlayerTravel { get; private set; }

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
            buttons = engine.Scene.FindBehaviour<ButtonManager>();
            wasPaused = false;
            lastPosition = null;
        }
        if (player is null || !player.IsStarted) return;
        var paused = buttons?.PauseMenu is { IsDestroyed: false, ActiveSelf: true };
        if (paused && !wasPaused) Pauses++;
        wasPaused = paused;
        // The form shown is the creature. A new form is carried onto the last one's place by its form change, so the
        // frame a form changes is not counted: its object may still stand where it waited.
        var current = Math.Clamp(Player.status, 1, Forms.Count);
        if (current != lastForm) lastPosition = null;
        lastForm = current;
        if (player.forms[current] is { } form)
        {
            var position = form.Transform.Position;
            if (lastPosition is { } last) PlayerTravel += Vector3.Distance(last, position);
            lastPosition = position;
        }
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
