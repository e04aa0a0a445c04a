/*
 * Maps instrument names to shared instances and plays their notes at one common loudness. A caller
 * looks up a name with Find and calls Play, which has the subclass render the raw samples and then
 * scales them. Subclasses decide only the shape and length of the sound; any overall level they
 * give it is cancelled by Play.
 */
namespace Glennor.Baker;

/// <summary>Something that plays notes, and the band that recipes and scores choose from.</summary>
abstract class Instrument
{
    /// <summary>
    /// In hertz. HeldInstrument leaves out harmonics at or above this, so a note at 4000 keeps at
    /// most three of them.
    /// </summary>
    protected const float HighestPartial = 13000;

    /// <summary>
    /// Each name has one instance for the whole program, so Render must not keep anything about a
    /// note in its fields. Drums hold their recipe as text and use it only when rendering. By then
    /// this table is complete, which matters to "rim", whose recipe names "block".
    /// </summary>
    static readonly Dictionary<string, Instrument> Band = new()
    {
        ["guitar"] = StruckInstrument.Plucked(position: 0.19f, rolloff: 1.25f, ring: 0.8f, damping: 0.045f, release: 0.05f),
        ["zither"] = StruckInstrument.Plucked(position: 0.12f, rolloff: 1.15f, ring: 0.6f, damping: 0.03f, release: 0.2f),
        ["harp"] = StruckInstrument.Plucked(position: 0.36f, rolloff: 1.7f, ring: 0.8f, damping: 0.12f, release: 0.4f),
        ["bass"] = StruckInstrument.Plucked(position: 0.22f, rolloff: 1.4f, ring: 0.45f, damping: 0.05f, release: 0.025f),
        ["marimba"] = new StruckInstrument([new(1, 1, 0.3f), new(3.98f, 0.35f, 0.07f), new(9.9f, 0.1f, 0.02f)], 0.2f),
        ["vibes"] = new StruckInstrument(
            [new(1, 1, 1.3f), new(1.004f, 0.25f, 1.3f), new(2, 0.08f, 0.6f), new(4, 0.28f, 0.3f), new(10, 0.05f, 0.06f)], 0.2f),
        ["keys"] = new StruckInstrument(
            [new(1, 1, 1.1f), new(2, 0.4f, 0.6f), new(3, 0.16f, 0.35f), new(4, 0.08f, 0.2f), new(7, 0.05f, 0.06f)], 0.06f),
        ["bell"] = new StruckInstrument(
            [new(1, 1, 0.7f), new(2, 0.12f, 0.4f), new(2.76f, 0.16f, 0.16f), new(5.4f, 0.1f, 0.06f)], 0.3f),
        ["glass"] = new StruckInstrument(
            [new(1, 1, 0.25f), new(1.51f, 0.5f, 0.18f), new(2.32f, 0.6f, 0.12f), new(4.25f, 0.3f, 0.06f)], 0.1f),
        ["metal"] = new StruckInstrument(
            [new(1, 1, 0.25f), new(1.47f, 0.7f, 0.2f), new(2.09f, 0.8f, 0.16f), new(3.41f, 0.5f, 0.1f), new(5.18f, 0.3f, 0.06f)],
            0.1f),
        ["block"] = new StruckInstrument([new(1, 1, 0.035f), new(1.72f, 0.5f, 0.02f), new(3.1f, 0.3f, 0.01f)], 0.03f),

        ["flute"] = new HeldInstrument([1, 0.32f, 0.14f, 0.05f, 0.025f]) { Attack = 0.035f, Vibrato = 0.14f, Breath = 0.16f },
        ["whistle"] = new HeldInstrument([1, 0.04f, 0.015f]) { Attack = 0.025f, Vibrato = 0.22f, Breath = 0.08f, Scoop = 0.9f },
        ["clarinet"] = new HeldInstrument([1, 0.05f, 0.55f, 0.08f, 0.28f, 0.06f, 0.11f, 0.03f, 0.04f])
        { Attack = 0.025f, Vibrato = 0.06f, Breath = 0.05f, Scoop = 0.2f },
        ["accordion"] = new HeldInstrument([1, 0.6f, 0.62f, 0.3f, 0.32f, 0.15f, 0.14f, 0.07f, 0.06f, 0.03f, 0.025f])
        { Attack = 0.018f, Release = 0.04f, Detune = 0.06f },
        ["horn"] = new HeldInstrument([1, 0.75f, 0.45f, 0.24f, 0.12f, 0.06f, 0.03f])
        { Attack = 0.04f, Release = 0.1f, Vibrato = 0.04f, Scoop = 0.4f },
        ["trumpet"] = new HeldInstrument([0.8f, 1, 0.8f, 0.55f, 0.36f, 0.22f, 0.13f, 0.07f, 0.04f, 0.02f])
        { Attack = 0.025f, Vibrato = 0.1f, Scoop = 0.6f },
        ["strings"] = new HeldInstrument([1, 0.5f, 0.3f, 0.22f, 0.15f, 0.1f, 0.08f, 0.05f, 0.04f, 0.025f, 0.02f, 0.01f])
        { Attack = 0.22f, Release = 0.35f, Vibrato = 0.08f, Detune = 0.09f },

        ["kick"] = new Drum("sine 150>58>50>46 len=0.2 attack=0.002 decay=0.07 \n noise len=0.02 band=1800 gain=0.06"),
        ["snare"] = new Drum("noise len=0.2 attack=0.002 decay=0.05 high=900 low=6500 \n sine 230>170 len=0.1 decay=0.03 gain=0.7"),
        ["brush"] = new Drum("noise len=0.22 attack=0.008 decay=0.06 band=3400 q=0.7 low=8000"),
        ["hat"] = new Drum("noise len=0.08 attack=0.001 decay=0.018 high=7000 low=11000"),
        ["shaker"] = new Drum("noise len=0.09 attack=0.018 decay=0.03 band=6000 q=1.6 low=10000"),
        ["rim"] = new Drum("block 880 len=0.04 \n noise len=0.03 attack=0.001 decay=0.008 band=2400 gain=0.3"),
        ["tom"] = new Drum("sine 190>120>105 len=0.3 attack=0.002 decay=0.09 \n noise len=0.05 decay=0.015 low=1800 gain=0.2"),
        ["cymbal"] = new Drum("noise len=1.8 decay=0.45 high=4200 low=11000>6000"),
        ["sleigh"] = new Drum("""
            crackle len=0.22 rate=900 decay=0.07 band=5300 q=45
            crackle len=0.22 rate=900 decay=0.07 band=6900 q=45
            crackle len=0.22 rate=900 decay=0.06 band=8700 q=35 gain=0.7
            """),
    };

    /// <summary>
    /// Null for an unknown name, which leaves the error to the caller. Names are matched with their
    /// exact case.
    /// </summary>
    public static Instrument? Find(string name) => Band.GetValueOrDefault(name);

    /// <summary>A note held for the given time, with its dying away. All instruments come out equally loud.</summary>
    public float[] Play(float hertz, float seconds, int seed)
    {
        var samples = Render(hertz, seconds, seed);
        // A measured loudness of 0.5 gives a gain of 0.5, and 0.125 gives 2. The floor keeps
        // silent samples from causing a division by zero; they stay silent.
        float gain = 0.25f / Math.Max(Master.Loudness(samples), 1e-6f);
        // Scales the array that Render returned, so Render must hand out a fresh one: a cached
        // array would be scaled again with the next note.
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        return samples;
    }

    /// <summary>
    /// Returns the raw samples at any level. The array may be longer than the seconds asked for, as
    /// HeldInstrument adds its release, and a Drum ignores both pitch and seconds, taking its
    /// length from its recipe.
    /// </summary>
    protected abstract float[] Render(float hertz, float seconds, int seed);
}
