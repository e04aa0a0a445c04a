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
        var below = Height > 1 ? 1 : 0;
        for (var y = 0; y < newHeight; y++)
            HalveRows(Row(2 * y), Row(2 * y + below), Pixels.Slice(y * newWidth, newWidth));

        (Width, Height) = (newWidth, newHeight);
    }

    /// <summary>
    /// Averages each square of four of two rows into a row of half their width. The half row may lie over the first of them:
    /// nothing is written before it has been read.
    /// </summary>
    public static void HalveRows(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, Span<uint> half)
    {
        var right = upper.Length > 1 ? 1 : 0;
        for (var x = 0; x < half.Length; x++)
        {
            var (a, b, c, d) = (upper[2 * x], upper[2 * x + right], lower[2 * x], lower[2 * x + right]);
            half[x] = AverageTwoChannels(a, b, c, d) | AverageTwoChannels(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
        }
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

    public Span<uint> Row(int y) => Pixels.Slice(y * Width, Width);

    static uint AverageTwoChannels(uint a, uint b, uint c, uint d) =>
        ((a & EverySecondByte) + (b & EverySecondByte) + (c & EverySecondByte) + (d & EverySecondByte) + 0x00020002) >> 2
        & EverySecondByte;
}
