/*
 * Turns the bytes of a WAV or MP3 file into a 16-bit AudioClip, within limits on size, length,
 * rate and channels. Each format opens its own decoder and hands Collect a function that fills
 * blocks of floats, so the sound's limits and the conversion to shorts live in one place. Failures
 * travel as exceptions up to TryDecode, which turns them into a line of text; DecodeAsync takes
 * the same path under a deadline.
 */
using System.Diagnostics.CodeAnalysis;
using NAudio.Wave;
using NLayer;

namespace Glennor.Engine;

/// <summary>The kinds of sound file that players may bring.</summary>
public enum AudioType { Wav, Mpeg }

/// <summary>Decodes a player's own sound file into a clip.</summary>
public static class AudioFile
{
    /// <summary>
    /// 12 &lt;&lt; 20 is 12,582,912 bytes; shifting back by 20 gives the 12 shown in the refusal.
    /// </summary>
    public const int MaxBytes = 12 << 20;
    public const int MaxSeconds = 30;

    const int LowestRate = 4000, HighestRate = 96000, BlockSamples = 4608, FramesOfProof = 3;

    /// <summary>The error is a line fit to show to the player.</summary>
    public static bool TryDecode(
        string name, byte[] file, AudioType type, [NotNullWhen(true)] out AudioClip? clip, [NotNullWhen(false)] out string? error)
    {
        (clip, error) = (null, null);
        try
        {
            if (file.Length > MaxBytes)
                throw new RefusedException($"The file is larger than {MaxBytes >> 20} MB.");
            clip = type == AudioType.Wav ? DecodeWav(name, file) : DecodeMpeg(name, file);
        }
        catch (Exception exception)
        {
            // The decoders answer a damaged file with exceptions of every kind.
            error = exception is RefusedException ? exception.Message : $"This is not {Describe(type)} that can be played.";
        }

        return clip is not null;
    }

    /// <summary>Like <see cref="TryDecode"/>, off the main thread, giving up at the deadline.</summary>
    public static async Task<(AudioClip? Clip, string? Error)> DecodeAsync(
        string name, byte[] file, AudioType type, TimeSpan deadline)
    {
        try
        {
            return await PlayerFileWork.Run(name, () =>
                TryDecode(name, file, type, out var clip, out var error) ? (clip, null) : ((AudioClip?)null, error), deadline);
        }
        catch (TimeoutException error)
        {
            Log.Warning($"Gave up on the sound: {error.Message}");
            return (null, $"This is not {Describe(type)} that can be played.");
        }
    }

    static string Describe(AudioType type) => type == AudioType.Wav ? "a WAV file" : "an MP3 file";

    static AudioClip DecodeWav(string name, byte[] file)
    {
        using var reader = new WaveFileReader(new MemoryStream(file));
        // Reduces an extensible header to its plain PCM or float form, which the sample converter
        // can take.
        var format = reader.WaveFormat.AsStandardWaveFormat();
        var samples = new RawSourceWaveStream(reader, format).ToSampleProvider();
        return Collect(name, format.SampleRate, format.Channels, block => samples.Read(block));
    }

    static AudioClip DecodeMpeg(string name, byte[] file)
    {
        RequireMpegFrames(file);
        using var decoder = new MpegFile(new MemoryStream(file));
        return Collect(name, decoder.SampleRate, decoder.Channels, block => decoder.ReadSamples(block, 0, block.Length));
    }

    // The decoder turns any file at all into silence or noise. Real frames follow each other without a gap.
    static void RequireMpegFrames(byte[] file)
    {
        var stream = new MemoryStream(file);
        // Moves past a leading ID3v2 tag, so that the search for frames begins after it.
        Id3v2Tag.ReadTag(stream);
        for (int i = 0; i < FramesOfProof; i++)
        {
            long expected = stream.Position;
            // The loader scans ahead for a frame, so the first may start late; the next two must
            // start exactly where the one before ended.
            if (Mp3Frame.LoadFromStream(stream) is not { } frame || (i > 0 && frame.FileOffset != expected))
                throw new InvalidDataException("No run of MPEG frames.");
        }
    }

    static AudioClip Collect(string name, int rate, int channels, Func<float[], int> read)
    {
        if (channels is not (1 or 2) || rate is < LowestRate or > HighestRate)
            throw new RefusedException($"The sound must be mono or stereo, at {LowestRate / 1000} to {HighestRate / 1000} kHz.");

        var samples = new List<short>();
        var block = new float[BlockSamples];
        for (int count; (count = read(block)) > 0;)
        {
            // The list counts interleaved values, so stereo at 44100 Hz may reach 30 * 44100 * 2 =
            // 2,646,000. Checking before each block is added bounds the list, however much a small
            // file unpacks to.
            if (samples.Count + count > MaxSeconds * rate * channels)
                throw new RefusedException($"The sound is longer than {MaxSeconds} seconds.");
            // Clamping keeps loud peaks from overflowing a short: 1.5 becomes 32767 and -1 becomes
            // -32767.
            foreach (float sample in block.AsSpan(0, count))
                samples.Add((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }

        // A clip needs at least one value for each channel.
        return samples.Count >= channels
            ? new AudioClip(name, rate, channels, [.. samples])
            : throw new RefusedException("The file holds no sound.");
    }

    /// <summary>
    /// Marks messages worded for the player; TryDecode passes these on and replaces the text of
    /// other exceptions.
    /// </summary>
    sealed class RefusedException(string message) : Exception(message);
}
