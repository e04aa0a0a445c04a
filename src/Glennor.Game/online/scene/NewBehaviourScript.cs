namespace Glennor.Game;

/// <summary>Cuts its gradient down to two pixels, the colours at its two ends, once it first runs.</summary>
public sealed class NewBehaviourScript : Component
{
    public Texture gradientTexture = null!;

    protected override void OnStart() => gradientTexture = Resized(gradientTexture, 2, 1);

    /// <summary>The texture at a new size, each pixel taken from the nearest of the old ones.</summary>
    public static Texture Resized(Texture texture, int width, int height)
    {
        var source = texture.ReadPixels();
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var sx = width == 1 ? 0 : x * (texture.Width - 1) / (width - 1);
                var sy = height == 1 ? 0 : y * (texture.Height - 1) / (height - 1);
                source.AsSpan((sy * texture.Width + sx) * 4, 4).CopyTo(pixels.AsSpan((y * width + x) * 4));
            }

        return new Texture(texture.Name, width, height, () => pixels);
    }
}
