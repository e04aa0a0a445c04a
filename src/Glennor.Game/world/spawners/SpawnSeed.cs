namespace Glennor.Game;

/// <summary>Lays a row of objects along the surface from where it is spawned, during a run only.</summary>
public sealed class SpawnSeed : Component
{
    public SpawnParams spawnParams = null!;
    public SpawnManager.SpawnFlags spawnFlags;
    public TerrainLayer terrainLayer;
    public int count;

    Vector3 m_spawnPos;
    int m_remaining;

    protected override void OnEnable()
    {
        m_spawnPos = Owner.Position;
        m_remaining = SkiGameManager.Instance is { Started: true } ? count : 0;
        Seed();
    }

    // The row may run ahead of the terrain, and goes on when there is more.
    protected override void OnFrame() => Seed();

    void Seed()
    {
        if (Terrain.GetTerrainForLayer(terrainLayer) is not { } terrain)
            return;

        for (; m_remaining > 0 && terrain.GetHeightAndNormal(m_spawnPos, out float height, out var normal); m_remaining--)
        {
            float offset = spawnParams.terrainHeightOffset + Rng.Range(0f, 1f) * spawnParams.randomTerrainHeightOffset;
            m_spawnPos.Y = height + offset / normal.Y;
            SpawnManager.ForegroundInstance?.ManualSpawn(spawnParams, m_spawnPos, spawnParams.RotationOn(normal), spawnFlags);
            m_spawnPos += new Vector3(normal.Y, -normal.X, 0) * spawnParams.Clearance;
        }
    }
}
