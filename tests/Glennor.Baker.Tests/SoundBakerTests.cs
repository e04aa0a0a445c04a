/*
 * Tests SoundBaker by its output alone: recipes with mistakes must name file and line, and sound
 * ones are baked and their samples measured for pitch, timing and level. Samples strips the header
 * so that the tests can work on plain 16-bit values.
 */
using System.Runtime.InteropServices;

namespace Glennor.Baker.Tests;

public sealed class SoundBakerTests
{
    const string Band = "tempo 120\nroom 0.1\ntrack a flute reverb=0 from=C4\nsection one\n";

    [Theory]
    [InlineData("a.sound", "# comment\nsine 440", "(2): 'sine' needs a length")]
    [InlineData("a.sound", "level -20\n\nkazoo 440 len=1", "(3): 'kazoo' is not")]
    [InlineData("a.sound", "noise len=1 lwo=300", "(1): 'noise' has no option 'lwo'")]
    [InlineData("a.sound", "sine 440>H4 len=1", "(1): 'H4' is not a number")]
    [InlineData("a.sound", "noise len=9999", "(1): 9999 is outside")]
    [InlineData("a.sound", "level -20", "(1): nothing sounds")]
    [InlineData("a.score", Band + "a C4 D4 E4", "(5): the bar 'C4 D4 E4' has 3 steps")]
    [InlineData("a.score", Band + "b C4", "(5): there is no track 'b'")]
    [InlineData("a.score", Band + "chords C | G\na r | r | r\nplay one", "(5): 2 bars do not fill")]
    [InlineData("a.score", Band + "chords Cx\na r\nplay one", "(5): 'Cx' is not a chord")]
    [InlineData("a.score", Band + "a C4\nplay two", "(6): there is no section 'two'")]
    public void A_mistake_is_reported_with_its_file_and_line(string file, string text, string message) =>
        Assert.StartsWith(file + message, Assert.Throws<InvalidDataException>(() => SoundBaker.Bake(file, text)).Message);

    [Fact]
    public void A_score_plays_its_notes_in_tune_and_in_time()
    {
        var samples = Samples("a.score", Band + "chords C F#m/E\na A4 - r t\nsection two like=one\na . 1 Bb4 f\nloop one two");
        // Under F#m/E, "r" gives the bass E, "t" the third A and "f" the fifth C sharp. "-" holds
        // the note before, and "." is silent, written as 0.
        float[] hertzOfEachBeat = [440, 440, 329.6f, 440, 0, 261.6f, 466.2f, 277.2f];

        // Eight beats of half a second make 4 seconds, with two channels.
        Assert.Equal(4 * SoundBaker.Rate * 2, samples.Length);
        foreach (var (beat, hertz) in hertzOfEachBeat.Index())
        {
            // Listens from 0.15 to 0.4 seconds into the beat, clear of its edges. The values
            // alternate between channels, so the even ones are the left.
            var left = samples.Skip(SoundBaker.Frames(beat * 0.5 + 0.15) * 2).Take(SoundBaker.Rate / 2).Where((_, i) => i % 2 == 0);
            // Faint samples are dropped, so that jitter around zero adds no crossings and a silent
            // beat counts none.
            var sides = left.Where(sample => Math.Abs(sample) > 2000).Select(sample => sample > 0).ToList();
            // A wave changes sign twice a cycle, so a quarter second of 440 Hz has 220 changes,
            // and doubling them gives the pitch.
            Assert.Equal(hertz, sides.Zip(sides.Skip(1)).Count(pair => pair.First != pair.Second) * 2, 5f);
        }
    }

    [Theory]
    [InlineData("sine 333.3")]
    [InlineData("noise band=3000")]
    public void A_loop_keeps_its_level_all_the_way_round_and_bakes_the_same_each_time(string layer)
    {
        string recipe = $"loop 1\nlevel -20\n{layer}";
        var samples = Samples("a.sound", recipe);

        Assert.Equal(samples, Samples("a.sound", recipe));
        Assert.Equal(SoundBaker.Rate, samples.Length);
        // A level of -20 decibels is a tenth of full scale, and each twentieth of a second must
        // keep near it, those at the seam included.
        Assert.All(samples.Chunk(SoundBaker.Rate / 20),
            part => Assert.InRange(Math.Sqrt(part.Average(sample => (double)sample * sample)) / short.MaxValue, 0.085, 0.115));
    }

    /// <summary>
    /// The first 44 bytes are skipped as no samples; the rest is read as 16-bit values in the
    /// machine's byte order.
    /// </summary>
    static short[] Samples(string file, string text) => [.. MemoryMarshal.Cast<byte, short>(SoundBaker.Bake(file, text).AsSpan(44))];
}
