/*
 * Turns a rendered picture or a WAV file's bytes into the header and data that a pack stores.
 */
using System.IO.Compression;

namespace Glennor.Baker;

/// <summary>An asset as it is stored in a pack.</summary>
sealed record BakedAsset(byte[] Header, byte[] Data)
{
    public static BakedAsset FromPicture((PictureLayout Layout, Raster Raster) picture)
    {
        var (layout, raster) = picture;
        using var data = new MemoryStream();
        // The compressor must be closed before the data is read, or its last block would be
        // missing.
        using (var compressor = new ZLibStream(data, CompressionLevel.Optimal))
            compressor.Write(raster.Bytes);
        return new BakedAsset(layout.ToBytes(), data.ToArray());
    }

    public static BakedAsset FromWave(byte[] wave)
    {
        int channels = BitConverter.ToInt16(wave, 22);
        int rate = BitConverter.ToInt32(wave, 24);
        // Chunks start after the 12-byte RIFF header. A 16-byte format chunk puts the next one at
        // 12 + 8 + 16 = 36.
        int chunk = 12;
        while (!wave.AsSpan(chunk).StartsWith("data"u8))
            chunk += 8 + BitConverter.ToInt32(wave, chunk + 4);

        byte[] samples = wave.AsSpan(chunk + 8, BitConverter.ToInt32(wave, chunk + 4)).ToArray();
        return new BakedAsset([.. BitConverter.GetBytes(rate), .. BitConverter.GetBytes(channels)], samples);
    }
}
