/*
 * Smears the input through four diffusers in series, then feeds it to eight delay lines whose
 * damped outputs are mixed back into all of them. The echoes are added in place, so the channels
 * must be at least as long as the input, and what would ring on past its end is cut.
 */
namespace Glennor.Baker;

/// <summary>A soft hall: eight damped delay lines that feed each other.</summary>
static class Reverb
{
    const float Brightness = 0.55f, InputGain = 0.38f;
    static readonly int[] LineLengths = [1117, 1361, 1567, 1823, 2089, 2357, 2699, 3023];
    static readonly int[] DiffuserLengths = [149, 277, 433, 607];

    /// <summary>Adds the echoes of the input, which fall by 60 dB in the given time, to each channel.</summary>
    public static void Add(float[] input, float[][] channels, float seconds)
    {
        foreach (int length in DiffuserLengths)
            input = Diffuse(input, length);

        var lines = LineLengths.Select(length => new float[length]).ToArray();
        // A sound passes a line of length n seconds * Rate / n times in the given time, and these
        // factors then multiply to 0.001, which is -60 dB. For 0.9 s, the line of 1117 frames gets
        // about 0.82.
        var feedback = LineLengths.Select(length => MathF.Pow(0.001f, length / (seconds * SoundBaker.Rate))).ToArray();
        var heads = new int[lines.Length];
        var damped = new float[lines.Length];
        var mud = new Filter(220);
        for (int i = 0; i < input.Length; i++)
        {
            float sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                // This low-pass makes high tones die sooner than low ones.
                damped[n] += (lines[n][heads[n]] * feedback[n] - damped[n]) * Brightness;
                sum += damped[n];
            }

            float fed = mud.High(input[i]) * InputGain + 1e-15f;
            for (int n = 0; n < lines.Length; n++)
            {
                // Taking a quarter of the sum from each of the eight lines spreads the sound
                // without changing its energy, so only feedback and damping make it decay. The sum
                // must be complete before any line is overwritten.
                lines[n][heads[n]] = damped[n] - sum * 2 / lines.Length + (n % 3 == 0 ? -fed : fed);
                if (++heads[n] == lines[n].Length)
                    heads[n] = 0;
            }

            // Each channel taps every second line, which gives stereo two different echoes and
            // leaves room for no more than two channels.
            for (int c = 0; c < channels.Length; c++)
                channels[c][i] += damped[c] - damped[c + 2] + damped[c + 4] - damped[c + 6];
        }
    }

    static float[] Diffuse(float[] input, int delay)
    {
        const float Share = 0.6f;
        var output = new float[input.Length];
        // An all-pass filter: it blurs the sound in time but leaves the balance of its frequencies
        // alone. The tiny constant keeps the feedback from fading into denormal numbers, which are
        // slow to compute.
        for (int i = 0; i < input.Length; i++)
            output[i] = 1e-15f - Share * input[i] + (i < delay ? 0 : input[i - delay] + Share * output[i - delay]);
        return output;
    }
}
