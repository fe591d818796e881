/*
 * Checks the balance tool's command line at two levels, and the progress bar it prints.
 * ReadBalance is called directly and must give back either options or one error line, with the
 * other of the two null. Run is then given whole command lines, where the same kind of error must
 * come out on stderr with a hint and an exit code. The tests share no state, so each row stands
 * alone.
 */
using System.Globalization;
using FoodChain.Balance;

namespace FoodChain.Tests.Balance;

public sealed class BalanceOptionsTests
{
    /// <summary>
    /// Each row's second string also picks the branch: text starting with the tool's name is an
    /// expected error, anything else the expected options. The seed-base row fails because ten
    /// rounds from 2147483645 would need seeds up to 2147483654, above the int limit of 2147483647.
    /// </summary>
    [Theory]
    // Good lines, described as "locations rounds out seed-base max-seconds jobs" (jobs 0 stands for one per core).
    [InlineData("--location 1 --out b", "1 50 b 1 1800 0")]
    [InlineData("--out docs/ --location 2 --rounds 3", "2 3 docs/ 1 1800 0")]
    [InlineData("--location 1,2 --out b --seed-base -5 --max-seconds 2.5 --jobs 3", "1,2 50 b -5 2.5 3")]
    [InlineData("--location 2,1 --out b --rounds 1", "2,1 1 b 1 1800 0")]
    // Bad ones: the one line printed.
    [InlineData("--out b", "foodchain-balance: Option '--location' is required.")]
    [InlineData("--location 1", "foodchain-balance: Option '--out' is required.")]
    [InlineData("--location 3 --out b", "foodchain-balance: --location expects 1, 2 or 1,2, not \"3\"")]
    [InlineData("--location 1,1 --out b", "foodchain-balance: --location expects 1, 2 or 1,2, not \"1,1\"")]
    [InlineData("--location 1, --out b", "foodchain-balance: --location expects 1, 2 or 1,2, not \"1,\"")]
    [InlineData("--location 1 --out b --rounds 0", "foodchain-balance: --rounds expects a whole number, 1 or more, not \"0\"")]
    [InlineData("--location 1 --out b --rounds many", "foodchain-balance: --rounds expects a whole number, 1 or more, not \"many\"")]
    [InlineData("--location 1 --out b --seed-base 1.5", "foodchain-balance: --seed-base expects a whole number, not \"1.5\"")]
    [InlineData("--location 1 --out b --max-seconds 0", "foodchain-balance: --max-seconds expects a number of seconds above 0, not \"0\"")]
    [InlineData("--location 1 --out b --max-seconds NaN", "foodchain-balance: --max-seconds expects a number of seconds above 0, not \"NaN\"")]
    [InlineData("--location 1 --out b --jobs 0", "foodchain-balance: --jobs expects a whole number, 1 or more, not \"0\"")]
    [InlineData("--location 1 --out b --rounds 10 --seed-base 2147483645", "foodchain-balance: --seed-base is too large for that many rounds")]
    [InlineData("--location 1 --out", "foodchain-balance: Required argument missing for option: '--out'.")]
    [InlineData("--location 1 --out b --fast", "foodchain-balance: Unrecognized command or argument '--fast'.")]
    [InlineData("--location 1 --out b extra", "foodchain-balance: Unrecognized command or argument 'extra'.")]
    public void ReadsOptionsOrSaysWhatIsWrong(string line, string expected)
    {
        // The line is cut at single spaces with no quoting, so a value in a row cannot contain a
        // space.
        var (options, error) = BalanceTool.ReadBalance(["balance", .. line.Split(' ')]);

        if (expected.StartsWith("foodchain-balance:", StringComparison.Ordinal))
        {
            Assert.Null(options);
            Assert.Equal(expected, error);
        }
        else
        {
            Assert.Null(error);
            // The default job count differs between machines, so it is folded to 0 to let one
            // expected string hold everywhere.
            var jobs = options!.Jobs == Environment.ProcessorCount ? 0 : options.Jobs;
            // The invariant culture keeps 2.5 written with a point on machines whose culture uses
            // a comma.
            Assert.Equal(expected, string.Create(CultureInfo.InvariantCulture,
                $"{string.Join(',', options.Locations)} {options.Rounds} {options.OutFolder} {options.SeedBase} {options.MaxSeconds} {jobs}"));
        }
    }

    /// <summary>
    /// Run adds " (try --help)" and a line end to the message that ReadBalance gives alone. Asking
    /// for help is no error: code 0, nothing on stderr.
    /// </summary>
    [Theory]
    [InlineData("balance --location 1 --rounds 0 --out b", 2, "foodchain-balance: --rounds expects a whole number, 1 or more, not \"0\" (try --help)\n")]
    [InlineData("balance-round --location 1 --seed 1", 2, "foodchain-balance: Option '--out' is required. (try --help)\n")]
    [InlineData("balance-round --location 3 --seed 1 --out r.json", 2, "foodchain-balance: --location expects 1 or 2, not \"3\" (try --help)\n")]
    [InlineData("balance --help", 0, "")]
    public void TheVerbsEndABadLineWithExitCodeTwo(string line, int code, string error)
    {
        using var stderr = new StringWriter();
        using var stdout = new StringWriter();

        Assert.Equal(code, BalanceTool.Run(line.Split(' '), stdout, stderr));

        // Line ends are made the same first, because the rows hold \n while a writer's default
        // follows the platform.
        Assert.Equal(error, stderr.ToString().ReplaceLineEndings("\n"));
        if (code == 0) Assert.Contains("--max-seconds <S>", stdout.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The bar has 30 cells and rounds down: 23 of 50 is 13.8 cells, drawn as 13.
    /// </summary>
    [Theory]
    [InlineData(0, 50, "[..............................] 0/50 rounds")]
    [InlineData(23, 50, "[#############.................] 23/50 rounds")]
    [InlineData(2, 2, "[##############################] 2/2 rounds")]
    public void TheProgressBarFillsInProportion(int done, int total, string line) =>
        Assert.Equal(line, ProgressBar.Line(done, total));
}
