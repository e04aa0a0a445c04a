namespace Glennor.Game;

/// <summary>The last stretch of a leader's path, along which its followers are placed.</summary>
sealed class PositionHistory(float length, float separation)
{
    readonly Vector3[] m_ring = new Vector3[length > 0 ? (int)MathF.Ceiling(length / separation) : 0];
    int m_newest;

    public int Capacity => m_ring.Length;
    public int Count { get; private set; }

    /// <summary>Age 0 is the newest position.</summary>
    public Vector3 this[int age] => m_ring[(m_newest - age + Capacity) % Capacity];

    public void Clear() => m_newest = Count = 0;

    public void Add(Vector3 position)
    {
        if (Capacity == 0)
            return;

        m_newest = (m_newest + 1) % Capacity;
        m_ring[m_newest] = position;
        Count = Math.Min(Count + 1, Capacity);
    }

    public void Record(Vector3 leader, List<Follower> followers)
    {
        if (Count == 0)
        {
            // A new leader has no path yet, so its path runs back through the team as it stands.
            for (int i = Math.Min(followers.Count, Capacity - 1) - 1; i >= 0; i--)
                Add(followers[i].Owner.Position);
            Add(leader);
        }
        else if (Vector3.DistanceSquared(leader, this[0]) >= separation * separation)
        {
            Add(leader);
        }
    }

    /// <summary>Followers beyond the end of the path stay where they are.</summary>
    public void Place(List<Follower> followers, Vector3 leader)
    {
        var ahead = leader;
        int age = 0;
        foreach (var follower in followers)
        {
            var cursor = ahead;
            float remaining = follower.followDistance;
            for (; age < Count && Vector3.Distance(cursor, this[age]) < remaining; age++)
            {
                remaining -= Vector3.Distance(cursor, this[age]);
                cursor = this[age];
            }

            if (age == Count)
                return;

            var heading = cursor - this[age];
            var position = cursor - heading.Normalised() * remaining;
            follower.Owner.Position = position;
            follower.Owner.Rotation = Rotations.RightAlong(heading);
            follower.chainVisualNode?.Position = (position + ahead) / 2;
            ahead = position;
        }
    }
}
