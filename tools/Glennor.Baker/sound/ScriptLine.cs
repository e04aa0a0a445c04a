/*
 * Splits a script into lines of tokens and gives the readers checked access to them. Reading an
 * option removes it from the unread ones, so once a line has been handled, RefuseUnreadOptions can
 * report whatever nobody asked for. Numbers pass through Number, which also accepts note names and
 * enforces the range. Errors carry the path and line number as an InvalidDataException.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Glennor.Baker;

/// <summary>One line of a recipe or score: a command, its words and its name=value options.</summary>
sealed partial class ScriptLine
{
    readonly string place;
    readonly Dictionary<string, string> unread = [];

    ScriptLine(string place, string[] tokens)
    {
        // Set first, because Error below needs it.
        this.place = place;
        Command = tokens[0];
        Words = [.. tokens.Skip(1).Where(token => !token.Contains('='))];
        // Only the first '=' separates, so a value may contain more of them.
        foreach (var pair in tokens.Skip(1).Where(token => token.Contains('=')).Select(token => token.Split('=', 2)))
            if (!unread.TryAdd(pair[0], pair[1]))
                throw Error($"'{pair[0]}' is given twice");
    }

    public string Command { get; }
    public string[] Words { get; }

    public static List<ScriptLine> Split(string path, string text)
    {
        // Empty lines become null and are dropped only after numbering, so that errors name the
        // line as it stands in the text. Splitting on white space also removes the '\r' of Windows
        // line ends.
        var lines = text.Split('\n')
            .Select(line => Comment().Replace(line, "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            .Select((tokens, index) => tokens.Length == 0 ? null : new ScriptLine($"{path}({index + 1})", tokens))
            .OfType<ScriptLine>()
            .ToList();
        // The list is never empty, which lets callers blame lines[^1].
        return lines.Count > 0 ? lines : throw new InvalidDataException($"{path}(1): the file is empty");
    }

    /// <summary>
    /// Returned rather than thrown, so that callers can write "throw line.Error(...)" inside an
    /// expression.
    /// </summary>
    public InvalidDataException Error(string message) => new($"{place}: {message}");

    public string Word(int index) => index < Words.Length ? Words[index] : throw Error($"'{Command}' lacks a value");

    /// <summary>The number that follows the command.</summary>
    public float Value(float min, float max) => Number(Word(0), min, max);

    /// <summary>
    /// A second call for the same name returns null, so a caller must keep the value.
    /// </summary>
    public string? Option(string name) => unread.Remove(name, out var value) ? value : null;

    /// <summary>
    /// The fallback is not checked against the range.
    /// </summary>
    public float Option(string name, float fallback, float min, float max) =>
        Option(name) is { } text ? Number(text, min, max) : fallback;

    public Glide? GlideOption(string name, float min, float max) => Option(name) is { } text ? Glide(text, min, max) : null;

    /// <summary>An option written "first:second".</summary>
    public (float First, float Second) PairOption(string name, float maxFirst, float maxSecond) => Option(name)?.Split(':') switch
    {
        null => (0, 0),
        [var first, var second] => (Number(first, 0, maxFirst), Number(second, 0, maxSecond)),
        _ => throw Error($"'{name}' takes two numbers, as in {name}=6:0.5"),
    };

    /// <summary>
    /// "200&gt;400" gives a glide of two points, a single number a glide of one.
    /// </summary>
    public Glide Glide(string text, float min, float max) => new([.. text.Split('>').Select(point => Number(point, min, max))]);

    /// <summary>A number, or a note's name standing for its frequency.</summary>
    public float Number(string text, float min, float max)
    {
        // "A4" becomes "440" and then takes the same path as a written number, range check
        // included.
        if (Note.TryParse(text, out int key))
            text = Note.Hertz(key).ToString(CultureInfo.InvariantCulture);
        if (!float.TryParse(text, CultureInfo.InvariantCulture, out float value))
            throw Error($"'{text}' is not a number");
        // Written so that NaN, which fails every comparison, is refused too.
        return value >= min && value <= max ? value : throw Error($"{text} is outside {min} to {max}");
    }

    /// <summary>Called once the line has been read, so that a misspelt option is not passed over.</summary>
    public void RefuseUnreadOptions()
    {
        if (unread.Count > 0)
            throw Error($"'{Command}' has no option '{unread.Keys.First()}'");
    }

    // A '#' inside a word is a sharp.
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();
}
