/*
 * Checks how the texture cache halves textures, reuses room on its pages and chooses new surfaces.
 * Each test hands the cache a factory that records the surfaces it is asked for, then places
 * textures and judges by those records, the placements returned and the number of times a texture
 * was read. BeginFrame moves the cache's sense of time on, so a texture ages only while frames
 * begin without it being placed.
 */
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
        // Seeding from the size gives a case the same noise on every run.
        var random = new Random(width * height);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        // The expected result: the whole picture is unpacked first and halved afterwards, while
        // the cache gets the same bytes as a stream and halves as it reads.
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
        // The surface must be exactly as large as the halved picture, so its first level can be
        // compared pixel for pixel.
        Assert.Equal((whole.Width, whole.Height), (surface.Width, surface.Height));
        Assert.Equal(whole.Pixels.ToArray(), surface.FirstLevel);
    }

    /// <summary>Eight of these fill a page: each takes a block of 32 × 32 cells.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_texture_that_finds_the_pages_full_takes_the_room_of_one_not_shown_lately_and_a_page_is_added_only_when_all_were(
        bool allShown)
    {
        var pages = 0;
        var reads = new Dictionary<string, int>();
        using var cache = new TextureCache((w, h, _, _) =>
        {
            pages++;
            return new RecordingSurface(w, h);
        });
        var filling = Enumerable.Range(0, 8).Select(i => Square($"Filling {i}")).ToArray();
        cache.BeginFrame();
        var first = filling.Select(texture => cache.Place(texture)).ToArray();
        Assert.Equal(1, pages);

        // Half a second and more, in which the last of them is not shown unless all are.
        for (var frame = 0; frame < 40; frame++)
        {
            cache.BeginFrame();
            // Unless all are shown, the last filling is left out and becomes the one whose room
            // may be taken.
            foreach (var texture in allShown ? filling : filling[..^1])
                cache.Place(texture);
        }

        var added = cache.Place(Square("Added"));

        Assert.Equal(allShown ? 2 : 1, pages);
        Assert.Equal(allShown, added.Surface != first[0].Surface);
        // One read apiece shows that the textures still being shown kept their places.
        Assert.All(filling[..^1], texture => Assert.Equal(1, reads[texture.Name]));
        // This placing must come before the last count of reads: a filling that lost its room is
        // read a second time here, and one that kept it is not.
        Assert.Equal(first[^1] == cache.Place(filling[^1]), allShown);
        Assert.Equal(allShown ? 1 : 2, reads[filling[^1].Name]);

        Texture Square(string name) => new(name, 500, 500, () =>
        {
            reads[name] = reads.GetValueOrDefault(name) + 1;
            return new byte[500 * 500 * 4];
        });
    }

    [Fact]
    public void Beyond_the_largest_pages_a_big_texture_that_finds_no_room_gets_a_surface_of_its_own_and_a_small_one_a_page()
    {
        var surfaces = new List<(int Width, int Height, int Levels)>();
        using var cache = new TextureCache((w, h, levels, _) =>
        {
            surfaces.Add((w, h, levels));
            return new RecordingSurface(w, h);
        });
        cache.BeginFrame();
        for (var i = 0; i < 8; i++)
            cache.Place(Blank($"Filling {i}", 500, 500));
        Assert.Single(surfaces);

        var big = cache.Place(Blank("Big", 120, 120));
        var small = cache.Place(Blank("Small", 100, 100));

        Assert.Equal(
            [(120, 120, AtlasPage.Levels), (AtlasPage.LargestWidth / 4, AtlasPage.LargestHeight, AtlasPage.Levels)], surfaces[1..]);
        // Texture coordinates run upwards and surface coordinates downwards, so the upper left (0,
        // 1) maps to (0, 0) and the lower right (1, 0) to (1, 1).
        Assert.Equal((Vector2.Zero, Vector2.One), (big.Map(Vector2.UnitY), big.Map(Vector2.UnitX)));
        Assert.Null(big.Shared);
        Assert.NotNull(big.Outline);
        Assert.NotNull(small.Shared);
    }

    static Texture Blank(string name, int width, int height) => new(name, width, height, () => new byte[width * height * 4]);

    sealed class RecordingSurface(int width, int height) : ISurface
    {
        public int Width => width;
        public int Height => height;
        public uint[] FirstLevel { get; } = new uint[width * height];

        public void Write(int level, int x, int y, int rowWidth, ReadOnlySpan<uint> pixels)
        {
            // Copies the pixels as one run, which keeps rows in place only when a write spans the
            // full width, as the pixel comparison requires.
            if (level == 0)
                pixels.CopyTo(FirstLevel.AsSpan(y * width + x));
        }

        public void Dispose()
        {
        }
    }
}
