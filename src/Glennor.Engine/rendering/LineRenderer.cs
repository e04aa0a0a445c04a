namespace Glennor.Engine;

/// <summary>A ribbon through points that someone else sets.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public bool useWorldSpace = true;

    [Copied] Vector3[] m_points = [];
    [Copied] int m_count;

    public int PointCount
    {
        get => m_count;
        set
        {
            m_count = value;
            // A line that grows point by point, as a trail does, would otherwise make a new array for every point.
            if (m_points.Length < value)
                Array.Resize(ref m_points, Math.Max(value, 2 * m_points.Length));
        }
    }

    public override bool InWorldSpace => useWorldSpace;

    /// <summary>Makes room for so many points at once, for a line whose most is known.</summary>
    public void Reserve(int points)
    {
        if (m_points.Length < points)
            Array.Resize(ref m_points, points);
    }

    public Vector3 GetPoint(int index) => m_points[index];

    public void SetPoint(int index, Vector3 point) => m_points[index] = point;

    public override Mesh? Geometry() => Ribbon(m_points.AsSpan(0, m_count));
}
