/*
 * Checks the baked clips that the game exposes as static properties by measuring their samples.
 * The test finds the clips by reflection, Read copies one channel into an array, and Faults yields
 * a message for each measurement out of bounds. The messages end up in one list, so a failure
 * names all the faults at once.
 */
namespace Glennor.Game.Tests;

public sealed class BakedClipTests
{
    const int Moment = 441;

    [Fact]
    public void No_clip_is_silent_clipped_off_centre_cut_short_or_seamed()
    {
        using var game = TestGame.With(_ => { });
        var clips = typeof(Clips).GetProperties().Select(property => property.GetValue(null)).OfType<AudioClip>().ToList();

        // With no clips found the next check would pass, so a known clip proves that the search
        // works.
        Assert.Contains(Sounds.GameMusic.clip, clips);
        Assert.Empty(clips.SelectMany(clip => Enumerable.Range(0, clip.Channels)
            .SelectMany(channel => Faults(Read(clip, channel)))
            .Select(fault => $"{clip.Name} {fault}")).ToList());
    }

    static float[] Read(AudioClip clip, int channel)
    {
        var samples = new float[clip.Samples];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = clip.SampleAt(i)[channel];
        return samples;
    }

    static IEnumerable<string> Faults(float[] samples)
    {
        float peak = Math.Max(samples.Max(), -samples.Min());
        if (peak is < 0.03f or > 0.9f)
            yield return $"peaks at {peak}";
        if (Math.Abs(samples.Average()) > 0.002f)
            yield return "is off centre";

        // Joined end to start, a one-shot is as smooth as a loop, since it begins and ends in silence.
        float[] joint = [.. samples[^Moment..], .. samples[..Moment]];
        // A kink is the second difference of three neighbouring samples, near zero where the curve
        // is smooth.
        var kinks = joint.Skip(2).Select((next, i) => Math.Abs(next - 2 * joint[i + 1] + joint[i])).ToArray();
        // Of the 880 kinks, numbers 439 and 440 reach across the seam between samples 440 and 441;
        // they are held against the sharpest on either side.
        if (kinks[(Moment - 2)..Moment].Max() > 0.001f + 1.5f * Math.Max(kinks[..(Moment - 2)].Max(), kinks[Moment..].Max()))
            yield return "clicks at its ends";

        var levels = samples.Chunk(Moment).Select(moment => moment.Max(Math.Abs)).ToArray();
        for (int i = 1; i < levels.Length; i++)
        {
            if (levels[i - 1] > 0.1f && levels[i] < levels[i - 1] / 100)
                yield return $"is cut off at {i * 10} ms";
        }
    }
}
