namespace Glennor.Engine;

/// <summary>Operations on rows of premultiplied RGBA.</summary>
static class Pixels
{
    const uint OpaqueBlack = 0xFF000000;
    const uint EverySecondByte = 0x00FF00FF;

    public static bool AreOpaque(ReadOnlySpan<uint> pixels) => !pixels.ContainsAnyExceptInRange(OpaqueBlack, uint.MaxValue);

    /// <summary>Copies a picture into a larger one, a margin from the top left, and draws its edges out over the rest.</summary>
    public static void Surround(ReadOnlySpan<uint> source, int sourceWidth, Span<uint> target, int targetWidth, int margin)
    {
        var lastRow = source.Length / sourceWidth - 1;
        for (var y = 0; y < target.Length / targetWidth; y++)
        {
            var from = source.Slice(Math.Clamp(y - margin, 0, lastRow) * sourceWidth, sourceWidth);
            var to = target.Slice(y * targetWidth, targetWidth);
            to[..margin].Fill(from[0]);
            from.CopyTo(to[margin..]);
            to[(margin + sourceWidth)..].Fill(from[^1]);
        }
    }

    /// <summary>Averages each square of four, in place, and returns the new size.</summary>
    public static (int Width, int Height) Halve(Span<uint> pixels, int width, int height)
    {
        var (newWidth, newHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var (right, below) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        for (var y = 0; y < newHeight; y++)
        {
            for (var x = 0; x < newWidth; x++)
            {
                var at = 2 * (y * width + x);
                pixels[y * newWidth + x] = Average(pixels[at], pixels[at + right], pixels[at + below], pixels[at + below + right]);
            }
        }

        return (newWidth, newHeight);
    }

    static uint Average(uint a, uint b, uint c, uint d) => AverageTwoChannels(a, b, c, d)
        | AverageTwoChannels(a >> 8, b >> 8, c >> 8, d >> 8) << 8;

    static uint AverageTwoChannels(uint a, uint b, uint c, uint d) =>
        ((a & EverySecondByte) + (b & EverySecondByte) + (c & EverySecondByte) + (d & EverySecondByte) + 0x00020002) >> 2
        & EverySecondByte;
}
