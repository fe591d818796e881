using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace FoodChain.CommandLine;

/// <summary>
/// Options whose values are checked where they are read: each bad value becomes one error that names the option, says
/// what it expects and quotes what it got.
/// </summary>
public static class OptionValues
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Option<int> Whole(string name, string description, string expects, int byDefault, int min = int.MinValue, int max = int.MaxValue) =>
        new(name)
        {
            Description = description,
            HelpName = "N",
            DefaultValueFactory = _ => byDefault,
            CustomParser = result => Parse(result, expects, text => WholeIn(text, min, max) is { } n ? (true, n) : (false, 0)),
        };

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, for an option with no default.</summary>
    public static Option<int?> OptionalWhole(string name, string description, string expects, int min = int.MinValue, int max = int.MaxValue) =>
        new(name)
        {
            Description = description,
            HelpName = "N",
            CustomParser = result => Parse(result, expects, text => WholeIn(text, min, max) is { } n ? (true, (int?)n) : (false, null)),
        };

    /// <summary>A number of seconds above 0.</summary>
    public static Option<double> Seconds(string name, string description, double byDefault) =>
        new(name)
        {
            Description = description,
            HelpName = "S",
            DefaultValueFactory = _ => byDefault,
            CustomParser = result => Parse(result, "a number of seconds above 0", static text =>
                double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s > 0 ? (true, s) : (false, 0d)),
        };

    /// <summary>
    /// A path that is not blank; <paramref name="check"/>, when given, turns down a path for a reason of its own (one
    /// line, or null when the path will do).
    /// </summary>
    public static Option<string?> FilePath(string name, string description, string expects, Func<string, string?>? check = null) =>
        new(name)
        {
            Description = description,
            HelpName = "PATH",
            CustomParser = result =>
            {
                var path = Parse(result, expects, static text => string.IsNullOrWhiteSpace(text) ? (false, (string?)null) : (true, text));
                if (path is not null && NotText(path))
                {
                    result.AddError($"{OptionName(result)}: a path whose bytes are not valid UTF-8; the game would write to a different one, so name it in UTF-8");
                }
                else if (path is not null && check?.Invoke(path) is { } problem)
                {
                    result.AddError($"{OptionName(result)}: {problem}");
                }
                return path;
            },
        };

    /// <summary>One of a few named values, matched without regard to case; help lists the names and the default's.</summary>
    public static Option<Named<T>> Choice<T>(string name, string description, Named<T> byDefault, params Named<T>[] choices)
    {
        ArgumentNullException.ThrowIfNull(choices);
        var names = Array.ConvertAll(choices, static c => c.Name);
        var expects = names.Length == 1 ? names[0] : string.Join(", ", names[..^1]) + " or " + names[^1];
        var option = new Option<Named<T>>(name)
        {
            Description = description,
            HelpName = string.Join('|', names),
            DefaultValueFactory = _ => byDefault,
            CustomParser = result => Parse(result, expects, text => Array.Find(choices, c => string.Equals(c.Name, text, StringComparison.OrdinalIgnoreCase)) is { } c
                ? (true, c)
                : (false, byDefault)),
        };
        option.CompletionSources.Add(names);
        return option;
    }

    /// <summary>The value of the option's token, or one error naming the option when <paramref name="read"/> turns it down.</summary>
    public static T Parse<T>(ArgumentResult result, string expects, Func<string, (bool Ok, T Value)> read)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(read);
        // The parser takes a later copy of an option with no value of its own as the earlier one again.
        if (result.Parent is OptionResult { IdentifierTokenCount: > 1 and var copies } option && copies > result.Tokens.Count)
        {
            result.AddError($"{option.Option.Name} is given {copies} times; give it once");
            return default!;
        }
        if (result.Tokens.Count == 0)
        {
            result.AddError($"{OptionName(result)} expects {expects}");
            return default!;
        }
        var text = result.Tokens[^1].Value;
        var (ok, value) = read(text);
        if (!ok) result.AddError($"{OptionName(result)} expects {expects}, not \"{text}\"");
        return value;
    }

    /// <summary>
    /// The option's value for a check across options; false when the option's own value was turned down, which is then
    /// the error the line gets.
    /// </summary>
    public static bool TryGetValue<T>(SymbolResult result, Option<T> option, out T value)
    {
        ArgumentNullException.ThrowIfNull(result);
        try
        {
            value = result.GetValue(option)!;
            return true;
        }
        catch (InvalidOperationException)
        {
            value = default!;
            return false;
        }
    }

    /// <summary>
    /// Whether an argument's bytes were not UTF-8. .NET reads a Unix command line as UTF-8 and puts U+FFFD for each
    /// byte it cannot read, so the path it gives names another file; a real U+FFFD in a name is rare enough to be
    /// refused with it. On Windows the command line is UTF-16 already and U+FFFD is an ordinary character.
    /// </summary>
    public static bool NotText(string argument) => !OperatingSystem.IsWindows() && argument.Contains('\uFFFD', StringComparison.Ordinal);

    private static string OptionName(ArgumentResult result) => (result.Parent as OptionResult)?.Option.Name ?? result.Argument.Name;

    private static int? WholeIn(string text, int min, int max) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max ? n : null;
}

/// <summary>A value as the command line names it; help shows the name.</summary>
public sealed record Named<T>(string Name, T Value)
{
    public override string ToString() => Name;
}
