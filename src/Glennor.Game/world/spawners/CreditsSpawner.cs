namespace Glennor.Game;

/// <summary>
/// Hangs the credits over the slope, one prop after another, and brings the run's displays back after the last.
/// </summary>
public sealed class CreditsSpawner : CullingSpawner
{
    public sealed class Entry
    {
        public SceneObject prefab = null!;

        /// <summary>The distance from the entry before.</summary>
        public int offset;
        public int radius = 20;

        /// <summary>How much of the slope's angle the prop takes on.</summary>
        public float angleMatch = 0.5f;
    }

    public Entry[] entries = [];
    public int spawnDistance = 100;
    public int cullDistance = 100;
    public float heightOffset = 20;
    public float depthOffset = -10;

    /// <summary>Not read: a prop is tilted by its entry's share of the slope, however steep.</summary>
    public float maxSlope = 45;

    int m_nextEntryIndex;
    int m_nextSpawnPos;
    int m_cameraLeft;

    public static CreditsSpawner? Instance { get; private set; }

    public bool EnableSpawning { get; set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => m_nextEntryIndex = m_nextSpawnPos = 0;

    protected override void OnDisable() => Cull(everything: true);

    protected override bool IsLeftBehind(Vector3 position) => m_cameraLeft - MathF.Floor(position.X) > cullDistance;

    protected override void OnFrame()
    {
        if (!EnableSpawning || Player.Instance == null || SkiGameManager.Instance is not { TitleScreenActive: false } session
            || Terrain.GetTerrainForLayer(TerrainLayer.Game) is not { } terrain)
            return;

        m_cameraLeft = (int)MathF.Floor(terrain.ViewX(0));
        Cull();
        if (m_nextEntryIndex < entries.Length)
        {
            TryPlace(entries[m_nextEntryIndex], terrain, (int)MathF.Ceiling(terrain.ViewX(1)) + spawnDistance);
        }
        else if (InstanceCount == 0)
        {
            EnableSpawning = false;
            foreach (var transition in session.onPlayShowTransitions)
                transition.Show();
        }
    }

    void TryPlace(Entry entry, Terrain terrain, int x)
    {
        if (x < m_nextSpawnPos || terrain.IsPositionInOrAboveCave(x)
            || !terrain.GetHeight(x + entry.radius, out float far) || !terrain.GetHeight(x, out float near))
            return;

        var position = new Vector3(x, heightOffset + MathF.Max(near, far), terrain.Owner.Position.Z + depthOffset);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(far - near, entry.radius) * entry.angleMatch);
        Keep(Pool.Spawn(entry.prefab, position, tilt));
        if (++m_nextEntryIndex < entries.Length)
            m_nextSpawnPos = x + entries[m_nextEntryIndex].offset;
    }
}
