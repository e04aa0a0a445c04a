/*
 * Builds one small, valid file of each kind in memory, damages copies of them at random and counts
 * how the loaders answer. Create wires the command line to Run, which first proves that the
 * undamaged originals load, then loops: choose a kind, Damage a copy, time Load and add the file
 * to one counter. A single Random made from the seed drives both the choice of kind and the
 * damage, so the order of its draws decides every file. Png, Wav and Mp3 write their formats by
 * hand or through NAudio, with Chunk, Crc and BigEndian serving Png.
 */
using System.CommandLine;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using NAudio.Wave;

namespace Glennor.Playtest;

/// <summary>
/// Damages pictures and sounds at random and hands each to the loaders that read the player's own files. Every file must be
/// read or refused before its deadline, with no exception out of the loader, and a refused sound must say why (a refused
/// picture always gets the panel's one message).
/// </summary>
static class FuzzCommand
{
    /// <summary>
    /// Each file lands in exactly one of the five counts from Read to RefusedWithoutReason, so
    /// together they add up to Files.
    /// </summary>
    sealed record Result(int Seed, int Files, int Read, int Refused, int Hung, int Threw, int RefusedWithoutReason, double SlowestMs);

    /// <summary>
    /// Run casts random.Next(4) to this enum and Load makes the file extension from the member's
    /// name, so a new member also needs a wider draw, an original in Run and a branch in Load.
    /// </summary>
    enum Kind { Png, Jpeg, Wav, Mp3 }

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the damage.", DefaultValueFactory = _ => 1 };
        var count = new Option<int>("--count") { Description = "How many damaged files.", DefaultValueFactory = _ => 10_000 };
        var command = new Command("fuzz", "Feeds damaged pictures and sounds to the loaders of the player's own files.") { seed, count };
        command.SetAction(given =>
        {
            var result = Run(given.GetValue(seed), given.GetValue(count));
            Report.Print(given, result);
            // Ordinary refusals don't fail the command; one file that hung, threw or was refused
            // without a reason gives exit code 1.
            return result.Hung + result.Threw + result.RefusedWithoutReason == 0 ? 0 : 1;
        });
        return command;
    }

    static Result Run(int seed, int count)
    {
        // The same seed repeats the same files, and a larger count only adds more after them. An
        // extra draw anywhere in the loop or in Damage changes all the files that follow it.
        var random = new Random(seed);
        var originals = new Dictionary<Kind, byte[]>
        {
            [Kind.Png] = Png(24, 16),
            [Kind.Jpeg] = s_jpeg,
            [Kind.Wav] = Wav(),
            [Kind.Mp3] = Mp3(),
        };
        var deadline = PlayerFileWork.Deadline;

        // Damage means nothing unless the file was good to begin with.
        foreach (var (kind, original) in originals)
        {
            if (!Load(kind, original, deadline).Accepted)
                throw new InvalidOperationException($"The undamaged {kind} was not read.");
        }

        int read = 0, refused = 0, hung = 0, threw = 0, withoutReason = 0;
        var slowest = TimeSpan.Zero;
        for (int i = 0; i < count; i++)
        {
            var kind = (Kind)random.Next(4);
            var file = Damage(originals[kind], random);
            // Started after Damage, so that only the loading is timed.
            var clock = Stopwatch.StartNew();
            try
            {
                var (accepted, reason) = Load(kind, file, deadline);
                // Lateness is judged first: a file that was read, but only after the deadline,
                // counts as hung and not as read.
                if (clock.Elapsed >= deadline)
                    hung++;
                else if (accepted)
                    read++;
                else if (string.IsNullOrWhiteSpace(reason))
                    withoutReason++;
                else
                    refused++;
            }
            catch (Exception error)
            {
                threw++;
                Console.Error.WriteLine($"File {i} ({kind}): {error.GetType().Name}: {error.Message}");
            }

            // Stands after the catch so that files that threw also count towards the slowest time.
            slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
        }

        return new Result(seed, count, read, refused, hung, threw, withoutReason, Math.Round(slowest.TotalMilliseconds, 1));
    }

    /// <summary>
    /// Waits for the asynchronous loaders and brings both to one shape. A refused picture gets a
    /// fixed reason here, so only sounds can end up as refused without a reason.
    /// </summary>
    static (bool Accepted, string? Reason) Load(Kind kind, byte[] file, TimeSpan deadline)
    {
        var name = "fuzzed." + kind.ToString().ToLowerInvariant();
        if (kind is Kind.Png or Kind.Jpeg)
        {
            // The panel answers every refused picture with the same line.
            var texture = ImageFile.DecodeAsync(file, name, deadline).GetAwaiter().GetResult();
            return (texture is not null, texture is null ? "It is no picture" : null);
        }

        var (clip, error) = AudioFile.DecodeAsync(name, file, kind == Kind.Wav ? AudioType.Wav : AudioType.Mpeg, deadline)
            .GetAwaiter().GetResult();
        return (clip is not null, error);
    }

    /// <summary>A few bytes changed, a piece cut off, a run of bytes repeated or dropped, or a length made enormous.</summary>
    static byte[] Damage(byte[] original, Random random)
    {
        // Works on a copy, because the same original is damaged again for later files.
        var file = new List<byte>(original);
        // Makes one to three changes, each on the result of the one before. A cut at position 0
        // empties the file, and the loop then stops because there is no byte left to index; the
        // empty file still goes to the loader.
        for (int changes = random.Next(1, 4); changes > 0 && file.Count > 0; changes--)
        {
            int at = random.Next(file.Count);
            switch (random.Next(6))
            {
                // Two of the six draws lead here, so a changed byte is twice as likely as any
                // other damage.
                case 0 or 1:
                    file[at] = (byte)random.Next(256);
                    break;
                case 2:
                    file.RemoveRange(at, file.Count - at);
                    break;
                case 3:
                    // Repeats 1 to 63 bytes in place, or fewer near the end: at position 90 of
                    // 100, at most 10.
                    file.InsertRange(at, file.GetRange(at, Math.Min(random.Next(1, 64), file.Count - at)));
                    break;
                case 4:
                    file.RemoveRange(at, Math.Min(random.Next(1, 64), file.Count - at));
                    break;
                default:
                    // Four bytes are the width of a 32-bit length field. Each becomes 0xFF or 0x00
                    // by its own draw, and near the end of the file fewer are overwritten.
                    for (int b = at; b < Math.Min(at + 4, file.Count); b++)
                        file[b] = random.Next(2) == 0 ? (byte)0xFF : (byte)0x00;
                    break;
            }
        }

        return [.. file];
    }

    // Eight by eight pixels, red to blue.
    static readonly byte[] s_jpeg = Convert.FromBase64String(
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAYEBQYFBAYGBQYHBwYIChAKCgkJChQODwwQFxQYGBcUFhYaHSUfGhsjHBYWICwgIyYnKSopGR8tMC0oMCUoKSj/" +
        "2wBDAQcHBwoIChMKChMoGhYaKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCj/wAARCAAIAAgDASIAAhEBAxEB/8QAFQAB" +
        "AQAAAAAAAAAAAAAAAAAAAAf/xAAWEAEBAQAAAAAAAAAAAAAAAAAAFWL/xAAVAQEBAAAAAAAAAAAAAAAAAAAFB//EABkRAAEFAAAAAAAAAAAAAAAAAAAFFlOR8P/a" +
        "AAwDAQACEQMRAD8AjdnQCtM1Jj1DLsU5NZ//2Q==");

    /// <summary>Stripes of colour, with an alpha channel.</summary>
    static byte[] Png(int width, int height)
    {
        var rows = new MemoryStream();
        // The stream has to be disposed before rows is read below, since disposing writes the last
        // compressed data and the checksum.
        using (var zlib = new ZLibStream(rows, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // PNG starts each row with a filter byte; 0 means that the row is stored
                // unfiltered.
                zlib.WriteByte(0);
                // At 24 by 16 the colours stay within a byte, reaching 230 and 225, and alpha runs
                // from 128 to 151. A picture more than 25 wide or 17 high would make the casts
                // wrap.
                for (int x = 0; x < width; x++)
                    zlib.Write([(byte)(x * 10), (byte)(y * 15), 200, (byte)(128 + x)]);
            }
        }

        var png = new MemoryStream();
        png.Write([0x89, .. "PNG\r\n"u8, 0x1A, (byte)'\n']);
        // After the size come 8 bits a channel and colour type 6, which is RGBA and matches the
        // four bytes written for each pixel.
        Chunk(png, "IHDR", [.. BigEndian(width), .. BigEndian(height), 8, 6, 0, 0, 0]);
        Chunk(png, "IDAT", rows.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data, hence the
    /// joined array.
    /// </summary>
    static void Chunk(Stream png, string type, byte[] data)
    {
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        png.Write(BigEndian(data.Length));
        png.Write(typed);
        png.Write(BigEndian((int)Crc(typed)));
    }

    /// <summary>
    /// The CRC-32 that PNG asks for, worked out bit by bit with the reflected polynomial, so the
    /// lowest bit is tested and the value shifts right.
    /// </summary>
    static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }

        return ~crc;
    }

    static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    /// <summary>A tenth of a second of a rising tone, mono, 16 bits at 16 kHz.</summary>
    static byte[] Wav()
    {
        var samples = new byte[3200];
        // The phase grows with the square of i, so the pitch climbs from zero to roughly 4 kHz at
        // the last sample, about half of what 16 kHz can carry.
        for (int i = 0; i < samples.Length / 2; i++)
            BitConverter.TryWriteBytes(samples.AsSpan(i * 2), (short)(8000 * Math.Sin(i * i * 0.0005)));
        var file = new MemoryStream();
        // Disposing the writer fills in the lengths in the header, so the array is taken only
        // afterwards; a closed MemoryStream still gives up its bytes.
        using (var writer = new WaveFileWriter(file, new WaveFormat(16000, 16, 1)))
            writer.Write(samples, 0, samples.Length);
        return file.ToArray();
    }

    /// <summary>A small tag, then silent stereo frames at 44.1 kHz and 128 kbit/s.</summary>
    static byte[] Mp3() =>
        [.. "ID3"u8, 3, 0, 0, 0, 0, 0, 10, .. new byte[10], .. Enumerable.Repeat<byte[]>([0xFF, 0xFB, 0x90, 0, .. new byte[413]], 12).SelectMany(frame => frame)];
}
