namespace Glennor.Engine;

/// <summary>Which point of a block of text lies on its object.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>How the lines of a block of text stand to each other.</summary>
public enum TextAlignment { Left, Center, Right }

public static class TextAnchors
{
    /// <summary>The anchor as a fraction of the block, from (0, 0) at its lower left to (1, 1) at its upper right.</summary>
    public static Vector2 Fraction(this TextAnchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);

    /// <summary>The alignment that keeps every line against the anchor's side.</summary>
    public static TextAlignment Side(this TextAnchor anchor) => (TextAlignment)((int)anchor % 3);
}
