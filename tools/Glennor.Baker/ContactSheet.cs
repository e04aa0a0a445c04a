/*
 * Draws captioned frames in rows on one tall surface, then saves the part that was used as a PNG.
 * Add chooses the frames and Draw places each at a cursor that moves right and wraps to a new row.
 * Save comes after the last Add, since it crops to the lowest box drawn so far.
 */
using SkiaSharp;

namespace Glennor.Baker;

/// <summary>Lays pictures and their frames out over sky and snow, with pivots and nodes marked.</summary>
sealed class ContactSheet(float zoom) : IDisposable
{
    const int Width = 1800;
    const int MaxHeight = 6000;
    const int Gap = 8;
    const int Caption = 14;

    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Width, MaxHeight));
    readonly SKFont font = new(SKTypeface.Default, 11);
    readonly SKPaint paint = new() { IsAntialias = true };
    /// <summary>
    /// The next cell's corner, and the lowest box edge so far, below which a new row starts.
    /// </summary>
    float x = Gap, y = Gap, bottom;

    /// <param name="shows">Picks frames by their captions, such as "ski.0".</param>
    public void Add(string name, PictureLayout layout, Raster raster, Func<string, bool> shows)
    {
        using var image = SKImage.FromPixelCopy(raster.Info, raster.Bytes);
        // A picture without animations is drawn whole, without asking the filter.
        if (layout.Animations.Length == 0)
            Draw(image, new PictureFrame(0, 0, layout.Width, layout.Height, 0, 0), name, layout.Pivot, []);
        foreach (var animation in layout.Animations)
        {
            for (int i = 0; i < animation.Frames.Length; i++)
            {
                string caption = $"{animation.Name}.{i}";
                if (shows(caption))
                    Draw(image, animation.Frames[i], caption, layout.Pivot, animation.Tracks.Select(keys => keys[i].Position));
            }
        }
    }

    public void Save(string path)
    {
        // Anything drawn below MaxHeight is cut off.
        using var used = surface.Snapshot(new SKRectI(0, 0, Width, Math.Min((int)bottom + Gap, MaxHeight)));
        using var sheet = SKSurface.Create(used.Info);
        sheet.Canvas.Clear(SKColors.White);
        sheet.Canvas.DrawImage(used, 0, 0, SKSamplingOptions.Default);
        using var png = sheet.Snapshot().Encode();
        Output.Write(path, png.ToArray());
    }

    public void Dispose()
    {
        surface.Dispose();
        font.Dispose();
        paint.Dispose();
    }

    void Draw(SKImage image, PictureFrame frame, string caption, Vector2 pivot, IEnumerable<Vector2> nodes)
    {
        // Shrinks a frame that is too wide for a row: at zoom 1, one of 2000 pixels is scaled by
        // 1784 / 2000 = 0.892.
        float scale = Math.Min(zoom, (Width - 2f * Gap) / frame.Width);
        // A cell is at least as wide as its caption, so captions of narrow frames do not overlap.
        float width = Math.Max(frame.Width * scale, font.MeasureText(caption));
        if (x + width > Width)
            (x, y) = (Gap, bottom + Gap);

        var canvas = surface.Canvas;
        var box = SKRect.Create(x, y + Caption, frame.Width * scale, frame.Height * scale);
        paint.Color = new SKColor(0xFF8EC5EE);
        canvas.DrawRect(box, paint);
        paint.Color = new SKColor(0xFFE6F0FA);
        canvas.DrawRect(new SKRect(box.Left, box.Top + box.Height * 0.7f, box.Right, box.Bottom), paint);
        var region = SKRect.Create(frame.X, frame.Y, frame.Width, frame.Height);
        canvas.DrawImage(image, region, box, new SKSamplingOptions(SKFilterMode.Linear));
        paint.Color = SKColors.Black;
        canvas.DrawText(caption, x, y + Caption - 3, SKTextAlign.Left, font, paint);
        Mark(pivot, SKColors.Magenta);
        foreach (var node in nodes)
            Mark(node, SKColors.Lime);
        x += width + Gap;
        bottom = Math.Max(bottom, box.Bottom);

        void Mark(Vector2 point, SKColor colour)
        {
            paint.Color = colour;
            // Points are relative to the cell, not to the frame's place in the texture: X 50 with
            // CellX 10 and scale 2 lands 80 pixels from the box's left.
            canvas.DrawCircle(box.Left + (point.X - frame.CellX) * scale, box.Top + (point.Y - frame.CellY) * scale, 1.5f, paint);
        }
    }
}
