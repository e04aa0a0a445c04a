namespace Glennor.Engine;

/// <summary>Sums what the sources play into one stereo stream, for the platform to pull from any thread.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    const int VoiceCount = 48, BlockFrames = 512;

    /// <summary>
    /// How long a clip's fetched samples outlast the last time it was heard: half a minute. A clip heard after that is fetched
    /// again, as it was the first time.
    /// </summary>
    const int KeptUnheardFrames = 30 * SampleRate;
    const int FramesBetweenSweeps = SampleRate;

    const float Knee = 0.75f, Ceiling = 0.98f, LimiterAttack = 1f / 40, LimiterRelease = 1f / 8000;

    internal static readonly Lock Gate = new();

    static readonly Voice[] s_voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    static readonly Vector2[] s_block = new Vector2[BlockFrames];
    static float s_level;
    static long s_clock, s_lastSweep;

    /// <summary>Set by whoever calls <see cref="Render"/>. Without it no voice is started and no samples are loaded.</summary>
    public static bool HasOutput { get; set; }

    /// <summary>The frames rendered so far. Read under <see cref="Gate"/>.</summary>
    internal static long Clock => s_clock;

    /// <summary>Fills the buffer with the next samples, left and right in turn.</summary>
    public static void Render(Span<short> stereo)
    {
        while (stereo.Length >= 2)
        {
            var mix = s_block.AsSpan(0, Math.Min(BlockFrames, stereo.Length / 2));
            mix.Clear();
            lock (Gate)
            {
                foreach (var voice in s_voices)
                    voice.AddTo(mix, s_clock);
                s_clock += mix.Length;
                if (s_clock - s_lastSweep >= FramesBetweenSweeps)
                {
                    s_lastSweep = s_clock;
                    AudioClip.LetGoOfUnheardSince(s_clock - KeptUnheardFrames);
                }
            }

            for (int i = 0; i < mix.Length; i++)
            {
                var frame = TurnDownPeaks(mix[i]);
                stereo[2 * i] = RoundOff(frame.X);
                stereo[2 * i + 1] = RoundOff(frame.Y);
            }

            stereo = stereo[(2 * mix.Length)..];
        }
    }

    internal static void Start(AudioSource source, AudioClip clip, double position, bool oneShot)
    {
        if (!HasOutput)
            return;
        lock (Gate)
        {
            var chosen = s_voices[0];
            foreach (var voice in s_voices)
            {
                if (voice.Importance < chosen.Importance)
                    chosen = voice;
            }

            chosen.Start(source, clip, position, oneShot);
        }
    }

    internal static void Stop(AudioSource source, bool oneShots)
    {
        if (!HasOutput)
            return;
        lock (Gate)
        {
            foreach (var voice in s_voices)
            {
                if (ReferenceEquals(voice.Source, source) && voice.IsOneShot == oneShots)
                    voice.Release();
            }
        }
    }

    internal static void Tick()
    {
        if (!HasOutput)
            return;
        lock (Gate)
        {
            foreach (var voice in s_voices)
                voice.FollowSource();
        }
    }

    internal static void Reset()
    {
        AudioListener.Volume = 1;
        lock (Gate)
        {
            for (int i = 0; i < s_voices.Length; i++)
                s_voices[i] = new Voice();
            s_level = 0;
        }
    }

    static Vector2 TurnDownPeaks(Vector2 frame)
    {
        float peak = Math.Max(Knee / 2, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
        s_level += (peak - s_level) * (peak > s_level ? LimiterAttack : LimiterRelease);
        return s_level > Knee ? frame * (Knee / s_level) : frame;
    }

    // Catches the first instants of a peak, before the level has been turned down.
    static short RoundOff(float sample)
    {
        float over = Math.Abs(sample) - Knee;
        if (over > 0)
            sample = MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(over / (Ceiling - Knee)), sample);
        return (short)MathF.Round(sample * short.MaxValue);
    }
}
