namespace Glennor.Engine;

/// <summary>
/// Where a widget lies in its parent, in canvas units with y up. The anchors are fractions of the parent: together they pin the
/// widget to a point, apart they stretch it, and <paramref name="Size"/> is added to the stretch.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    /// <summary>The whole parent, less a margin.</summary>
    public static Place Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    public static Place Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(left, bottom), -new Vector2(left + right, top + bottom));

    /// <summary>Its centre at (x, y) from the parent's centre.</summary>
    public static Place Center(float width, float height, float x = 0, float y = 0) =>
        At(TextAnchor.MiddleCenter, width, height, x, y);

    /// <summary>Its corner or side at (x, y) from the same one of the parent.</summary>
    public static Place At(TextAnchor anchor, float width, float height, float x = 0, float y = 0) =>
        new(anchor.Fraction(), anchor.Fraction(), anchor.Fraction(), new Vector2(x, y), new Vector2(width, height));

    /// <summary>A band across the parent, <paramref name="down"/> from its top. Also the place of a list's row.</summary>
    public static Place Top(float height, float down = 0, float margin = 0) =>
        new(Vector2.UnitY, Vector2.One, Vector2.UnitY, new Vector2(margin, -down), new Vector2(-2 * margin, height));

    /// <summary>A band across the parent, <paramref name="up"/> from its bottom.</summary>
    public static Place Bottom(float height, float up = 0, float margin = 0) =>
        new(Vector2.Zero, Vector2.UnitX, Vector2.Zero, new Vector2(margin, up), new Vector2(-2 * margin, height));

    public Vector2 SizeIn(Vector2 parent) => (AnchorMax - AnchorMin) * parent + Size;

    public Rect Locate(Rect parent, Vector2 size)
    {
        var min = parent.Min + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parent.Size + Offset - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
