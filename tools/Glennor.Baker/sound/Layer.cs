/*
 * Reads one recipe line into settings, then renders it as samples. Each sample passes from the
 * oscillator, with breath noise added, through the throat and the band, low and high filters, and
 * is then shaped by an envelope, or by a crossfade in a loop. The pitch is given to Render rather
 * than read from the line. An endless layer rounds its pitch, vibrato and tremolo to whole cycles
 * per loop, so that the end runs on into the start.
 */
namespace Glennor.Baker;

/// <summary>One synthesised line of a recipe: a source, its filters and its envelope.</summary>
sealed class Layer
{
    const int TuningInterval = 16;
    const float LoopOverlap = 0.1f, NominalLoudness = 0.25f;

    readonly Source source;
    readonly float length, attack, decay, release, q, breath;
    readonly Glide? low, high, band;
    readonly Glide swell, density;
    readonly (float Rate, float Depth) vibrato, tremolo;
    readonly Throat? throat;

    // In a loop, a layer without a length of its own sounds all the way round.
    readonly bool endless;

    public Layer(ScriptLine line, float loop)
    {
        // The check for a small letter also keeps out digits, since Enum.TryParse would accept "5"
        // as Noise.
        if (!char.IsAsciiLetterLower(line.Command[0]) || !Enum.TryParse(line.Command, ignoreCase: true, out source))
            throw line.Error($"'{line.Command}' is not a setting, a source or an instrument");
        length = line.Option("len", 0, 0.005f, 20);
        endless = length == 0 && loop > 0;
        if (length == 0)
            length = endless ? loop : throw line.Error($"'{line.Command}' needs a length, as in len=0.3");
        attack = line.Option("attack", source == Source.Voice ? 0.02f : 0.004f, 0.001f, 20);
        decay = line.Option("decay", float.PositiveInfinity, 0.001f, 20);
        // The default depends on length, so this must follow the lines that settle it: a length of
        // 0.3 fades out over its last 0.12.
        release = line.Option("release", length * 0.4f, 0.002f, 20);
        swell = line.GlideOption("swell", 0, 1) ?? new Glide(1);
        low = line.GlideOption("low", 20, 20000);
        high = line.GlideOption("high", 20, 20000);
        band = line.GlideOption("band", 20, 20000);
        q = line.Option("q", 1, 0.3f, 60);
        breath = line.Option("breath", 0, 0, 4);
        density = line.GlideOption("rate", 1, 20000) ?? new Glide(200);
        vibrato = line.PairOption("vibrato", 2000, 24);
        tremolo = line.PairOption("tremolo", 2000, 1);
        throat = source == Source.Voice ? new Throat(line) : null;
    }

    /// <summary>
    /// The order matters: HasPitch counts everything before Noise as pitched. The names are also
    /// the words used in recipes, written there in small letters.
    /// </summary>
    enum Source { Sine, Triangle, Square, Saw, Voice, Noise, Crackle }

    public bool HasPitch => source < Source.Noise;

