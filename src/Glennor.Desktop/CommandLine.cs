/*
 * Defines the shared --size option and runs a parsed command, returning its exit code. The
 * option's parser records a bad size as a parse error, so Run prints it to standard error and
 * returns 2 without invoking the command.
 */
using System.CommandLine;

namespace Glennor.Desktop;

/// <summary>What the game's command line and the playtest tool's have in common.</summary>
public static class CommandLine
{
    const int SmallestSide = 240;
    const int LargestSide = 8192;
    const int BadUsage = 2;

    public static Option<(int Width, int Height)> SizeOption() => new("--size")
    {
        HelpName = "WxH",
        Description = "The size of the picture in pixels.",
        DefaultValueFactory = _ => (1280, 720),
        CustomParser = given =>
        {
            // Needs exactly two parts that both pass Side: "800X600" gives (800, 600), while
            // "800", "1x2x3" and "100x600" fall through to the error.
            if (given.Tokens[0].Value.Split('x', 'X') is [var across, var down] && Side(across) is { } width
                && Side(down) is { } height)
                return (width, height);
            given.AddError($"--size takes a width and a height from {SmallestSide} to {LargestSide}, such as 1280x720.");
            return default;
        },
    };

    /// <summary>Runs the command, or says in one line what is wrong with its arguments.</summary>
    public static int Run(Command command, string[] args)
    {
        var parsed = command.Parse(args);
        // With these settings, exceptions from the command's action reach the caller, and Ctrl+C
        // is not intercepted.
        if (parsed.Errors.Count == 0)
            return parsed.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });

        Console.Error.WriteLine($"{parsed.Errors[0].Message} See --help.");
        return BadUsage;
    }

    /// <summary>
    /// Null for text that is no integer or lies outside the inclusive bounds.
    /// </summary>
    static int? Side(string text) => int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;
}
