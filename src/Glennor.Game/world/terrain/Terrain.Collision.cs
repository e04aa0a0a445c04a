using static Glennor.Game.GeometryUtils;

namespace Glennor.Game;

public sealed partial class Terrain
{
    readonly record struct Sweep(Vector3 Start, Vector3 Direction, float Distance, float Radius, float FarthestContact)
    {
        public float MinX => MathF.Min(Start.X, Start.X + Direction.X * Distance) - Radius;
        public float MaxX => MathF.Max(Start.X, Start.X + Direction.X * Distance) + Radius;
    }

    readonly List<LineCollider> m_lineColliders = [];
    readonly List<LineCollider> m_terrainLineColliders = [];
    ContactInfo[] m_segmentContacts = [];
    int m_contactCount;

    // How many line colliders there are on the layer, and how many of them are terrain: all of them may be in play at once.
    int m_lineColliderCount;
    int m_terrainLineColliderCount;

    /// <summary>
    /// Makes room for a line collider that has come into being (a change of 1), so that its being switched on later, in play,
    /// grows no list; -1 when it is destroyed.
    /// </summary>
    public void MakeRoomForLineCollider(LineCollider collider, int change)
    {
        m_lineColliders.EnsureCapacity(m_lineColliderCount += change);
        if (collider.isTerrain)
            m_terrainLineColliders.EnsureCapacity(m_terrainLineColliderCount += change);
    }

    public void AddStaticLineCollider(LineCollider collider)
    {
        m_lineColliders.Add(collider);
        if (collider.isTerrain)
            m_terrainLineColliders.Add(collider);
    }

    public void RemoveStaticLineCollider(LineCollider collider)
    {
        m_lineColliders.Remove(collider);
        m_terrainLineColliders.Remove(collider);
    }

    /// <summary>Sweeps a circle against the layer's lines, caves and snow. Off screen it is only kept on the surface.</summary>
    /// <param name="name">Who asks, for a look in the debugger; the sweep does not read it.</param>
    public bool TestCircleCollision(Vector3 position, float radius, Vector3 velocity, float deltaTime, int layer,
        ref ContactInfo contactInfo, string name = "")
    {
        float speed = velocity.Length();
        if (m_chunks.Count == 0 || speed <= float.Epsilon)
            return false;

        if (!CameraUtils.IsPointVisible(position))
        {
            if (!SnapToSurface(position, radius, velocity, ref contactInfo))
                return false;

            contactInfo.isOffScreen = true;
            return true;
        }

        var sweep = new Sweep(position, velocity / speed, speed * deltaTime, radius, contactInfo.distance);
        m_contactCount = 0;
        SweepLineColliders(sweep, speed, layer);
        SweepCaves(sweep);
        SweepSnow(sweep);

        int best = 0;
        for (int i = 1; i < m_contactCount; i++)
        {
            bool beatsAnEndPoint = m_segmentContacts[best].isPoint && !m_segmentContacts[i].isPoint;
            if (beatsAnEndPoint || m_segmentContacts[i].distance < m_segmentContacts[best].distance)
                best = i;
        }

        if (m_contactCount > 0)
            contactInfo = m_segmentContacts[best];
        return contactInfo.IsValid() || SnapToSurface(position, radius, velocity, ref contactInfo);
    }

    /// <summary>Lifts a circle that is sinking into the surface back on to it.</summary>
    public bool SnapToSurface(Vector3 position, float radius, Vector3 velocity, ref ContactInfo contactInfo)
    {
        if (!FindLineInterceptionAtPos(position, out var surface, out var normal, true))
            return false;

        float depth = surface.Y - (position.Y - radius);
        if (depth <= 0 || Vector3.Dot(normal, velocity) >= 0)
            return false;

        contactInfo.position = position with { Y = surface.Y + radius / normal.Y };
        contactInfo.normal = normal;
        contactInfo.distance = depth;
        return true;
    }

    void SweepLineColliders(in Sweep sweep, float speed, int layer)
    {
        foreach (var collider in m_lineColliders)
        {
            if (speed <= collider.minSpeed || (collider.collisionMask & (1 << layer)) == 0)
                continue;

            foreach (var line in collider.Lines)
                TestSegment(sweep, line.pointA, line.pointB, collider.allowPointCollisions, collider, line);
        }
    }

    void SweepCaves(in Sweep sweep)
    {
        foreach (var cave in m_caves)
        {
            if (cave.PointCount == 0)
                continue;

            float left = cave.TopPoints[0].X;
            int first = Math.Max(0, (int)MathF.Floor((sweep.MinX - left) / cave.segmentWidth));
            int last = Math.Min((int)MathF.Ceiling((sweep.MaxX - left) / cave.segmentWidth), cave.PointCount - 2);
            for (int i = first; i <= last; i++)
            {
                // The ceiling is walked backwards, so that it faces down into the tunnel.
                if (!TestSegment(sweep, cave.TopPoints[i], cave.TopPoints[i + 1], i == 0))
                    TestSegment(sweep, cave.BottomPoints[i + 1], cave.BottomPoints[i], i == 0);
            }
        }
    }

    void SweepSnow(in Sweep sweep)
    {
        int last = (int)MathF.Ceiling(sweep.MaxX / segmentWidth);
        for (int segment = SegmentAt(sweep.MinX); segment <= last; segment++)
        {
            int chunkIndex = FindChunkForSegment(segment);
            if (chunkIndex == int.MaxValue)
                return;

            var chunk = m_chunks[chunkIndex];
            int i = segment - chunk.startSegmentIndex;
            TestSegment(sweep, chunk.points[i], chunk.points[i + 1], false);
        }
    }

    bool TestSegment(in Sweep sweep, Vector3 a, Vector3 b, bool endPoints, LineCollider? collider = null,
        LineCollider.Line? line = null)
    {
        var contact = new ContactInfo { collider = collider, colliderLine = line };
        if (m_contactCount == m_segmentContacts.Length
            || !CircleLineIntersection(sweep.Start, sweep.Direction, sweep.Distance, sweep.Radius, a, b, endPoints, ref contact))
            return false;

        if (contact.distance <= sweep.FarthestContact)
            m_segmentContacts[m_contactCount++] = contact;
        return true;
    }
}
