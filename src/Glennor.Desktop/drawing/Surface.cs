using Microsoft.Xna.Framework.Graphics;

namespace Glennor.Desktop;

/// <summary>A texture of the graphics device, and the way it is sampled.</summary>
sealed class Surface(GraphicsDevice device, int width, int height, int levels, bool repeats) : ISurface
{
    /// <summary>Keeps a level until it is nearly halved: sharp, and still too little minified to shimmer.</summary>
    const float SharpnessBias = -0.35f;

    // The device only takes arrays.
    static readonly uint[] s_strip = new uint[1 << 16];

    public Texture2D Texture { get; } = new(device, width, height, mipmap: levels > 1, SurfaceFormat.Color);

    // Blending between two levels would double the cost of every pixel in software.
    public SamplerState Sampler { get; } = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = repeats ? TextureAddressMode.Wrap : TextureAddressMode.Clamp,
        AddressV = repeats ? TextureAddressMode.Wrap : TextureAddressMode.Clamp,
        MaxMipLevel = levels - 1,
        MipMapLevelOfDetailBias = SharpnessBias,
    };

    public void Write(int level, int x, int y, int width, ReadOnlySpan<uint> pixels)
    {
        while (!pixels.IsEmpty)
        {
            var rows = Math.Min(pixels.Length, s_strip.Length) / width;
            pixels[..(rows * width)].CopyTo(s_strip);
            Texture.SetData(level, new Xna.Rectangle(x, y, width, rows), s_strip, 0, rows * width);
            pixels = pixels[(rows * width)..];
            y += rows;
        }
    }

    public void Dispose()
    {
        Texture.Dispose();
        Sampler.Dispose();
    }
}
