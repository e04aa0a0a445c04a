namespace Glennor.Baker;

/// <summary>Turns a recipe (.sound) or a score (.score) into a 16-bit WAV file. The formats are in docs/sound.md.</summary>
public static class SoundBaker
{
    public const int Rate = 44100;

    /// <exception cref="InvalidDataException">The text is at fault; the message names the file and the line.</exception>
    public static byte[] Bake(string path) => Bake(path, File.ReadAllText(path));

    internal static byte[] Bake(string path, string text)
    {
        var lines = ScriptLine.Split(path, text);
        return ToWav(Path.GetExtension(path) == ".score" ? new Score(lines).Render() : Recipe.Render(lines));
    }

    internal static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    static byte[] ToWav(float[][] channels)
    {
        int frameBytes = channels.Length * sizeof(short);
        int dataBytes = channels[0].Length * frameBytes;
        var file = new byte[44 + dataBytes];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels.Length);
        writer.Write(Rate);
        writer.Write(Rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (int i = 0; i < channels[0].Length; i++)
            foreach (var channel in channels)
                writer.Write((short)MathF.Round(channel[i] * short.MaxValue));
        return file;
    }
}
