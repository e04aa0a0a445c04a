using System.Runtime.InteropServices;

namespace Glennor.Engine;

/// <summary>
/// Rows of premultiplied RGBA on their way to the device. They are kept outside the managed heap, which would hold on to
/// the megabytes long after the upload.
/// </summary>
sealed unsafe class PixelBuffer(int width, int height) : IDisposable
{
    const uint OpaqueBlack = 0xFF000000;
    const uint EverySecondByte = 0x00FF00FF;

    readonly void* m_memory = NativeMemory.Alloc((nuint)(width * height), sizeof(uint));

    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public Span<uint> Pixels => new(m_memory, Width * Height);
    public bool IsOpaque => !Pixels.ContainsAnyExceptInRange(OpaqueBlack, uint.MaxValue);

    /// <summary>Takes a smaller picture, a margin from the top left, and draws its edges out over the rest.</summary>
    public void Surround(PixelBuffer source, int margin)
    {
        for (var y = 0; y < Height; y++)
        {
            var from = source.Row(Math.Clamp(y - margin, 0, source.Height - 1));
            var to = Row(y);
            to[..margin].Fill(from[0]);
            from.CopyTo(to[margin..]);
            to[(margin + from.Length)..].Fill(from[^1]);
        }
    }

    /// <summary>Averages each square of four, in place.</summary>
    public void Halve()
    {
        var (newWidth, newHeight) = (Math.Max(1, Width / 2), Math.Max(1, Height / 2));
        var (right, below) = (Width > 1 ? 1 : 0, Height > 1 ? Width : 0);
        var pixels = Pixels;
        for (var y = 0; y < newHeight; y++)
        {
            for (var x = 0; x < newWidth; x++)
            {
                var at = 2 * (y * Width + x);
                var (a, b, c, d) = (pixels[at], pixels[at + right], pixels[at + below], pixels[at + below + right]);
                pixels[y * newWidth + x] = AverageTwoChannels(a, b, c, d)
                    | AverageTwoChannels(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
            }
        }

        (Width, Height) = (newWidth, newHeight);
    }

    /// <summary>Writes it and its ever smaller copies to a surface, and is left as the smallest.</summary>
    public void WriteLevels(ISurface surface, int levels, int x, int y)
    {
        for (var level = 0; level < levels; level++)
        {
            if (level > 0)
                Halve();
            surface.Write(level, x >> level, y >> level, Width, Pixels);
        }
    }

    public void Dispose() => NativeMemory.Free(m_memory);

    Span<uint> Row(int y) => Pixels.Slice(y * Width, Width);

    static uint AverageTwoChannels(uint a, uint b, uint c, uint d) =>
        ((a & EverySecondByte) + (b & EverySecondByte) + (c & EverySecondByte) + (d & EverySecondByte) + 0x00020002) >> 2
        & EverySecondByte;
}
