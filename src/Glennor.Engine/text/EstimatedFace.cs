using System.Globalization;

namespace Glennor.Engine;

/// <summary>Stands in for the real faces where nothing is drawn, so that text still wraps and fits about as it would.</summary>
sealed class EstimatedFace : IFontFace
{
    public bool HasGlyph(int codePoint) =>
        codePoint is (>= ' ' and <= '~') or (>= 0xA0 and <= 0xFF) or (>= 0x2013 and <= 0x2026) || Font.IsIdeographic(codePoint);

    public float Advance(int codePoint) => codePoint switch
    {
        ' ' or 'i' or 'j' or 'l' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' => 0.25f,
        'f' or 'r' or 't' or '(' or ')' or '-' => 0.4f,
        'm' or 'w' or 'M' or 'W' or '%' or '@' => 0.85f,
        _ when Font.IsIdeographic(codePoint) => 1,
        _ => CharUnicodeInfo.GetUnicodeCategory(codePoint) == UnicodeCategory.UppercaseLetter ? 0.65f : 0.54f,
    };

    public GlyphImage Paint(int codePoint, int pixelsPerEm, float outline) => new(0, 0, 0, 0, []);
}
