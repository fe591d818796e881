namespace FoodChain.Host.Watching;

/// <summary>
/// When the main menu has been left alone for <see cref="IdleSeconds"/> (no pointer move, button, key or stick), a
/// demo plays behind it; any input ends it at once. The demo is a round of its own, in an engine of its own, so the
/// menu stays exactly as it was: the menu keeps its frames and its input all along, and the input that ends the demo
/// reaches the menu as every other does, so a click on a button the player sees is never lost.
/// </summary>
public sealed class MenuDemo
{
    public const double IdleSeconds = 30.0;

    private readonly Func<IDemoRound?> begin;
    private readonly double idleSeconds;
    private double idleFor;

    /// <param name="begin">Makes the demo's round when the wait is over; null when there is none to play.</param>
    /// <param name="idleSeconds">How long the menu waits alone first.</param>
    public MenuDemo(Func<IDemoRound?> begin, double idleSeconds = IdleSeconds)
    {
        ArgumentNullException.ThrowIfNull(begin);
        this.begin = begin;
        this.idleSeconds = idleSeconds;
    }

    /// <summary>The demo's round while it plays; null while the menu waits.</summary>
    public IDemoRound? Round { get; private set; }

    public bool Playing => Round is not null;

    /// <summary>
    /// After the menu's frame: <paramref name="alone"/> says whether the main menu was shown and nothing was touched in
    /// that frame. A demo plays on, begins once the wait is over, or ends.
    /// </summary>
    public void AfterFrame(bool alone, double realSeconds, int width, int height)
    {
        if (!alone)
        {
            Round = null;
            idleFor = 0.0;
            return;
        }
        if (Round is null)
        {
            if (double.IsFinite(realSeconds) && realSeconds > 0.0) idleFor += realSeconds;
            // A hair's tolerance, so 1,800 frames of 1/60 s are the thirty seconds they add up to.
            if (idleFor < idleSeconds - 1e-6) return;
            Round = begin();
            // Nothing to play: wait a whole while again before asking once more.
            if (Round is null)
            {
                idleFor = 0.0;
                return;
            }
        }
        Round.Frame(realSeconds, width, height);
    }
}
