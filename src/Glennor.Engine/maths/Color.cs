/*
 * Products and blends pass through Vector4, so they treat alpha like any other channel, and no
 * channel is clamped.
 */
namespace Glennor.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// From Clear to White at 0.5 gives 0.5 in all four channels, a grey, since Clear is black
    /// beneath.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => From(Vector4.Lerp(a.ToVector(), b.ToVector(), Maths.Clamp01(t)));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Scales the present alpha: 0.5 faded by 0.5 gives 0.25.
    /// </summary>
    public Color Faded(float opacity) => this with { A = A * opacity };

    public Vector4 ToVector() => new(R, G, B, A);
}
