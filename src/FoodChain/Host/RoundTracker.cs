using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>
/// The run's story for its report: the rounds, losses, wins, creatures eaten and pauses come from the session's round
/// log, and for the round that went furthest the seconds at which each form was first reached. Beside them it measures
/// how far the player's creature went, after every frame.
/// </summary>
public sealed class RoundTracker
{
    private static readonly double?[] NoForms = new double?[Forms.Count];
    private RoundLog? log;
    private RoundState? measured;
    private Vector3? lastPosition;
    private int lastForm;

    public int Rounds => log?.Rounds.Count ?? 0;
    public int Losses => log?.Losses ?? 0;
    public int Wins => log?.Wins ?? 0;
    public int Eaten => log?.Eaten ?? 0;
    public int Pauses => log?.Pauses ?? 0;
    public int BestForm => log?.Best?.FurthestForm ?? 0;
    public IReadOnlyList<double?> SecondsToForm => log?.Best?.SecondsToForm ?? NoForms;
    public double PlayerTravel { get; private set; }

    /// <summary>The round in play or the last one played, for the report's form, experience and hearts.</summary>
    public RoundState? LastRound { get; private set; }

    public void AfterFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (GameSession.Find(engine) is not { } session) return;
        log = session.Log;
        LastRound = session.Round;
        var player = engine.Scene.FindBehaviour<Player>();
        if (player is not { IsStarted: true }) return;
        if (player.round != measured)
        {
            measured = player.round;
            lastPosition = null;
        }
        // The form shown is the creature. A new form is carried onto the last one's place by its form change, so the
        // frame a form changes is not counted: its object may still stand where it waited.
        var current = Math.Clamp(player.round.status, 1, Forms.Count);
        if (current != lastForm) lastPosition = null;
        lastForm = current;
        if (player.forms[current] is not { } form) return;
        var position = form.Transform.Position;
        if (lastPosition is { } last) PlayerTravel += Vector3.Distance(last, position);
        lastPosition = position;
    }
}
