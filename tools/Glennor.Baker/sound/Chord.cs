namespace Glennor.Baker;

/// <summary>A chord symbol such as "F#m7" or "D/A", from which accompanying tracks take their notes.</summary>
sealed record Chord(int Root, int[] Intervals, int Bass)
{
    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6, 9],
    };

    public static Chord Parse(ScriptLine line, string text)
    {
        var halves = text.Split('/', 2);
        if (!Note.TryParseLetter(halves[0], out int root, out string quality)
            || !Qualities.TryGetValue(quality, out var intervals)
            || !Note.TryParseLetter(halves[^1], out int bass, out _))
            throw line.Error($"'{text}' is not a chord");
        return new Chord(root, intervals, bass);
    }

    /// <summary>The chord's notes within the octave above a key, so that changing chords move as little as they can.</summary>
    public int[] Voicing(int lowest) => [.. Intervals.Select(interval => Above(lowest, Root + interval)).Order()];

    /// <summary>The key for one of a score's chord-relative steps, or null when the step is none of them.</summary>
    public int? Key(string step, int lowest) => step switch
    {
        "r" => Above(lowest, Bass),
        "R" => Above(lowest, Bass) + Note.Octave,
        "t" => Above(lowest, Root + Intervals[1]),
        "f" => Above(lowest, Root + Intervals[2]),
        [>= '1' and <= '9'] => Arpeggio(step[0] - '1', Voicing(lowest)),
        _ => null,
    };

    static int Arpeggio(int index, int[] keys) => keys[index % keys.Length] + index / keys.Length * Note.Octave;

    static int Above(int lowest, int semitone) => lowest + ((semitone - lowest) % Note.Octave + Note.Octave) % Note.Octave;
}
