using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Glennor.Engine;

/// <summary>
/// Letters as small textures, painted at about the size they have on screen so that they are always crisp. A letter that has
/// not been shown for a while is forgotten: after the window is resized, or a screen is left, the sizes it had are seldom seen
/// again.
/// </summary>
sealed class GlyphCache
{
    const float SizeStep = 1.25f;
    const float Oversampling = 1.35f;
    const float MostExtraPixels = 8;
    const float SmallestSize = 12;
    const float LargestSize = 320;
    const int MostRemembered = 4000;

    /// <summary>Half a minute, at sixty frames a second.</summary>
    const int FramesKeptUnshown = 1800;
    const int FramesBetweenSweeps = 60;

    readonly Dictionary<(Font Font, int CodePoint, int Size, float Outline), Remembered> m_glyphs = [];
    long m_frame;

    /// <summary>How many letters are remembered.</summary>
    public int Count => m_glyphs.Count;

    /// <summary>Sizes come in steps, or a label that grows would paint its letters anew in every frame.</summary>
    public static int SizeFor(float pixelsPerEm)
    {
        var wanted = Math.Clamp(Math.Min(pixelsPerEm * Oversampling, pixelsPerEm + MostExtraPixels), SmallestSize, LargestSize);
        return (int)MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(wanted, SizeStep)));
    }

    /// <summary>Called once a frame, before the letters are asked for.</summary>
    public void BeginFrame()
    {
        if (++m_frame % FramesBetweenSweeps != 0)
            return;
        foreach (var (key, remembered) in m_glyphs)
        {
            if (m_frame - remembered.LastShown > FramesKeptUnshown)
                m_glyphs.Remove(key);
        }
    }

    public Glyph Get(Font font, int codePoint, int size, float outline)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(m_glyphs, (font, codePoint, size, outline));
        if (!Unsafe.IsNullRef(ref known))
        {
            known.LastShown = m_frame;
            return known.Glyph;
        }

        if (m_glyphs.Count >= MostRemembered)
            m_glyphs.Clear();
        var glyph = Paint(font, codePoint, size, outline);
        m_glyphs[(font, codePoint, size, outline)] = new Remembered(glyph) { LastShown = m_frame };
        return glyph;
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

    record struct Remembered(Glyph Glyph)
    {
        public long LastShown { get; set; }
    }
}
