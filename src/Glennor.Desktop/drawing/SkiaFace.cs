/*
 * Measures and paints the glyphs of the engine's regular and bold fonts with Skia. Install gives
 * each font a face, but no font file is opened until a glyph is first asked for. FontFor then
 * picks the Latin font, or the Chinese one for what the Latin lacks. Advance and Paint resize the
 * same SKFont, so each sets the size before using it, and their calls must not overlap.
 */
using SkiaSharp;

namespace Glennor.Desktop;

/// <summary>One weight of the lettering: a Latin face, and a Chinese one that is opened when it is first needed.</summary>
public sealed class SkiaFace : IFontFace
{
    const int MeasuringSize = 1000;

    readonly Lazy<SKFont> m_latin;
    readonly Lazy<SKFont> m_chinese;

    SkiaFace(string latinFile, SKFontStyle style, Lazy<SKTypeface> chineseFace, bool thickenChinese)
    {
        m_latin = new(() => Open(Load(latinFile) ?? SKTypeface.FromFamilyName("sans-serif", style), false));
        m_chinese = new(() => Open(chineseFace.Value, thickenChinese));
    }

    /// <summary>Gives the engine's fonts their real shapes.</summary>
    public static void Install()
    {
        // Both weights share this typeface, so it is loaded once; the bold face thickens it
        // instead.
        var chinese = new Lazy<SKTypeface>(() =>
            Load("chinese.ttf") ?? SKFontManager.Default.MatchCharacter('雪') ?? SKTypeface.Default);
        Font.Regular.Face = new SkiaFace("latin-regular.ttf", SKFontStyle.Normal, chinese, thickenChinese: false);
        Font.Bold.Face = new SkiaFace("latin-bold.ttf", SKFontStyle.Bold, chinese, thickenChinese: true);
    }

    public bool HasGlyph(int codePoint) => FontFor(codePoint).ContainsGlyph(codePoint);

    public float Advance(int codePoint)
    {
        SKFont font = FontFor(codePoint);
        font.Size = MeasuringSize;
        // Dividing by the measuring size gives a fraction of an em: 560 becomes 0.56.
        return font.GetGlyphWidths([font.GetGlyph(codePoint)])[0] / MeasuringSize;
    }

    public GlyphImage Paint(int codePoint, int pixelsPerEm, float outline)
    {
        SKFont font = FontFor(codePoint);
        font.Size = pixelsPerEm;
        using SKPath? shape = font.GetGlyphPath(font.GetGlyph(codePoint));
        // A space has no shape, so it gets an empty image.
        if (shape is null || shape.IsEmpty)
            return new(0, 0, 0, 0, []);

        float grow = outline * pixelsPerEm;
        // An outline of 0.05 at 40 pixels grows the box by 2, plus 1 for soft edges. The stroke is
        // twice as wide, 4, because half of it falls inside the shape. The row length equals the
        // width, so the bytes have no padding.
        SKRectI box = SKRectI.Ceiling(SKRect.Inflate(shape.TightBounds, grow + 1, grow + 1), outwards: true);
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = grow * 2, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = grow > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(shape, paint);
        // Skia's y runs down from the baseline, so a top of -30 is returned as 30.
        return new(box.Width, box.Height, box.Left, -box.Top, bitmap.Bytes);
    }

    SKFont FontFor(int codePoint) => m_latin.Value.ContainsGlyph(codePoint) ? m_latin.Value : m_chinese.Value;

    static SKTypeface? Load(string file) => SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", file));

    static SKFont Open(SKTypeface face, bool thicken) =>
        new(face) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true, Embolden = thicken };
}
