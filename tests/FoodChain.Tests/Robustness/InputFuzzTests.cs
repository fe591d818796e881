using CsCheck;
using FoodChain.Tests.Game;

namespace FoodChain.Tests.Robustness;

/// <summary>
/// Random players: streams of touches, mouse moves, taps on whatever button is showing, swipes anywhere (the roulette's
/// spin too), Esc at any moment (the lose sequence too), window resizes down to 1x1 and frames minutes long. However
/// they play, the round keeps its rules: three hearts at most, a form that never falls within a round, one lose
/// sequence per loss, game time either running or stopped, and no exception.
/// </summary>
public sealed class InputFuzzTests(ITestOutputHelper output)
{
    private const int Frames = 2000;

    [Fact]
    public void Random_play_from_the_menu_keeps_the_round_rules()
    {
        var (rounds, losses, wins, spins) = (0, 0, 0, 0);
        FuzzGen.Stream(Frames).Sample((setup, steps) =>
        {
            var run = new FuzzRun(setup);
            run.Play(steps);
            rounds += run.Rounds;
            losses += run.Losses;
            wins += run.Wins;
            spins += run.RouletteSpins;
        }, iter: 30, threads: 1, print: Describe);
        output.WriteLine($"30 streams of {Frames} frames: {rounds} rounds, {losses} losses, {wins} wins, {spins} roulette spins.");
    }

    /// <summary>Streams that once broke a rule, replayed from the seeds the fuzzing printed.</summary>
    [Theory]
    [InlineData("f50w0tTHTXb1")] // a pointer at the end of the float range sent the creature to NaN
    [InlineData("c0s4h6vrrVv1")] // the pause menu left a round in its lose sequence before the loss was counted
    public void Streams_that_once_failed_keep_the_round_rules(string seed)
    {
        FuzzGen.Stream(Frames).Sample((setup, steps) => new FuzzRun(setup).Play(steps), seed: seed, iter: 1, threads: 1, print: Describe);
    }

    private static string Describe((FuzzSetup Setup, FuzzStep[] Steps) stream) => stream.Setup.ToString();
}
