namespace Glennor.Baker;

/// <summary>Note names and their keys, counted in semitones with middle C ("C4") at 60.</summary>
static class Note
{
    public const int Octave = 12;

    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69f) / Octave);

    public static bool TryParse(string text, out int key)
    {
        if (!TryParseLetter(text, out key, out string octave) || octave is not [>= '0' and <= '8'])
            return false;
        key += (octave[0] - '0' + 1) * Octave;
        return true;
    }

    /// <summary>Reads the letter and its sharp or flat, and gives back the rest of the text.</summary>
    public static bool TryParseLetter(string text, out int semitone, out string rest)
    {
        rest = text;
        semitone = 0;
        if (text is not [>= 'A' and <= 'G', ..])
            return false;
        int accidental = text switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        semitone = "C D EF G A B".IndexOf(text[0]) + accidental;
        rest = text[(accidental == 0 ? 1 : 2)..];
        return true;
    }
}
