namespace Glennor.Game;

/// <summary>Keeps a stream of pickups ahead of the player. They are made and destroyed, not pooled.</summary>
public sealed class CollectableSpawner : CullingSpawner
{
    public Collectable collectablePrefab = null!;
    public int maxCollectables = 20;
    public float cullDistance = 50;
    public float minSpawnDistance = 20;
    public float maxSpawnDistance = 50;
    public float groupChance = 0.5f;
    public float groupSeparation = 3;
    public float minSeparation = 5;
    public float maxSeparation = 15;
    public float minHeightOffset = -10;
    public float maxHeightOffset = 10;
    public TerrainLayer terrainLayer;
    public float minHeightAboveTerrain = 3;

    Vector3 m_player;
    Vector3 m_lastPos;

    protected override bool IsLeftBehind(Vector3 position) => m_player.X - position.X > cullDistance;

    // Carried by something pooled, or by a world that starts a new run uphill, it would otherwise go on from where the last
    // stream ended, far ahead, and the player would meet none of it.
    protected override void OnEnable() => m_lastPos.X = float.NegativeInfinity;

    protected override void OnFrame()
    {
        if (Player.Instance == null)
            return;

        m_player = Player.Instance.Owner.Position;
        Cull();
        m_lastPos.X = MathF.Max(m_lastPos.X, m_player.X + minSpawnDistance);
        while (InstanceCount < maxCollectables && TryStep())
        {
            Keep(collectablePrefab.Owner.Instantiate(m_lastPos, Quaternion.Identity));
            if (m_lastPos.X - m_player.X >= maxSpawnDistance)
                return;
        }
    }

    bool TryStep()
    {
        var next = m_lastPos;
        if (Rng.Range(0f, 1f) <= groupChance)
        {
            next.X += groupSeparation;
        }
        else
        {
            next.X += Rng.Range(minSeparation, maxSeparation);
            next.Y += Rng.Range(minHeightOffset, maxHeightOffset);
            next.Y = Math.Clamp(next.Y, m_player.Y + minHeightOffset, m_player.Y + maxHeightOffset);
        }

        if (Terrain.GetTerrainForLayer(terrainLayer) is { } terrain)
        {
            if (!terrain.GetHeight(next.X, out float height))
                return false;
            next.Y = height + minHeightAboveTerrain;
        }

        m_lastPos = next;
        return true;
    }
}
