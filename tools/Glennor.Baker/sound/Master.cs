namespace Glennor.Baker;

/// <summary>The last steps that recipes and scores share: reverb, closing the loop, loudness and clean ends.</summary>
sealed class Master
{
    const float Knee = 0.6f, Ceiling = 0.89f, Silence = 0.001f;
    const float LoudnessWindow = 0.15f, FadeIn = 0.001f, FadeOut = 0.02f;

    float level = -20;

    public float Room { get; private set; } = 0.9f;

    /// <summary>Takes the line when it is one of the shared settings.</summary>
    public bool Read(ScriptLine line)
    {
        if (line.Command == "level")
            level = line.Value(-60, -6);
        else if (line.Command == "room")
            Room = line.Value(0.1f, 5);
        else
            return false;
        return true;
    }

    public static void Mix(float[] source, float[] target, int start, float gain)
    {
        int count = Math.Min(source.Length, target.Length - start);
        for (int i = 0; i < count; i++)
            target[start + i] += source[i] * gain;
    }

    /// <summary>The RMS of the loudest moment, with the deep bass discounted as the ear discounts it.</summary>
    public static float Loudness(float[] samples)
    {
        var weighting = new Filter(90, 0.5f);
        var power = new float[SoundBaker.Frames(LoudnessWindow)];
        double sum = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float heard = weighting.High(samples[i]);
            sum += heard * heard - power[i % power.Length];
            power[i % power.Length] = heard * heard;
            most = Math.Max(most, sum);
        }
        return (float)Math.Sqrt(most / power.Length);
    }

    /// <summary>A loop length of 0 makes a clip that plays once. A silent result is blamed on the given line.</summary>
    public float[][] Finish(float[][] channels, float[] reverbSend, int loopFrames, ScriptLine line)
    {
        Reverb.Add(reverbSend, channels, Room);
        foreach (var channel in channels)
            RemoveOffset(channel);
        if (loopFrames > 0)
            channels = [.. channels.Select(channel => Fold(channel, loopFrames))];

        float loudness = channels.Max(Loudness);
        if (loudness < 1e-6f)
            throw line.Error("nothing sounds");
        float peak = channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));
        float gain = Math.Min(MathF.Pow(10, level / 20) / loudness, 1 / peak);
        foreach (var channel in channels)
            for (int i = 0; i < channel.Length; i++)
                channel[i] = Limit(channel[i] * gain);
        if (loopFrames > 0)
            return channels;

        int length = channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > Silence)) + 1;
        return [.. channels.Select(channel => FadeEnds(channel[..length]))];
    }

    static void RemoveOffset(float[] samples)
    {
        var filter = new Filter(28);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = filter.High(samples[i]);
    }

    // What rings on past the end is added to the start, so the loop has no seam.
    static float[] Fold(float[] samples, int length)
    {
        var loop = new float[length];
        for (int i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    static float Limit(float sample) => Math.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample);

    static float[] FadeEnds(float[] samples)
    {
        float rise = SoundBaker.Frames(FadeIn), fall = SoundBaker.Frames(FadeOut);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= Math.Min(1, Math.Min(i / rise, (samples.Length - 1 - i) / fall));
        return samples;
    }
}
