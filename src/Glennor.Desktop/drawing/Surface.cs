using System.Runtime.CompilerServices;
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

    public unsafe void Dispose()
    {
        // MonoGame would delete it two pictures later, so that a change of scene would hold both scenes' textures at once.
        var name = GlNameOf(Texture);
        ((delegate* unmanaged<int, int*, void>)Sdl.SDL_GL_GetProcAddress("glDeleteTextures"))(1, &name);
        GlNameOf(Texture) = -1;
        Texture.Dispose();
        Sampler.Dispose();
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "glTexture")]
    static extern ref int GlNameOf(Xna.Graphics.Texture texture);
}
