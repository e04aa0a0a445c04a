using StbImageSharp;

namespace Glennor.Engine;

/// <summary>Reads the pictures that players bring: PNG, JPEG and the like.</summary>
public static class ImageFile
{
    public const int LargestSide = 4096;

    /// <summary>
    /// The file as a texture, read off the main thread; null when it is no picture, is damaged, claims an unreasonable
    /// size, or is still being read at the deadline.
    /// </summary>
    public static async Task<Texture?> DecodeAsync(byte[] file, string name, TimeSpan deadline)
    {
        try
        {
            return await PlayerFileWork.Run(name, () => Read(file, name), deadline) is { } image ? ToTexture(image, name) : null;
        }
        catch (TimeoutException error)
        {
            Log.Warning($"Gave up on the picture: {error.Message}");
            return null;
        }
    }

    static ImageResult? Read(byte[] file, string name)
    {
        if (HasBrokenJpegHeader(file))
            return null;
        try
        {
            if (ImageInfo.FromStream(new MemoryStream(file)) is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide })
                return null;

            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            Premultiply(image.Data);
            return image;
        }
        catch (Exception error)
        {
            // The decoder answers a damaged file with exceptions of every kind.
            Log.Warning($"The picture {name} is damaged: {error.Message}");
            return null;
        }
    }

    static Texture ToTexture(ImageResult image, string name) => new(name, image.Width, image.Height, () => image.Data);

    /// <summary>
    /// A JPEG whose header segments run past its end or claim no room for their own length. The decoder would go round
    /// for ever looking for the rest of such a segment.
    /// </summary>
    static bool HasBrokenJpegHeader(ReadOnlySpan<byte> file)
    {
        const byte Marker = 0xFF, StartOfImage = 0xD8, StartOfScan = 0xDA;
        if (file is not [Marker, StartOfImage, ..])
            return false;

        for (int at = 2; ;)
        {
            if (at + 4 > file.Length || file[at] != Marker)
                return true;
            if (file[at + 1] == Marker)
            {
                at++;
                continue;
            }

            int length = (file[at + 2] << 8) | file[at + 3];
            if (length < 2 || at + 2 + length > file.Length)
                return true;
            if (file[at + 1] == StartOfScan)
                return false;
            at += 2 + length;
        }
    }

    static void Premultiply(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            if (i % 4 != 3)
                pixels[i] = (byte)((pixels[i] * pixels[i | 3] + 127) / 255);
        }
    }
}
