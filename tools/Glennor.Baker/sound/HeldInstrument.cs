/*
 * Synthesises a sustained note by reading two single-cycle wave tables, one mellow and one with
 * all its harmonics at full strength, and blending between them by the loudness of the moment. Up
 * to three slightly detuned players read the same tables, with filtered noise added as breath. All
 * running state is local to Render, so one instance can serve many notes.
 */
namespace Glennor.Baker;

/// <summary>A wind, reed or bowed instrument: its tone opens from pure to full as each note speaks.</summary>
sealed class HeldInstrument(float[] harmonics) : Instrument
{
    const int TableSize = 2048;
    const float VibratoRate = 5.3f, VibratoOnset = 0.35f, ScoopTime = 0.025f, SemitoneRatio = 0.0595f;

    /// <summary>
    /// Must be set above zero, because the envelope divides by it and the first sample would
    /// otherwise be 0 / 0.
    /// </summary>
    public float Attack { get; init; }
    public float Release { get; init; } = 0.07f;
    public float Breath { get; init; }

    /// <summary>In semitones, as are the scoop up into each note and the detuning of a second and third player.</summary>
    public float Vibrato { get; init; }
    public float Scoop { get; init; }
    public float Detune { get; init; }

    protected override float[] Render(float hertz, float seconds, int seed)
    {
        float[] pure = Table(hertz, 0.35f), full = Table(hertz, 1);
        var samples = new float[SoundBaker.Frames(seconds + Release)];
        var noise = new Noise(seed);
        var air = new Filter(hertz * 2, 2);
        // The extra players start at random points of the cycle, so that they don't begin in step
        // with the first.
        float[] phases = Detune > 0 ? [0, Math.Abs(noise.Next()), Math.Abs(noise.Next())] : [0];
        float[] tunings = [1, 1 + Detune * SemitoneRatio, 1 - 0.8f * Detune * SemitoneRatio];
        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / SoundBaker.Rate;
            float wobble = Math.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoRate * time);
            // A Scoop of 0.9 starts the note at about 0.946 of its pitch, and about 37% of that
            // gap is left after ScoopTime.
            float bend = 1 + (Vibrato * wobble - Scoop * MathF.Exp(-time / ScoopTime)) * SemitoneRatio;
            // Reaches 0 at the end of the release, which follows the held time. A note shorter
            // than its attack turns back before it is fully open.
            float open = Math.Clamp(Math.Min(time / Attack, (seconds + Release - time) / Release), 0, 1);
            float force = open * open * (3 - 2 * open) * (0.75f + 0.25f * MathF.Exp(-3 * time));
            float sum = Breath * air.Band(noise.Next()) * 2;
            for (int player = 0; player < phases.Length; player++)
            {
                phases[player] = (phases[player] + hertz * bend * tunings[player] / SoundBaker.Rate) % 1;
                sum += float.Lerp(Read(pure, phases[player]), Read(full, phases[player]), force) * (player == 0 ? 1 : 0.4f);
            }
            samples[i] = sum * force * (1 + 0.5f * Vibrato * wobble);
        }
        return samples;
    }

    static float Read(float[] table, float phase)
    {
        float place = phase * TableSize;
        return float.Lerp(table[(int)place], table[(int)place + 1], place - (int)place);
    }

    float[] Table(float hertz, float brightness)
    {
        // The extra entry repeats the first, so Read can blend past the last step without
        // wrapping.
        var table = new float[TableSize + 1];
        for (int n = 1; n <= harmonics.Length && n * hertz < HighestPartial; n++)
        {
            // At brightness 0.35 the third harmonic keeps 0.35 squared, about 12%, while the first
            // is unchanged.
            float strength = harmonics[n - 1] * MathF.Pow(brightness, n - 1);

            // Spreading the harmonics' phases lowers the peaks without changing the tone.
            for (int i = 0; i < table.Length; i++)
                table[i] += strength * MathF.Sin(MathF.Tau * n * i / TableSize + n * n);
        }
        return table;
    }
}
