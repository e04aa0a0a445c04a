using System.Globalization;

namespace Glennor.Server;

/// <summary>Keeps what one player types from breaking out of its line on another's screen, or in the log.</summary>
static class Texts
{
    public static string OneLine(string text, int maxLength)
    {
        if (text.Length > maxLength)
            text = text[..(char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength)];
        return text.Any(BreaksLine) ? string.Concat(text.Select(letter => BreaksLine(letter) ? ' ' : letter)) : text;
    }

    public static bool IsName(string text, int maxLength) => text.Length > 0 && text == OneLine(text, maxLength).Trim();

    static bool BreaksLine(char letter) => char.GetUnicodeCategory(letter)
        is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
