/*
 * Keeps a list of past positions, newest first, and copies it into a line renderer it creates
 * itself. Follow runs after the frame's movement and adds a point whenever the object has gone far
 * enough; a subclass may call it at another moment. The buffer and the line are sized once from
 * maxSegments at creation, so a later change to that number does not enlarge them.
 */
namespace Glennor.Game;

/// <summary>A line through the places where its object has just been.</summary>
[RunOrder(AfterEverythingHasMoved)]
public class FXTrail : Component
{
    const int AfterEverythingHasMoved = 400;

    public int maxSegments = 50;
    public float minSegmentDistance = 0.25f;
    public float startWidth = 1;
    public float endWidth;
    public Color startColor = new(1, 1, 1, 1);
    public Color endColor = new(0, 0, 0, 1);
    public Material? material;

    LineRenderer m_line = null!;
    Vector3[] m_positions = [];
    int m_count;
    Vector3 m_lastPosition;

    public float StartWidth
    {
        get => startWidth;
        set
        {
            startWidth = value;
            ApplyStyle();
        }
    }

    public Color StartColor
    {
        get => startColor;
        set
        {
            startColor = value;
            ApplyStyle();
        }
    }

    public void Clear()
    {
        // Starting again from the present place keeps a reused object from drawing a line from
        // where it was last.
        m_count = 0;
        GenerateSegment(Owner.Position);
    }

    public void GenerateSegment(Vector3 position)
    {
        m_count = Math.Min(m_count + 1, maxSegments);
        // Shifts the points back by one to free index 0. With all 50 in use, 49 move and the
        // oldest drops out.
        Array.Copy(m_positions, 0, m_positions, 1, m_count - 1);
        m_positions[0] = m_lastPosition = position;

        m_line.PointCount = m_count;
        for (int i = 0; i < m_count; i++)
            m_line.SetPoint(i, m_positions[i]);
    }

    protected override void OnCreate()
    {
        m_positions = new Vector3[maxSegments];
        m_line = Owner.Add(new LineRenderer { SharedMaterial = material });
        m_line.Reserve(maxSegments);
        ApplyStyle();
    }

    protected override void OnEnable()
    {
        Clear();
        m_line.Enabled = true;
    }

    protected override void OnDisable() => m_line.Enabled = false;

    protected override void OnAfterFrame() => Follow();

    /// <summary>A new point once the object has gone far enough from the last; until then the newest one keeps up with it.</summary>
    protected void Follow()
    {
        // Measured from where the last point was added, not from index 0, which moves along with
        // the object and would keep the distance small.
        if (Vector3.DistanceSquared(Owner.Position, m_lastPosition) >= minSegmentDistance * minSegmentDistance)
            GenerateSegment(Owner.Position);
        else
            m_positions[0] = Owner.Position;
    }

    protected void ApplyStyle()
    {
        // Width and colour may be set before OnCreate has made the line; the fields keep the
        // values and OnCreate applies them.
        if (m_line == null)
            return;

        (m_line.startWidth, m_line.endWidth) = (startWidth, endWidth);
        (m_line.startColor, m_line.endColor) = (startColor, endColor);
    }
}
