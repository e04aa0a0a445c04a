/*
 * Measuring and arranging share Flow, so the height reported to the parent agrees with where the
 * children end up. Columns must be at least 1, since Flow divides by it.
 */
namespace Glennor.Engine;

/// <summary>
/// Lays its active children out from the top, in rows of equally wide columns. Of their places only the height counts.
/// </summary>
public sealed class ListLayout : Widget
{
    public ListLayout() => FitsContent = true;

    public int Columns { get; set; } = 1;
    public float Spacing { get; set; } = 8;

    internal override float ContentHeight(float width) => Flow(new Rect(0, 0, width, 0), arrange: false);

    internal override void ArrangeChildren() => Flow(Bounds, arrange: true);

    float Flow(Rect area, bool arrange)
    {
        // Only the gaps between columns are taken off: 208 wide with two columns and a spacing of
        // 8 gives 100 each.
        var width = (area.Width - Spacing * (Columns - 1)) / Columns;
        var (rowTop, bottom, count) = (0f, 0f, 0);
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (ShownChild(i) is not { } child)
                continue;
            var column = count % Columns;
            // By now bottom is the lower edge of the tallest child so far, so rows cannot overlap.
            if (column == 0 && count > 0)
                rowTop = bottom + Spacing;
            count++;

            var height = child.HeightAt(new Vector2(width, child.Place.Size.Y));
            bottom = Math.Max(bottom, rowTop + height);
            if (arrange)
                child.Arrange(new Rect(area.X + column * (width + Spacing), area.Max.Y - rowTop - height, width, height));
        }

        return bottom;
    }
}
