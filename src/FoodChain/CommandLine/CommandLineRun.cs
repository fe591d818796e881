using System.CommandLine;

namespace FoodChain.CommandLine;

/// <summary>Runs a parsed command line: help and the version as the definition gives them, a bad line as one line and exit 2.</summary>
public static class CommandLineRun
{
    public const int BadLine = 2;

    /// <summary>
    /// Reads <paramref name="args"/> against <paramref name="root"/> as they are: an argument starting with @ is not
    /// replaced by the contents of a file, since opening a pipe or a device named that way could wait for ever or fill
    /// memory before any check runs.
    /// </summary>
    public static ParseResult Parse(Command root, IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
    }

    public static int Invoke(ParseResult parsed, string program, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        if (FirstError(parsed) is { } problem)
        {
            error.WriteLine($"{program}: {problem} (try --help)");
            return BadLine;
        }
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    /// <summary>The first thing wrong with the line, on one line; null when nothing is.</summary>
    public static string? FirstError(ParseResult parsed)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        return parsed.Errors.Count == 0 ? null : parsed.Errors[0].Message.ReplaceLineEndings(" ").Trim();
    }
}
