namespace Glennor.Game;

/// <summary>Dots a terrain layer with decoration ahead of the player, drawn from the cosmetic stream so that it never changes a run.</summary>
public sealed class TerrainObjectSpawner : CullingSpawner
{
    public enum Prerequisite
    {
        None,
        SnowballMode,
    }

    // Whatever the separations say, the walk must get somewhere.
    const float ShortestStep = 0.1f;

    public TerrainLayer terrainLayer;

    /// <summary>Both kinds ask only that there be a player.</summary>
    public Prerequisite prerequisite;
    public SceneObject[] prefabs = [];
    public int maxObjects = 20;
    public float cullDistance = 100;
    public float minSpawnDistance = 20;
    public float maxSpawnDistance = 100;
    public float minSeparation = 20;
    public float maxSeparation = 40;
    public float minSlope = 30;
    public float maxSlope = 90;
    public bool matchSlopeRotation = true;
    public float terrainHeightOffset;

    float m_playerX;
    float m_lastPos;

    protected override bool IsLeftBehind(Vector3 position) => m_playerX - position.X > cullDistance;

    protected override void OnFrame()
    {
        if (Player.Instance == null || Terrain.GetTerrainForLayer(terrainLayer) is not { } terrain)
            return;

        m_playerX = Player.Instance.Owner.Position.X;
        Cull();
        while (InstanceCount < maxObjects)
        {
            float step = MathF.Max(Rng.Cosmetic.Range(minSeparation, maxSeparation), ShortestStep);
            float x = MathF.Max(m_lastPos + step, m_playerX + minSpawnDistance);
            if (x >= m_playerX + maxSpawnDistance || !terrain.GetHeightAndNormal(x, out float height, out var normal))
                return;

            m_lastPos = x;
            float slope = GeometryUtils.SlopeAngle(normal);
            if (slope <= minSlope || slope > maxSlope)
                continue;

            var position = new Vector3(x, height + terrainHeightOffset, terrain.Owner.Position.Z);
            var rotation = matchSlopeRotation ? Rotations.UpAlong(normal) : Quaternion.Identity;
            Keep(Pool.Spawn(prefabs[Rng.Cosmetic.Range(0, prefabs.Length)], position, rotation));
        }
    }
}
