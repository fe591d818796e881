using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>
/// The state of one round, made by its scene's builder and handed to the behaviours that take part. The values keep
/// the names the rules give them (<see cref="status"/>, <see cref="heart"/>, <see cref="exp"/>, ...); the game changes
/// them through the operations below, each where it happens (a contact, a roulette prize, a revive), and every change
/// that matters to a watcher is raised as a <see cref="RoundEvent"/>. The phase alone sets the game-time scale: time
/// runs while the round is played and stands still while it waits, is paused, lost or won. Values that outlive a round
/// (<see cref="maximum"/>, <see cref="DetectionSwipe"/>, <see cref="isDamage"/>) live in the <see cref="GameSession"/>.
/// The setters are for the tests and the picture tools, which stage a round directly.
/// </summary>
public sealed class RoundState
{
    private readonly Engine engine;

    internal RoundState(Engine engine, GameSession session, int location)
    {
        this.engine = engine;
        Session = session;
        Location = location;
    }

    public GameSession Session { get; }

    /// <summary>1 (World) or 2 (Cave): the location whose scene holds this round.</summary>
    public int Location { get; }

    public RoundPhase Phase { get; private set; }

    /// <summary>Everything that happens in the round, as it happens.</summary>
    public event Action<RoundEvent>? Happened;

    /// <summary>Current form, 1..12; 0 while the round waits for its roulette.</summary>
    public int status { get; internal set; }

    /// <summary>Total experience of the round; -1 while the round waits for its roulette.</summary>
    public int exp { get; internal set; }

    /// <summary>Experience gained since the last ladder step.</summary>
    public int current { get; internal set; }

    /// <summary>Hearts left; 3 at most.</summary>
    public int heart { get; internal set; }

    /// <summary>The hearts have run out.</summary>
    public bool Lose { get; internal set; }

    /// <summary>The lose sequence has been started for the current loss.</summary>
    public bool LoseStop { get; internal set; }

    /// <summary>While true, creatures switch their own contact boxes off and cannot be touched.</summary>
    public bool DamageLevelUp { get; internal set; }

    /// <summary>Creatures eaten in this round.</summary>
    public int Counter { get; internal set; }

    public int maximum
    {
        get => Session.maximum;
        internal set => Session.maximum = value;
    }

    public bool DetectionSwipe
    {
        get => Session.DetectionSwipe;
        internal set => Session.DetectionSwipe = value;
    }

    public bool isDamage
    {
        get => Session.isDamage;
        internal set => Session.isDamage = value;
    }

    /// <summary>The round reset, in its order: no form yet, full hearts, nothing eaten.</summary>
    public void Reset()
    {
        status = 0;
        current = 0;
        Lose = false;
        LoseStop = false;
        exp = -1;
        heart = 3;
        Counter = 0;
        EnterPhase(RoundPhase.Waiting);
        DamageLevelUp = false;
        Raise(RoundEventKind.Began);
    }

    /// <summary>The tutorial or the roulette holds the round before it begins.</summary>
    public void Wait() => EnterPhase(RoundPhase.Waiting);

    /// <summary>The roulette or the start shortcut lets the round run.</summary>
    public void Play() => EnterPhase(RoundPhase.Playing);

    /// <summary>The round starts at a form, with the experience given: the roulette's prize, or form 1 when closed.</summary>
    public void BeginAt(int form, int experience)
    {
        exp = experience;
        SetForm(form);
    }

    /// <summary>A ladder step: the form, and an empty bar for its range.</summary>
    public void ReachForm(int form, int barMaximum)
    {
        SetForm(form);
        current = 0;
        maximum = barMaximum;
    }

    /// <summary>The player's side of a meal: the reward goes to the experience and to the bar.</summary>
    public void Eat(int reward)
    {
        exp += reward;
        current += reward;
    }

    /// <summary>The creature's side of a meal: it counts toward the ranking.</summary>
    /// <param name="kind">The kind of the creature eaten.</param>
    public void CountEaten(int kind)
    {
        Counter += 1;
        Raise(RoundEventKind.Eaten, kind);
    }

    /// <summary>A higher kind touched the form: one heart less, and the round tick will show it.</summary>
    /// <param name="kind">The kind of the creature that hurt the player.</param>
    public void Hurt(int kind)
    {
        isDamage = true;
        heart -= 1;
        Raise(RoundEventKind.Hurt, kind);
    }

    /// <summary>A heal pickup: one heart back, up to three.</summary>
    public void Heal()
    {
        if (heart > 2) return;
        heart += 1;
        Raise(RoundEventKind.Healed);
    }

    public void SetUntouchable(bool untouchable) => DamageLevelUp = untouchable;

    /// <summary>The round tick saw the hearts run out.</summary>
    public void RunOutOfHearts() => Lose = true;

    /// <summary>The round tick starts the lose sequence for this loss.</summary>
    public void BeginLoss()
    {
        LoseStop = true;
        Raise(RoundEventKind.Lost);
    }

    /// <summary>The lose sequence opens the lose menu.</summary>
    public void ShowLoss()
    {
        EnterPhase(RoundPhase.Lost);
        isDamage = false;
    }

    /// <summary>A rewarded advertisement watched to its end: three hearts, and the round goes on.</summary>
    public void Revive()
    {
        Lose = false;
        LoseStop = false;
        heart = 3;
        EnterPhase(RoundPhase.Playing);
        Raise(RoundEventKind.Revived);
    }

    public void Win()
    {
        EnterPhase(RoundPhase.Won);
        DamageLevelUp = true;
        Raise(RoundEventKind.Won);
    }

    public void Pause()
    {
        EnterPhase(RoundPhase.Paused);
        Raise(RoundEventKind.Paused);
    }

    public void Resume()
    {
        EnterPhase(RoundPhase.Playing);
        Raise(RoundEventKind.Resumed);
    }

    /// <summary>The round tick consumes the damage of the frame.</summary>
    public bool TakeDamage()
    {
        var damaged = isDamage;
        isDamage = false;
        return damaged;
    }

    private void SetForm(int form)
    {
        var changed = form != status;
        status = form;
        if (changed) Raise(RoundEventKind.FormReached);
    }

    private void EnterPhase(RoundPhase phase)
    {
        Phase = phase;
        engine.TimeScale = phase == RoundPhase.Playing ? 1f : 0f;
    }

    private void Raise(RoundEventKind kind, int creature = 0) =>
        Happened?.Invoke(new RoundEvent(kind, status, engine.Clock.GameTime) { Creature = creature });
}
