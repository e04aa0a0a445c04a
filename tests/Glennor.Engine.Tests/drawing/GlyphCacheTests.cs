namespace Glennor.Engine.Tests;

public sealed class GlyphCacheTests
{
    [Fact]
    public void A_letter_unshown_for_half_a_minute_is_forgotten_without_garbage_and_painted_anew_when_shown()
    {
        var face = new CountingFace();
        var before = Font.Regular.Face;
        // Font.Regular is shared, so the counting face must be taken out again in the finally
        // block, even when an assertion fails.
        Font.Regular.Face = face;
        try
        {
            var cache = new GlyphCache();
            cache.BeginFrame();
            cache.Get(Font.Regular, 'a', 20, 0);
            cache.Get(Font.Regular, 'b', 40, 0);

            // The first sweep sets up what every later one uses.
            long allocated = 0;
            for (int frame = 1; frame < 1900; frame++)
            {
                // Read before frame 61 begins, so frames 61 to 1899 together must allocate
                // nothing.
                if (frame == 61)
                    allocated = GC.GetAllocatedBytesForCurrentThread();
                cache.BeginFrame();
                Assert.NotNull(cache.Get(Font.Regular, 'a', 20, 0).Texture);
            }

            Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
            // Two paints mean 'a' was never painted again; a count of one means 'b' is gone.
            Assert.Equal((2, 1), (face.Painted, cache.Count));

            Assert.NotNull(cache.Get(Font.Regular, 'b', 40, 0).Texture);
            Assert.Equal((3, 2), (face.Painted, cache.Count));
        }
        finally
        {
            Font.Regular.Face = before;
        }
    }

    sealed class CountingFace : IFontFace
    {
        public int Painted { get; private set; }

        public bool HasGlyph(int codePoint) => true;

        public float Advance(int codePoint) => 0.5f;

        public GlyphImage Paint(int codePoint, int pixelsPerEm, float outline)
        {
            Painted++;
            return new GlyphImage(2, 2, 0, 2, new byte[4]);
        }
    }
}
