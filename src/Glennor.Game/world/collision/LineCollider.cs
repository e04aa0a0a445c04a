namespace Glennor.Game;

/// <summary>
/// A fixed chain of one-sided lines on a slope object: a roof, a rail, a fence. Drawn left to right, it faces up.
/// </summary>
public class LineCollider : Component
{
    /// <summary>One segment, in world space.</summary>
    public sealed class Line(Vector3 a, Vector3 b)
    {
        public Vector3 pointA = a;
        public Vector3 pointB = b;
    }

    public TerrainLayer terrainLayer;
    public string category = "";
    public SurfaceType surfaceType;
    public int collisionMask = ~0;
    public Vector3[] points = [];
    public bool allowPointCollisions;
    public float bounce;
    public float reflect;
    public float minSpeed;

    /// <summary>The impact speed above which an airborne player breaks through.</summary>
    public float maxSpeed = 1000;
    public SceneObject? breakEffect;
    public float breakEffectRadius = 1;
    public bool allowSubdivisions;

    /// <summary>Whether height queries take it for the ground.</summary>
    public bool isTerrain;

    readonly List<Line> m_lines = [];

    // The segments of earlier uses, to be placed again: a pooled fence is switched on over and over.
    readonly List<Line> m_spare = [];

    public List<Line> Lines => m_lines;

    /// <summary>
    /// Makes all the lines that it can ever hold at once, and room for them: breaking one into pieces, or switching it on again
    /// in play, then makes no garbage.
    /// </summary>
    protected override void OnCreate()
    {
        Terrain.GetTerrainForLayer(terrainLayer)?.MakeRoomForLineCollider(this, 1);

        // Each break that leaves pieces takes a gap of twice the radius out of a line, and adds at most one line.
        int most = 0;
        for (int i = 1; i < points.Length; i++)
        {
            most++;
            if (breakEffect != null && allowSubdivisions && breakEffectRadius > 0)
                most += (int)(Vector3.Distance(Owner.TransformPoint(points[i - 1]), Owner.TransformPoint(points[i])) / (2 * breakEffectRadius));
        }

        // A line that breaks is given back only once its pieces are made.
        m_lines.Capacity = most;
        m_spare.Capacity = most + 1;
        for (int i = 0; i <= most; i++)
            m_spare.Add(new Line(default, default));
    }

    protected override void OnDestroy() => Terrain.GetTerrainForLayer(terrainLayer)?.MakeRoomForLineCollider(this, -1);

    protected override void OnEnable()
    {
        var terrain = Terrain.GetTerrainForLayer(terrainLayer);
        if (terrain == null)
            return;

        for (int i = 1; i < points.Length; i++)
            m_lines.Add(NewLine(Owner.TransformPoint(points[i - 1]), Owner.TransformPoint(points[i])));
        terrain.AddStaticLineCollider(this);
    }

    protected override void OnDisable()
    {
        Terrain.GetTerrainForLayer(terrainLayer)?.RemoveStaticLineCollider(this);
        m_spare.AddRange(m_lines);
        m_lines.Clear();
    }

    /// <summary>Knocks a gap into the line that was hit. A collider without a break effect stays whole.</summary>
    public void BreakLine(GeometryUtils.ContactInfo contactInfo, CircleCollider source)
    {
        if (breakEffect == null || contactInfo.colliderLine is not { } line || !m_lines.Remove(line))
            return;

        float length = Vector3.Distance(line.pointA, line.pointB);
        var along = (line.pointB - line.pointA).Normalised();
        float hit = Vector3.Distance(contactInfo.position - source.radius * contactInfo.normal, line.pointA);
        hit = hit < breakEffectRadius ? breakEffectRadius : MathF.Min(hit, length - breakEffectRadius);

        var centre = line.pointA + along * hit;
        Pool.Spawn(breakEffect, centre, Rotations.RightAlong(along));

        if (allowSubdivisions)
        {
            if (hit > breakEffectRadius)
                m_lines.Add(NewLine(line.pointA, centre - along * breakEffectRadius));
            if (hit < length - breakEffectRadius)
                m_lines.Add(NewLine(centre + along * breakEffectRadius, line.pointB));
        }

        m_spare.Add(line);
    }

    Line NewLine(Vector3 a, Vector3 b)
    {
        if (m_spare.Count == 0)
            return new Line(a, b);

        var line = m_spare[^1];
        m_spare.RemoveAt(m_spare.Count - 1);
        (line.pointA, line.pointB) = (a, b);
        return line;
    }
}