    /// <summary>Every layer comes out equally loud, whatever its filters take away, so that gains mean what they say.</summary>
    public float[] Render(Glide pitch, int seed)
    {
        // An endless layer runs on past the loop by LoopOverlap, so that its fading tail can lie
        // over its fading start.
        var samples = new float[SoundBaker.Frames(length + (endless ? LoopOverlap : 0))];
        var noise = new Noise(seed);
        Filter lowPass = default, highPass = default, bandPass = default;
        float phase = 0, increment = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / SoundBaker.Rate, progress = time / length;
            // Pitch and filters are worked out once every 16 samples to save costly maths. The
            // first sample is included, so no filter runs before it is tuned.
            if (i % TuningInterval == 0)
            {
                float bend = vibrato.Depth * MathF.Sin(MathF.Tau * Fit(vibrato.Rate) * time) / Note.Octave;
                // In a loop of 2 seconds, 440.3 Hz makes 880.6 cycles, which Fit rounds to 881, or
                // 440.5 Hz. The cap keeps the pitch below half the sample rate.
                increment = Math.Min(0.45f, Fit(pitch.HertzAt(progress)) * MathF.Pow(2, bend) / SoundBaker.Rate);
                // A filter that the line doesn't ask for gets a placeholder frequency here and is
                // passed over below.
                lowPass.Tune(low?.HertzAt(progress) ?? 1, Filter.Flat);
                highPass.Tune(high?.HertzAt(progress) ?? 1, Filter.Flat);
                bandPass.Tune(band?.HertzAt(progress) ?? 1, q);
                throat?.Shape(progress);
            }

            phase = (phase + increment) % 1;
            // Breath joins before the throat and filters, so they colour it too. The noise goes by
            // reference, so both uses draw from one running sequence.
            float sample = Oscillate(phase, increment, progress, ref noise) + breath * noise.Next();
            sample = throat?.Colour(sample) ?? sample;
            sample = band is null ? sample : bandPass.Band(sample);
            sample = low is null ? sample : lowPass.Low(sample);
            sample = high is null ? sample : highPass.High(sample);
            float flutter = 1 - tremolo.Depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * Fit(tremolo.Rate) * time));
            // An endless layer takes only the crossfade, so attack, decay, release and swell don't
            // affect it.
            samples[i] = sample * flutter * (endless ? Overlap(time) : Envelope(time) * swell.At(progress));
        }

        float gain = NominalLoudness / Math.Max(Master.Loudness(samples), 1e-6f);
        return [.. samples.Select(sample => sample * gain)];
    }

    /// <summary>
    /// A square is the difference of two saws half a cycle apart: at phase 0.25 it is -0.5 - 0.5 =
    /// -1, and at 0.75 it is 1.
    /// </summary>
    float Oscillate(float phase, float increment, float progress, ref Noise noise) => source switch
    {
        Source.Sine => MathF.Sin(MathF.Tau * phase),
        Source.Triangle => 1 - 4 * Math.Abs(phase - 0.5f),
        Source.Square => Saw(phase, increment) - Saw((phase + 0.5f) % 1, increment),
        Source.Saw or Source.Voice => Saw(phase, increment),
        Source.Noise => noise.Next(),
        _ => Math.Abs(noise.Next()) < density.HertzAt(progress) / SoundBaker.Rate ? noise.Next() : 0,
    };

    // The drop is rounded over two samples; a sharp one would alias.
    static float Saw(float phase, float increment)
    {
        // Each term is nonzero only within one step of the wrap. At phase 0, after is 1 and the
        // result is 0, halfway down the drop.
        float after = Math.Max(0, 1 - phase / increment), before = Math.Max(0, 1 - (1 - phase) / increment);
        return 2 * phase - 1 + after * after - before * before;
    }

    /// <summary>
    /// Without a decay option, decay is infinite and the last factor stays 1. If attack and release
    /// overlap, their factors multiply and the peak stays below 1.
    /// </summary>
    float Envelope(float time) => Ease(time / attack) * Ease((length - time) / release) * MathF.Exp(-time / decay);

    static float Ease(float x) => x >= 1 ? 1 : x * x * (3 - 2 * x);

    // A tone meets itself in phase at the seam, so its halves add in amplitude; noise adds in power.
    float Overlap(float time)
    {
        // At 0.025 seconds the share is 0.25, and at the same point past the loop's end it is
        // 0.75. For tones these add up to 1; for noise the squares of their sines do.
        float share = Math.Clamp(Math.Min(time, length + LoopOverlap - time) / LoopOverlap, 0, 1);
        return HasPitch ? share : MathF.Sin(share * MathF.PI / 2);
    }

    /// <summary>The nearest frequency that goes round the loop a whole number of times.</summary>
    float Fit(float hertz) => endless ? MathF.Round(hertz * length) / length : hertz;
}
