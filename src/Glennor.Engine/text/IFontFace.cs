namespace Glennor.Engine;

/// <summary>The shapes behind a <see cref="Font"/>, as the platform supplies them. Lengths are in ems.</summary>
public interface IFontFace
{
    bool HasGlyph(int codePoint);

    float Advance(int codePoint);

    /// <summary>Paints one character, grown by <paramref name="outline"/> on every side.</summary>
    GlyphImage Paint(int codePoint, int pixelsPerEm, float outline);
}

/// <summary>A character's coverage, top row first, and where its top left pixel lies from the pen (y up).</summary>
public readonly record struct GlyphImage(int Width, int Height, int Left, int Top, byte[] Coverage);
