/*
 * Collects notes from Score and renders them only in MixInto, once the whole score has been read.
 * The notes go into a mono mix of the track's own, which is then panned into the stereo buffers
 * and sent to the reverb that the tracks share.
 */
namespace Glennor.Baker;

/// <summary>One player of a score: an instrument, its place in the mix, and the notes given to it so far.</summary>
sealed class Track
{
    /// <summary>
    /// Repeated drum hits cycle through this many renderings, so that they do not all sound
    /// identical.
    /// </summary>
    const int Takes = 3;
    const float Looseness = 0.003f, Unevenness = 0.08f;

    readonly Instrument instrument;
    readonly float gain, pan, reverb, hold, strum;
    readonly int transpose;
    readonly List<(int Key, double Start, double Seconds, float Force)> notes = [];

    public Track(ScriptLine line)
    {
        instrument = Instrument.Find(line.Word(1)) ?? throw line.Error($"'{line.Word(1)}' is not an instrument");
        gain = line.Option("gain", 1, 0, 10);
        pan = line.Option("pan", 0, -1, 1);
        reverb = line.Option("reverb", 0.2f, 0, 1);
        hold = line.Option("hold", 0.92f, 0.1f, 8);
        strum = line.Option("strum", 0, 0, 0.1f);
        transpose = (int)line.Option("octave", 0, -3, 3) * Note.Octave;
        string from = line.Option("from") ?? "G3";
        // Chord notes are chosen from this key before the transposition: "G3" with octave=-1
        // sounds from G2.
        Lowest = Note.TryParse(from, out int key) ? key : throw line.Error($"'{from}' is not a note");
    }

    /// <summary>The lowest key of the notes that this track takes from the chords.</summary>
    public int Lowest { get; }

    public void Add(int[] keys, double start, double seconds, float force)
    {
        // Strum delays each key after the one before: 0.02 starts three keys at 0, 0.02 and 0.04
        // s. Dividing by the root keeps chords from growing too loud, so four keys get half the
        // force each.
        for (int i = 0; i < keys.Length; i++)
            notes.Add((keys[i] + transpose, start + i * strum, seconds * hold, force / MathF.Sqrt(keys.Length)));
    }

    public void MixInto(float[][] stereo, float[] reverbSend, int seed)
    {
        var noise = new Noise(seed);
        var played = new Dictionary<(int Key, int Frames, int Take), float[]>();
        var mix = new float[reverbSend.Length];
        foreach (var (index, note) in notes.Index())
        {
            // Equal notes are rendered once. The seed below depends only on this id, and the
            // shared samples must not be altered.
            var id = (note.Key, SoundBaker.Frames(note.Seconds), Take: instrument is Drum ? index % Takes : 0);
            if (!played.TryGetValue(id, out var samples))
                played[id] = samples = instrument.Play(Note.Hertz(note.Key), (float)note.Seconds, note.Key + id.Take);

            // Nobody plays quite in time or quite evenly.
            int start = SoundBaker.Frames(note.Start + Looseness * (1 + noise.Next()));
            // The delay above lies between 0 and 6 ms, never below 0, so a note at time 0 cannot
            // start before the buffer.
            Master.Mix(samples, mix, start, gain * note.Force * (1 + Unevenness * noise.Next()));
        }

        // Left and right keep the same total power: pan -1 gives 1 and 0, pan 0 gives about 0.71
        // each.
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        Master.Mix(mix, stereo[0], 0, left);
        Master.Mix(mix, stereo[1], 0, right);
        Master.Mix(mix, reverbSend, 0, reverb);
    }
}
