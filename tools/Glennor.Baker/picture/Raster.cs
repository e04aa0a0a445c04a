/*
 * Holds an image as one number per pixel, with 0 for a clear one. Draw renders SVG text into a new
 * raster, Bounds finds what was drawn, and CopyTo places that part on a larger sheet. Each Draw
 * makes its own SVG, bitmap and canvas, as PictureBaker calls it from several threads at once.
 */
using System.Drawing;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Glennor.Baker;

/// <summary>Premultiplied RGBA pixels, in rows from the top.</summary>
sealed class Raster(int width, int height)
{
    public int Width => width;

    public int Height => height;

    public uint[] Pixels { get; } = new uint[width * height];

    public SKImageInfo Info => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>
    /// A view of Pixels rather than a copy: Draw fills the pixels by writing here.
    /// </summary>
    public Span<byte> Bytes => MemoryMarshal.AsBytes(Pixels.AsSpan());

    public static Raster Draw(string text, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(text) ?? throw new InvalidDataException("not an SVG drawing");
        var raster = new Raster(width, height);
        using var bitmap = new SKBitmap(raster.Info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(picture);
        bitmap.GetPixelSpan().CopyTo(raster.Bytes);
        return raster;
    }

    /// <summary>The smallest rectangle around all that is drawn.</summary>
    public Rectangle Bounds()
    {
        var bounds = Rectangle.Empty;
        for (int y = 0; y < height; y++)
        {
            var row = Pixels.AsSpan(y * width, width);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            var drawn = Rectangle.FromLTRB(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            // A union with the empty rectangle would pull in the corner at (0, 0), so the first
            // drawn row replaces it.
            bounds = bounds.IsEmpty ? drawn : Rectangle.Union(bounds, drawn);
        }

        return bounds;
    }

    public void CopyTo(Raster sheet, PictureFrame frame)
    {
        // A cell's margin may reach past the drawing's edge. With CellX -2 and frame.X 100,
        // copying starts at column 0, which lands at 102, and the two columns before it stay
        // untouched.
        var part = Rectangle.Intersect(new(frame.CellX, frame.CellY, frame.Width, frame.Height), new(0, 0, width, height));
        for (int y = part.Top; y < part.Bottom; y++)
        {
            int target = (frame.Y + y - frame.CellY) * sheet.Width + frame.X + part.X - frame.CellX;
            Array.Copy(Pixels, y * width + part.X, sheet.Pixels, target, part.Width);
        }
    }
}
