/*
 * Bakes a drawing file into a layout and a raster, doing the work once for each full path. A
 * drawing whose pose text yields no motions is drawn once, unposed. Otherwise each frame of each
 * motion becomes a PosedFigure, is written out as SVG text, drawn, and copied into one sheet;
 * frames with equal text share one raster. A variant calls Bake again for its base and takes over
 * that layout, so its animations must match the base's and its frames must fit the base's cells.
 */
using System.Collections.Concurrent;
using System.Drawing;

namespace Glennor.Baker;

/// <summary>Turns an SVG into pixels: as it stands, or, when it has animations, posed into a sheet of trimmed frames.</summary>
sealed class PictureBaker
{
    // Clear pixels around each frame, so that filtering never picks up a neighbour.
    const int Padding = 2;
    const int WidestSheet = 2048;

    /// <summary>
    /// GetOrAdd may run its factory twice when two threads ask at once, but only one Lazy is kept,
    /// so the bake itself runs once. A failure is kept too: later calls for the path throw it
    /// again.
    /// </summary>
    readonly ConcurrentDictionary<string, Lazy<(PictureLayout, Raster)>> baked = [];

    public (PictureLayout Layout, Raster Raster) Bake(string path) =>
        baked.GetOrAdd(Path.GetFullPath(path), file => new(() => Bake(new Drawing(file)))).Value;

    (PictureLayout, Raster) Bake(Drawing drawing)
    {
        var script = new PoseScript(drawing.Poses);
        if (script.Motions.Count > 0)
            return BakeFigure(drawing, script);

        var raster = Raster.Draw(new PosedFigure(drawing, []).ToSvg(), drawing.Width, drawing.Height);
        return raster.Bounds().IsEmpty ? throw new InvalidDataException("the drawing shows nothing") : (drawing.Layout, raster);
    }

    (PictureLayout, Raster) BakeFigure(Drawing drawing, PoseScript script)
    {
        var figures = script.Motions.ConvertAll(motion =>
            Enumerable.Range(0, motion.FrameCount).Select(frame => new PosedFigure(drawing, motion.PoseAt(frame))).ToArray());
        var texts = figures.ConvertAll(frames => Array.ConvertAll(frames, figure => figure.ToSvg()));
        // AsOrdered gives Pack a steady order despite the parallel drawing, and Pack's stable sort
        // leaves boxes of equal height in that order.
        var rasters = texts.SelectMany(frames => frames).Distinct().ToList().AsParallel().AsOrdered()
            .Select(text => (text, Raster.Draw(text, drawing.Width, drawing.Height))).ToList().ToDictionary();

        // A variant keeps its base's layout, so that either texture fits the same meshes.
        var layout = drawing.BasePath != null && drawing.Root.Attribute("data-own-layout") == null
            ? Bake(drawing.BasePath).Layout
            : Arrange();
        if (!layout.Animations.Select(a => (a.Name, a.Frames.Length))
            .SequenceEqual(script.Motions.Select(m => (m.Name, m.FrameCount))))
            throw new InvalidDataException("a variant with other animations than its base needs data-own-layout");

        var sheet = new Raster(layout.Width, layout.Height);
        foreach (var (animation, frameTexts) in layout.Animations.Zip(texts))
        {
            foreach (var (frame, text) in animation.Frames.Zip(frameTexts))
            {
                var bounds = rasters[text].Bounds();
                // A frame that shows nothing passes, since there is nothing to cut off.
                if (!bounds.IsEmpty && !new Rectangle(frame.CellX, frame.CellY, frame.Width, frame.Height).Contains(bounds))
                    throw new InvalidDataException(
                        $"'{animation.Name}' outgrows the base's frames; raise the base's data-margin");
                rasters[text].CopyTo(sheet, frame);
            }
        }

        return (layout, sheet);

        PictureLayout Arrange()
        {
            // With data-margin 5 the margin is 7, so pixels in columns 10 to 30 get a cell from 3
            // to 37, within which a variant may also draw.
            int margin = Padding + (int)drawing.Number("data-margin", 0);
            var places = Pack(rasters.ToDictionary(
                pair => pair.Key, pair => Rectangle.Inflate(pair.Value.Bounds(), margin, margin)));
            return drawing.Layout with
            {
                Width = places.Values.Max(frame => frame.X + frame.Width),
                Height = places.Values.Max(frame => frame.Y + frame.Height),
                Nodes = [.. script.Nodes],
                Animations = [.. script.Motions.Select((motion, i) => new PictureAnimation(
                    motion.Name, motion.Fps, motion.Loops, motion.Holds,
                    Array.ConvertAll(texts[i], text => places[text]),
                    [.. script.Nodes.Select(node => Array.ConvertAll(figures[i], figure => figure.Node(node)))]))],
            };
        }
    }

    // Shelves, tallest first, on a sheet that is about square until it reaches the widest.
    static Dictionary<string, PictureFrame> Pack(Dictionary<string, Rectangle> boxes)
    {
        // Four boxes of 100 by 100 give the root of 40000 * 1.3, a width of 228, and so two
        // shelves of two. The extra 1.3 allows for the gaps that shelves leave.
        int side = (int)Math.Sqrt(boxes.Values.Sum(box => box.Width * box.Height) * 1.3);
        int width = Math.Max(Math.Min(side, WidestSheet), boxes.Values.Max(box => box.Width));
        var places = new Dictionary<string, PictureFrame>();
        int x = 0, y = 0, bottom = 0;
        foreach (var (key, box) in boxes.OrderByDescending(pair => pair.Value.Height))
        {
            // The first box on a shelf is its tallest, so bottom is already clear of the whole
            // shelf. A box at x 0 always fits, because width is at least that of the widest box.
            if (x + box.Width > width)
                (x, y) = (0, bottom);
            places[key] = new PictureFrame(x, y, box.Width, box.Height, box.X, box.Y);
            x += box.Width;
            bottom = Math.Max(bottom, y + box.Height);
        }

        return bottom <= PictureLayout.MaxSide ? places : throw new InvalidDataException("the frames do not fit on one sheet");
    }
}
