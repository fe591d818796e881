/*
 * Builds the tool's command tree and routes each verb to its own command class. Run makes one
 * BalanceCommandLine, attaches the action that plays the report, and has the tree from Root parsed
 * and invoked; ReadBalance parses with the same tree but invokes nothing. The other verbs come
 * from private builders that create their options, add them to a command and read them back in its
 * action. Values are looked up by option object, so an action must use the very instances its
 * command was given.
 */
using FoodChain.Host;
using System.CommandLine;
using FoodChain.Balance.Tools;
using FoodChain.CommandLine;

namespace FoodChain.Balance;

/// <summary>
/// The developer's tool: the balance report, and pictures of the art and the menus for looking at. Its command line is
/// defined once here; help, defaults and errors come from the definition.
/// </summary>
public static class BalanceTool
{
    public const string Program = "foodchain-balance";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>
    /// Takes its writers as parameters, so a caller can capture what Main sends to the console.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var balance = new BalanceCommandLine();
        // The lambda reads the options only when the verb is invoked, from the same
        // BalanceCommandLine that Root puts in the tree; a second instance would hold options the
        // parse knows nothing of.
        balance.Command.SetAction(parsed => BalanceCommand.Run(balance.Read(parsed), output, error));
        return CommandLineRun.Invoke(CommandLineRun.Parse(Root(balance), args), Program, output, error);
    }

    /// <summary>Reads a <c>balance</c> line (the words after the tool's name) without playing; pure, so it is testable.</summary>
    public static (BalanceOptions? Options, string? Error) ReadBalance(IReadOnlyList<string> args)
    {
        var balance = new BalanceCommandLine();
        var parsed = CommandLineRun.Parse(Root(balance), args);
        // Exactly one side of the pair is filled. A parse error gives null options and a message
        // starting "foodchain-balance: ", and Read is skipped, since a faulty line may hold no
        // usable values.
        return CommandLineRun.FirstError(parsed) is { } problem ? (null, $"{Program}: {problem}") : (balance.Read(parsed), null);
    }

    /// <summary>
    /// A new verb can be typed only once its builder is in this list. The balance command is passed
    /// in because the caller needs its options again after parsing.
    /// </summary>
    private static RootCommand Root(BalanceCommandLine balance)
    {
        var root = new RootCommand("FoodChain's developer tool: the balance report and pictures of the art and the menus.")
        {
            balance.Command, Round(), ContactSheet(), InterfacePreview(), MenuScreenshots(), FeedbackScreenshots(), Icon(),
        };
        // Without this, help would show the name of the running executable.
        root.HelpName = Program;
        return root;
    }

    /// <summary>The hidden verb each child process of a balance run plays its one round with.</summary>
    private static Command Round()
    {
        // BalanceRound plays the world scene for 1 and the cave for any other number, so the range
        // has to be held here.
        var location = OptionValues.Whole("--location", "The location", "1 or 2", 1, 1, 2);
        var seed = OptionValues.Whole("--seed", "The round's seed", "a whole number", 1);
        // RoundObserver throws on zero or less, so the cap must be positive when the round starts.
        var maxSeconds = OptionValues.Seconds("--max-seconds", "Stop the round after S seconds of game time", BalanceOptions.DefaultMaxSeconds);
        var outFile = OptionValues.FilePath("--out", "The file the round record goes to", "a file path", static path => OutputPaths.ProblemWritingFile(path));
        location.Required = seed.Required = outFile.Required = true;
        // Hidden keeps the verb out of the help; it still parses when typed in full.
        var command = new Command(RoundCommand.Verb, "play one balance round") { Hidden = true };
        command.Add(location);
        command.Add(seed);
        command.Add(maxSeconds);
        command.Add(outFile);
        // The null-forgiving mark on the file rests on that option being required. RoundCommand's
        // 0 or 1 is the action's result.
        command.SetAction(parsed => RoundCommand.Run(parsed.GetValue(location), parsed.GetValue(seed), parsed.GetValue(maxSeconds), parsed.GetValue(outFile)!, parsed.InvocationConfiguration.Error));
        return command;
    }

    private static Command ContactSheet()
    {
        var path = OptionValues.FilePath("--out", "The PNG file to write", "a PNG file path");
        path.Required = true;
        // The last token wins and empty pieces are dropped: "a,,b" gives the two prefixes a and b,
        // while "--only a --only b" gives just b.
        var only = new Option<string[]>("--only")
        {
            Description = "Only pictures whose names start with one of these prefixes, drawn larger",
            HelpName = "PREFIX,...",
            CustomParser = static result => result.Tokens.Count == 0 ? [] : result.Tokens[^1].Value.Split(',', StringSplitOptions.RemoveEmptyEntries),
        };
        var command = new Command(ContactSheetCommand.Verb, "save every picture of the game on one PNG sheet") { path, only };
        command.SetAction(parsed => ContactSheetCommand.Run(parsed.GetValue(path)!, parsed.GetValue(only) ?? []));
        return command;
    }

    private static Command InterfacePreview()
    {
        var folder = PngFolder();
        var command = new Command(InterfacePreviewCommand.Verb, "draw the round's interface and each menu at two window sizes, without a window") { folder };
        command.SetAction(parsed => InterfacePreviewCommand.Run(parsed.GetValue(folder)!));
        return command;
    }

    private static Command MenuScreenshots()
    {
        var folder = PngFolder();
        var only = new Option<string>(MenuScreenshotsCommand.OnlyOption) { Description = "Take only the screenshot of this name", Hidden = true };
        var command = new Command(MenuScreenshotsCommand.Verb,
            "save every screen of the game at each window shape it must fit, as the real window draws it (needs a display)")
        {
            folder, only,
        };
        // A null name means the option was left out, and then the whole set is taken; a given name
        // takes that one screenshot.
        command.SetAction(parsed => parsed.GetValue(only) is { } one
            ? MenuScreenshotsCommand.RunOne(parsed.GetValue(folder)!, one, parsed.InvocationConfiguration.Error)
            : MenuScreenshotsCommand.Run(parsed.GetValue(folder)!, parsed.InvocationConfiguration.Error));
        return command;
    }

    private static Command FeedbackScreenshots()
    {
        var folder = PngFolder();
        var command = new Command(FeedbackScreenshotsCommand.Verb,
            "save an eat, a form change, the roulette's prize and an advertisement that is not ready from the real window (needs a display)")
        {
            folder,
        };
        command.SetAction(parsed => FeedbackScreenshotsCommand.Run(parsed.GetValue(folder)!, parsed.InvocationConfiguration.Error));
        return command;
    }

    /// <summary>
    /// Returns a new option at each call, so each verb that writes a folder owns the instance it
    /// later reads.
    /// </summary>
    private static Option<string?> PngFolder()
    {
        var folder = OptionValues.FilePath("--out", "The folder for the PNG files (made if missing)", "a folder");
        folder.Required = true;
        return folder;
    }

    private static Command Icon()
    {
        var path = OptionValues.FilePath("--out", "The PNG file to write", "a PNG file path");
        path.Required = true;
        // With 4, the 64-pixel icon comes out 256 pixels on each side; with 8, 512.
        var scale = OptionValues.Whole("--scale", "Each pixel of the 64-pixel icon drawn N times in both directions", "a whole number from 1 to 8", 4, 1, 8);
        var ico = OptionValues.FilePath("--ico", "Also write a Windows icon file of seven sizes", "an .ico file path");
        var icns = OptionValues.FilePath("--icns", "Also write a macOS icon file of seven sizes", "an .icns file path");
        var theme = OptionValues.FilePath("--theme", "Also write the sizes of a desktop icon theme, as SIZExSIZE/apps/foodchain.png", "a folder");
        var command = new Command(IconCommand.Verb, "save the game's icon as a PNG, and as icon files for Windows, macOS and a desktop theme")
        {
            path, scale, ico, icns, theme,
        };
        // Only the PNG path is required. The other three paths are null when left out, and go on
        // to IconCommand as null.
        command.SetAction(parsed => IconCommand.Run(
            parsed.GetValue(path)!, parsed.GetValue(scale), parsed.GetValue(ico), parsed.GetValue(icns), parsed.GetValue(theme)));
        return command;
    }
}
