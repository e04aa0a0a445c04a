using StbImageSharp;

namespace Glennor.Engine;

/// <summary>Reads the pictures that players bring: PNG, JPEG and the like.</summary>
public static class ImageFile
{
    public const int LargestSide = 4096;

    /// <summary>The file as a texture, or null when it is no picture or claims an unreasonable size.</summary>
    public static Texture? TryDecode(byte[] file, string name)
    {
        if (ImageInfo.FromStream(new MemoryStream(file)) is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide })
            return null;

        try
        {
            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            Premultiply(image.Data);
            return new Texture(name, image.Width, image.Height, () => image.Data);
        }
        catch (InvalidOperationException error)
        {
            Log.Warning($"The picture {name} is damaged: {error.Message}");
            return null;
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
