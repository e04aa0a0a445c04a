namespace Glennor.Engine;

/// <summary>A texture, or without one a plain colour, over a widget's rectangle.</summary>
public class Image : Widget
{
    public Texture? Texture { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>The part of the texture to show, as fractions from its bottom left.</summary>
    public Rect Region { get; set; } = Painter.WholeTexture;

    /// <summary>
    /// Above 0 it is cut in nine: the texture's quarters become corners this large, and its centre lines stretch.
    /// </summary>
    public float Border { get; set; }

    /// <summary>Shrinks the picture to keep its proportions.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>A second copy of the shape this far below it, as the lip of a button or the shade of a panel.</summary>
    public float ShadowDrop { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.3f);

    /// <summary>How much of the shape's edge is in <see cref="RimColor"/>.</summary>
    public float Rim { get; set; }

    public Color RimColor { get; set; } = Color.White;

    internal virtual Color Shade => Color;

    internal override void Paint(Painter painter, float alpha)
    {
        var area = Bounds;
        if (KeepsAspect && Texture is not null)
        {
            var natural = new Vector2(Texture.Width, Texture.Height) * Region.Size;
            area = Place.Center(0, 0).Locate(area, natural * Math.Min(area.Width / natural.X, area.Height / natural.Y));
        }

        if (ShadowDrop != 0)
            PaintShape(painter, area with { Y = area.Y - ShadowDrop }, ShadowColor.Faded(alpha));
        if (Rim > 0)
            PaintShape(painter, area, RimColor.Faded(alpha));
        PaintShape(painter, area, Shade.Faded(alpha), inset: Rim);
    }

    internal void PaintShape(Painter painter, Rect area, Color color, float inset = 0)
    {
        area = new Rect(area.X + inset, area.Y + inset, area.Width - 2 * inset, area.Height - 2 * inset);
        if (Border <= 0)
        {
            painter.Rectangle(area, Texture, Region, color);
            return;
        }

        var border = Math.Min(Border - inset, Math.Min(area.Width, area.Height) / 2);
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + new Vector2(border), area.Max - new Vector2(border), area.Max];
        ReadOnlySpan<Vector2> cuts = [Region.Min, Region.Center, Region.Center, Region.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                painter.Rectangle(Slice(edges, column, row), Texture, Slice(cuts, column, row), color);
        }
    }

    static Rect Slice(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(lines[column].X, lines[row].Y, lines[column + 1].X - lines[column].X, lines[row + 1].Y - lines[row].Y);
}
