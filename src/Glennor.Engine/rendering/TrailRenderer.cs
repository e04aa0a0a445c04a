namespace Glennor.Engine;

/// <summary>A ribbon behind its object that starts afresh with each enabling.</summary>
[RunOrder(ParticleSystem.EffectsOrder)]
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>Seconds for which a point stays.</summary>
    public float time = 1;

    public float minPointDistance = 0.5f;

    // A point is laid at most once a frame; room for the points of the fastest displays keeps a longer trail than any before
    // from growing the lists in the middle of play.
    const int MostFramesASecond = 240;

    // The newest first; the very first rides along with the object.
    readonly List<Vector3> m_points = [];
    readonly List<float> m_laidAt = [];

    public override bool InWorldSpace => true;

    public void Clear()
    {
        m_points.Clear();
        m_laidAt.Clear();
    }

    public override Mesh? Geometry() => Ribbon(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_points));

    protected override void OnCreate()
    {
        var most = (int)MathF.Ceiling(time * MostFramesASecond) + 2;
        m_points.Capacity = most;
        m_laidAt.Capacity = most;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnAfterFrame()
    {
        if (m_points.Count < 2 || Vector3.Distance(m_points[0], m_points[1]) >= minPointDistance)
        {
            m_points.Insert(0, default);
            m_laidAt.Insert(0, 0);
        }

        (m_points[0], m_laidAt[0]) = (Owner.Position, Time.Now);
        while (m_points.Count > 1 && Time.Now - m_laidAt[^1] > time)
        {
            m_points.RemoveAt(m_points.Count - 1);
            m_laidAt.RemoveAt(m_laidAt.Count - 1);
        }
    }
}
