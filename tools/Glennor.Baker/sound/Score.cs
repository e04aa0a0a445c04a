/*
 * Carries out the lines of a score in order, then mixes the tracks that have gathered notes. Bars
 * go into the phrases of the current section, and nothing is scheduled until a 'play' or 'loop'
 * line names that section. Play then resolves each step to keys and seconds, gives them to its
 * Track, and moves beatsPlayed on to where the next section starts. Render mixes each track into
 * shared stereo and reverb buffers, which Master finishes.
 */
using Section = System.Collections.Generic.Dictionary<string, Glennor.Baker.Phrase>;

namespace Glennor.Baker;

/// <summary>A written piece: tracks, sections of bars, and the order in which the sections are played.</summary>
sealed class Score(List<ScriptLine> lines)
{
    const string Chords = "chords";
    const float Accent = 1.3f, Ghost = 0.55f, RingOut = 3;

    readonly Master master = new();
    /// <summary>
    /// The order matters: a track's position becomes the seed of its timing and loudness
    /// variations.
    /// </summary>
    readonly OrderedDictionary<string, Track> tracks = [];
    readonly Dictionary<string, Section> sections = [];
    Section? current;
    float tempo = 120, swing;
    int beatsPerBar = 4;
    double beatsPlayed;
    bool loops;

    public float[][] Render()
    {
        foreach (var line in lines)
        {
            Read(line);
            line.RefuseUnreadOptions();
        }

        double seconds = Seconds(beatsPlayed);
        // The extra time holds notes and reverb that outlast the last bar. For a loop, Master
        // folds it back onto the start.
        var send = new float[SoundBaker.Frames(seconds + RingOut + master.Room)];
        float[][] stereo = [new float[send.Length], new float[send.Length]];
        foreach (var (index, track) in tracks.Values.Index())
            track.MixInto(stereo, send, index);
        return master.Finish(stereo, send, loops ? SoundBaker.Frames(seconds) : 0, lines[^1]);
    }

    void Read(ScriptLine line)
    {
        switch (line.Command)
        {
            case "tempo":
                tempo = line.Value(30, 400);
                break;
            case "beats":
                beatsPerBar = (int)line.Value(2, 12);
                break;
            case "swing":
                swing = line.Value(0, 0.25f);
                break;
            case "track":
                if (!tracks.TryAdd(line.Word(0), new Track(line)))
                    throw line.Error($"there is already a track '{line.Word(0)}'");
                break;
            case "section":
                // The copy is shallow: both sections hold the same Phrase objects until ReadBars
                // replaces one.
                current = line.Option("like") is { } model ? new Section(FindSection(line, model)) : [];
                if (!sections.TryAdd(line.Word(0), current))
                    throw line.Error($"there is already a section '{line.Word(0)}'");
                break;
            case "play" or "loop":
                // The last 'play' or 'loop' line decides for the whole piece.
                loops = line.Command == "loop";
                foreach (string name in line.Words)
                    Play(FindSection(line, name));
                break;
            default:
                if (!master.Read(line))
                    ReadBars(line);
                break;
        }
    }

    Section FindSection(ScriptLine line, string name) =>
        sections.GetValueOrDefault(name) ?? throw line.Error($"there is no section '{name}'");

    void ReadBars(ScriptLine line)
    {
        if (current is null)
            throw line.Error($"'{line.Command}' is not a setting, and no section has begun");
        // "a+b" writes the same bars to both tracks, each in a phrase of its own.
        foreach (string name in line.Command.Split('+'))
        {
            if (name != Chords && !tracks.ContainsKey(name))
                throw line.Error($"there is no track '{name}'");

            // Bars taken over from another section are replaced; the section's own are continued.
            if (!current.TryGetValue(name, out var phrase) || sections.Values.Count(s => s.ContainsValue(phrase)) > 1)
                current[name] = phrase = new Phrase(line);
            // Called only for its error: a line without words would add no bars, and Play divides
            // by the number of bars.
            line.Word(0);
            phrase.Append(line, beatsPerBar);
        }
    }

    void Play(Section section)
    {
        // The longest phrase sets the length of the section, and shorter ones repeat to fill it.
        // An empty section takes no time.
        int bars = section.Values.Select(phrase => phrase.Bars).DefaultIfEmpty().Max();
        foreach (var (name, phrase) in section)
        {
            if (bars % phrase.Bars != 0)
                throw phrase.FirstLine.Error($"{phrase.Bars} bars do not fill a section of {bars}");
            if (name == Chords)
                continue;
            // In 4/4, a phrase of 2 bars in a section of 8 is played at beats 0, 8, 16 and 24.
            for (int bar = 0; bar < bars; bar += phrase.Bars)
                foreach (var step in phrase.Steps.Where(step => step.Text != "."))
                    Play(tracks[name], step with { Start = step.Start + bar * beatsPerBar }, section);
        }
        beatsPlayed += bars * beatsPerBar;
    }

    void Play(Track track, Phrase.Step step, Section section)
    {
        float force = step.Text.EndsWith('!') ? Accent : step.Text.EndsWith('?') ? Ghost : 1;
        int[] keys = [.. step.Text.TrimEnd('!', '?').Split('+').SelectMany(Keys)];
        double start = Seconds(beatsPlayed + step.Start);
        // The length is the difference of two swung times, so swing changes it as well. At tempo
        // 120 and swing 0.1, the first half of a beat lasts 0.3 s and the second 0.2 s.
        track.Add(keys, start, Seconds(beatsPlayed + step.Start + step.Beats) - start, force);

        // A note with its octave is tried before the single characters that the chord resolves.
        // Only texts that depend on the harmony call ChordAt, so a section without them needs no
        // chords.
        int[] Keys(string text) => text switch
        {
            "x" => [track.Lowest],
            "c" => ChordAt(step, section).Voicing(track.Lowest),
            _ when Note.TryParse(text, out int key) => [key],
            [_] when ChordAt(step, section).Key(text, track.Lowest) is { } key => [key],
            _ => throw step.Line.Error($"'{text}' is not a note"),
        };
    }

    Chord ChordAt(Phrase.Step step, Section section)
    {
        var chords = section.GetValueOrDefault(Chords) ?? throw step.Line.Error($"'{step.Text}' needs a line of chords");
        // The remainder repeats the chords under a longer section: with 2 bars of 4 beats, a step
        // at beat 9 looks at beat 1. The small addition keeps a step on a chord change from
        // falling to the old chord through rounding. Last finds a match because a phrase's first
        // step starts at 0.
        var symbol = chords.Steps.Last(chord => chord.Start <= (step.Start + 1e-6) % (chords.Bars * beatsPerBar));
        return Chord.Parse(symbol.Line, symbol.Text);
    }

    // Swing delays the middle of each beat and leaves the beats themselves in place.
    double Seconds(double beat) => (beat + swing * (1 - Math.Abs(2 * (beat % 1) - 1))) * 60 / tempo;
}
