using NAudio.Wave;

namespace Glennor.Engine.Tests;

public sealed class AudioFileTests
{
    [Theory]
    [InlineData(8, 1)]
    [InlineData(16, 2)]
    [InlineData(24, 2)]
    [InlineData(32, 1)]
    public void A_wav_keeps_its_rate_length_and_level(int bits, int channels)
    {
        var format = bits == 32 ? WaveFormat.CreateIeeeFloatWaveFormat(22050, channels) : new WaveFormat(22050, bits, channels);
        byte[] half = bits switch { 8 => [192], 16 => [0, 64], 24 => [0, 0, 64], _ => BitConverter.GetBytes(0.5f) };
        var file = Wav(format, [.. Enumerable.Repeat(half, 11025 * channels).SelectMany(sample => sample)]);

        Assert.True(AudioFile.TryDecode("mine", file, AudioType.Wav, out var clip, out var error), error);
        Assert.Equal((0.5f, channels), (clip.Length, clip.Channels));
        Assert.Equal(0.5f, clip.SampleAt(5000).Y, 0.01f);
    }

    [Fact]
    public void An_mp3_is_read_past_its_tag()
    {
        byte[] tag = [.. "ID3"u8, 3, 0, 0, 0, 0, 0, 20, .. new byte[20]];

        Assert.True(AudioFile.TryDecode("mine", [.. tag, .. Mp3(frames: 40)], AudioType.Mpeg, out var clip, out var error), error);
        Assert.Equal((44100, 2), (clip.Frequency, clip.Channels));
        Assert.InRange(clip.Length, 1, 1.05f);
    }

    [Fact]
    public void Wrong_damaged_and_oversized_files_are_refused_with_a_reason()
    {
        var noise = new byte[200_000];
        new Random(1).NextBytes(noise);
        var mono = new WaveFormat(8000, 16, 1);
        (byte[] File, AudioType Type, string Reason)[] cases =
        [
            ([], AudioType.Mpeg, "not an MP3"),
            (noise, AudioType.Mpeg, "not an MP3"),
            (Wav(mono, noise), AudioType.Mpeg, "not an MP3"),
            (Mp3(frames: 1200), AudioType.Mpeg, "longer"),
            (Mp3(frames: 40), AudioType.Wav, "not a WAV"),
            (Wav(mono, noise)[..30], AudioType.Wav, "not a WAV"),
            (Wav(mono, []), AudioType.Wav, "no sound"),
            (Wav(mono, new byte[31 * 16000]), AudioType.Wav, "longer"),
            (Wav(new WaveFormat(8000, 16, 6), new byte[1200]), AudioType.Wav, "mono or stereo"),
            (new byte[AudioFile.MaxBytes + 1], AudioType.Wav, "larger"),
        ];

        Assert.All(cases, bad =>
        {
            Assert.False(AudioFile.TryDecode("mine", bad.File, bad.Type, out _, out var error));
            Assert.Contains(bad.Reason, error);
        });
    }

    static byte[] Wav(WaveFormat format, byte[] samples)
    {
        var file = new MemoryStream();
        using (var writer = new WaveFileWriter(file, format))
            writer.Write(samples, 0, samples.Length);
        return file.ToArray();
    }

    /// <summary>Silent stereo frames at 44.1 kHz and 128 kbit/s.</summary>
    static byte[] Mp3(int frames) =>
        [.. Enumerable.Repeat<byte[]>([0xFF, 0xFB, 0x90, 0, .. new byte[413]], frames).SelectMany(frame => frame)];
}
