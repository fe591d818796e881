using FoodChain.Balance.Tools;

namespace FoodChain.Balance;

/// <summary>The developer's tool: the balance report, and pictures of the art and the menus for looking at.</summary>
public static class BalanceTool
{
    private const string Usage = """
        usage: foodchain-balance COMMAND [options]
          balance ...                  play autopilot rounds and write the balance report (balance --help)
          contact-sheet PATH [P,Q]     save every picture on one PNG sheet (only names starting P or Q, larger)
          interface-preview FOLDER     draw the round's interface and each menu without a window
          menu-screenshots FOLDER      save each menu of a round from the real window (needs a display)
        """;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var verb = args.Count > 0 ? args[0] : string.Empty;
        var rest = args.Skip(1).ToArray();
        switch (verb)
        {
            case BalanceCommand.Verb:
                return BalanceCommand.Run(rest, output, error);
            case RoundCommand.Verb:
                return RoundCommand.Run(rest, error);
            case ContactSheetCommand.Verb when rest.Length is 1 or 2:
                ContactSheetCommand.Run(rest[0], rest.Length == 2 ? rest[1].Split(',') : []);
                return 0;
            case InterfacePreviewCommand.Verb when rest.Length == 1:
                InterfacePreviewCommand.Run(rest[0]);
                return 0;
            case MenuScreenshotsCommand.Verb when rest.Length == 1:
                return MenuScreenshotsCommand.Run(rest[0], error);
            case "--help" or "-h":
                output.WriteLine(Usage);
                return 0;
            default:
                error.WriteLine(Usage);
                return 2;
        }
    }
}
