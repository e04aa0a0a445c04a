namespace Glennor.Engine;

/// <summary>Letters as small textures, painted at about the size they have on screen so that they are always crisp.</summary>
sealed class GlyphCache
{
    const float SizeStep = 1.25f;
    const float Oversampling = 1.35f;
    const float MostExtraPixels = 8;
    const float SmallestSize = 12;
    const float LargestSize = 320;
    const int MostRemembered = 4000;

    readonly Dictionary<(Font Font, int CodePoint, int Size, float Outline), Glyph> m_glyphs = [];

    /// <summary>Sizes come in steps, or a label that grows would paint its letters anew in every frame.</summary>
    public static int SizeFor(float pixelsPerEm)
    {
        var wanted = Math.Clamp(Math.Min(pixelsPerEm * Oversampling, pixelsPerEm + MostExtraPixels), SmallestSize, LargestSize);
        return (int)MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(wanted, SizeStep)));
    }

    public Glyph Get(Font font, int codePoint, int size, float outline)
    {
        if (m_glyphs.TryGetValue((font, codePoint, size, outline), out var glyph))
            return glyph;
        if (m_glyphs.Count >= MostRemembered)
            m_glyphs.Clear();
        return m_glyphs[(font, codePoint, size, outline)] = Paint(font, codePoint, size, outline);
    }

    static Glyph Paint(Font font, int codePoint, int size, float outline)
    {
        var (width, height, left, top, coverage) = font.Face.Paint(codePoint, size, outline);
        if (width == 0)
            return default;

        var box = new Rect((float)left / size, (float)(top - height) / size, (float)width / size, (float)height / size);
        return new Glyph(new Texture("Glyph", width, height, pixels => FillWhite(pixels, coverage)), box);
    }

    static void FillWhite(Span<byte> pixels, byte[] coverage)
    {
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = coverage[i / 4];
    }

    /// <summary>A letter's picture, if it has one, and its box around the pen in ems.</summary>
    public readonly record struct Glyph(Texture? Texture, Rect Box);
}
