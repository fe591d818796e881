using System.CommandLine;

namespace FoodChain.CommandLine;

/// <summary>Runs a parsed command line: help and the version as the definition gives them, a bad line as one line and exit 2.</summary>
public static class CommandLineRun
{
    public const int BadLine = 2;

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
