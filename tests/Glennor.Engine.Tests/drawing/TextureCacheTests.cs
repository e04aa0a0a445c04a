using System.Runtime.InteropServices;

namespace Glennor.Engine.Tests;

public sealed class TextureCacheTests
{
    [Theory]
    [InlineData(131, 129)]
    [InlineData(130, 200)]
    [InlineData(1, 20_000)]
    [InlineData(20_000, 1)]
    public void A_texture_halved_as_it_is_unpacked_has_the_pixels_of_its_whole_halved(int width, int height)
    {
        var random = new Random(width * height);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        using var whole = new PixelBuffer(width, height);
        pixels.CopyTo(MemoryMarshal.AsBytes(whole.Pixels));
        whole.Halve();

        var surfaces = new List<RecordingSurface>();
        using var cache = new TextureCache((w, h, _, _) =>
        {
            surfaces.Add(new RecordingSurface(w, h));
            return surfaces[^1];
        });
        var texture = new Texture("Noise", width, height, () => new MemoryStream(pixels)) { Repeats = true };
        cache.Place(texture, texelsPerPixel: 2);

        var surface = Assert.Single(surfaces);
        Assert.Equal((whole.Width, whole.Height), (surface.Width, surface.Height));
        Assert.Equal(whole.Pixels.ToArray(), surface.FirstLevel);
    }

    sealed class RecordingSurface(int width, int height) : ISurface
    {
        public int Width => width;
        public int Height => height;
        public uint[] FirstLevel { get; } = new uint[width * height];

        public void Write(int level, int x, int y, int rowWidth, ReadOnlySpan<uint> pixels)
        {
            if (level == 0)
                pixels.CopyTo(FirstLevel.AsSpan(y * width + x));
        }

        public void Dispose()
        {
        }
    }
}
