/*
 * Renders each layer line into strikes, which are finished sample arrays with a start frame and a
 * gain, then sums them and hands the mix to Master for reverb, loudness and looping. Settings are
 * gathered in the same pass over the lines, and the mixing waits until they have all been read.
 * RenderLayers takes the same path but stops at the bare mix, without loop, reverb or Master.
 */
namespace Glennor.Baker;

/// <summary>A sound effect: layers of tones, noises, voices and instruments' notes, mixed to one channel.</summary>
static class Recipe
{
    public static float[][] Render(List<ScriptLine> lines)
    {
        var master = new Master();
        float loop = 0, reverb = 0;
        var strikes = new List<Strike>();
        foreach (var line in lines)
        {
            // Layers are rendered as soon as they are read and are given the loop length, so a
            // later 'loop' would miss them.
            if (line.Command == "loop")
                loop = strikes.Count == 0 ? line.Value(0.2f, 20) : throw line.Error("'loop' must come before the layers");
            else if (line.Command == "reverb")
                reverb = line.Value(0, 1);
            else if (!master.Read(line))
                strikes.AddRange(ReadLayer(line, loop, strikes.Count));
            line.RefuseUnreadOptions();
        }

        var mix = MixDown(strikes, master.Room);
        return master.Finish([mix], [.. mix.Select(sample => sample * reverb)], SoundBaker.Frames(loop), lines[^1]);
    }

    /// <summary>The bare mix of some layers, for the drums.</summary>
    public static float[] RenderLayers(string text, int seed) =>
        MixDown([.. ScriptLine.Split("drums", text).SelectMany((line, index) => ReadLayer(line, 0, seed * 16 + index))], 0);

    static float[] MixDown(List<Strike> strikes, float tail)
    {
        int end = strikes.Select(strike => strike.Start + strike.Samples.Length).DefaultIfEmpty().Max();
        // The tail leaves room for the reverb, which is added in place and cannot lengthen the
        // mix.
        var mix = new float[end + SoundBaker.Frames(tail)];
        foreach (var strike in strikes)
            Master.Mix(strike.Samples, mix, strike.Start, strike.Gain);
        return mix;
    }

    static List<Strike> ReadLayer(ScriptLine line, float loop, int seed)
    {
        float at = line.Option("at", 0, 0, 20);
        float step = line.Option("step", 0.1f, 0, 5);
        float gain = line.Option("gain", 1, 0, 10);
        float fade = line.Option("fade", 1, 0, 2);
        int repeats = (int)line.Option("repeat", 1, 1, 200);

        Func<Glide, int, float[]> play;
        bool pitched;
        if (Instrument.Find(line.Command) is { } instrument)
        {
            float length = line.Option("len", 0.3f, 0.01f, 20);
            play = (pitch, take) => instrument.Play(pitch.Points[0], length, take);
            pitched = instrument is not Drum;
        }
        else
        {
            var layer = new Layer(line, loop);
            play = layer.Render;
            pitched = layer.HasPitch;
        }

        // The comparison with 0 binds first: this asks whether having words differs from needing a
        // pitch.
        if (pitched != line.Words.Length > 0)
            throw line.Error($"'{line.Command}' {(pitched ? "needs a" : "takes no")} pitch");
        // An unpitched layer gets one dummy word, so that the loop below still runs once per
        // repeat.
        var words = pitched ? line.Words : ["A4"];
        var strikes = new List<Strike>();
        // The words are cycled: "C4 E4" with repeat=2, step=0.1 and fade=0.5 strikes C4, E4, C4,
        // E4, the third 0.2 s after the first at a quarter of the gain. Pitches joined by '+'
        // share time, gain and seed.
        for (int i = 0; i < words.Length * repeats; i++)
            foreach (string pitch in words[i % words.Length].Split('+'))
                strikes.Add(new Strike(
                    play(line.Glide(pitch, 10, 16000), seed + i), SoundBaker.Frames(at + i * step), gain * MathF.Pow(fade, i)));
        return strikes;
    }

    sealed record Strike(float[] Samples, int Start, float Gain);
}
