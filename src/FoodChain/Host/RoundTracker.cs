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
    private Engine? followed;
    private GameSession? session;
    private RoundState? measured;
    private Vector3? lastPosition;
    private int lastForm;

    public int Rounds => session?.Log.Rounds.Count ?? 0;
    public int Losses => session?.Log.Losses ?? 0;
    public int Wins => session?.Log.Wins ?? 0;
    public int Eaten => session?.Log.Eaten ?? 0;
    public int Pauses => session?.Log.Pauses ?? 0;
    public int BestForm => session?.Log.Best?.FurthestForm ?? 0;
    public IReadOnlyList<double?> SecondsToForm => session?.Log.Best?.SecondsToForm ?? NoForms;
    public double PlayerTravel { get; private set; }

    /// <summary>The round in play or the last one played, for the report's form, experience and hearts.</summary>
    public RoundState? LastRound { get; private set; }

    public void AfterFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // An engine's session, once there, stays for its life: it is looked up until found, not every frame.
        if (engine != followed)
        {
            if (GameSession.Find(engine) is not { } found) return;
            (followed, session) = (engine, found);
        }
        LastRound = session!.Round;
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
