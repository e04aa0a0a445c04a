namespace Glennor.Game;

/// <summary>
/// Furnishes one terrain layer with pooled objects ahead of the camera, and gives them back once they are left behind.
/// </summary>
public sealed partial class SpawnManager : Component
{
    /// <summary>Tests that one spawn may skip.</summary>
    [Flags]
    public enum SpawnFlags
    {
        None = 0,
        IgnoreDistance = 1,
        IgnoreSlope = 2,
        IgnoreSpawnLimit = 4,
        IgnoreSeparation = 8,
        IgnoreAll = -1,
    }

    /// <summary>What one manager remembers of one rule.</summary>
    public sealed class SpawnInfo(SpawnParams rule)
    {
        public readonly SpawnParams spawnParams = rule;
        public readonly List<PoolTable> poolTables = [];
        public int separation;
        public int lastSpawnPosX = Nowhere;
        public PoolRef lastSpawnedInstance;
        public bool grouping;
    }

    /// <summary>A rule to place once, at the first fitting position from <see cref="minPosX"/> on.</summary>
    public struct QueuedSpawn
    {
        public SpawnParams spawnParams;
        public SpawnFlags spawnFlags;
        public int minPosX;
    }

    readonly record struct SpawnAvoidanceInfo(Vector3 startPos, Vector3 endPos);

    /// <summary>The tag of templates that never move: one placed by hand keeps the cursor off its clearance.</summary>
    public const string StaticTag = "Static";

    const int Nowhere = -32768;

    static readonly SpawnManager?[] s_instances = new SpawnManager?[4];

    public TerrainLayer terrainLayer;

    /// <summary>The game layer may have several managers; others place their objects through the primary one.</summary>
    public bool isPrimary;
    public int cullBehindDistance = 100;

    /// <summary>How far ahead of the view a level designer looks at the manager's work; play does not read it.</summary>
    public int cullForwardDistance = 200;
    public int spawnDistance = 100;
    public int spawnStepSize = 1;
    public int initialOffScreenSpawnOffset = 5;

    /// <summary>Where the cursor begins; unset, just left of the view, which differs from window to window.</summary>
    public int? startX;

    /// <summary>Set for a layout that is the same in every run and on every device.</summary>
    public int? seed;

    /// <summary>In order of priority. A new list takes effect when the manager is next enabled.</summary>
    public SpawnParams[] spawnParamsList = [];
    public QueuedSpawn[] initialQueuedSpawns = [];

    /// <summary>A manager further back that is kept clear of what this one's cursor places, so that it stands out.</summary>
    public SpawnManager? backdropManager;

    readonly List<SpawnParams> m_availableSpawnParams = [];
    readonly Dictionary<SpawnParams, SpawnInfo> m_spawnParamsInfo = [];
    readonly List<SpawnInfo> m_spawnInfoList = [];
    // Room made at the start, so that a run with more ahead of the camera than any before grows neither list in play: each
    // placement of the primary manager leaves an avoidance on the scenery's, and a fast run leaves dozens.
    const int ContainerRoom = 256;

    readonly List<QueuedSpawn> m_queuedSpawns = new(64);
    readonly List<SpawnAvoidanceInfo> m_spawnAvoidances = new(256);
    SceneObject m_container = null!;

    // The lowest x at which the next spawn's left clearance may begin.
    int m_minSpawnPosX;
    int m_currentPosX = Nowhere;

    public static SpawnManager? ForegroundInstance => GetForLayer(TerrainLayer.Game);

    public static SpawnManager? GetForLayer(TerrainLayer layer) => s_instances[(int)layer].OrNull();

    public void Reset()
    {
        Enabled = false;
        Enabled = true;
    }

    public SpawnInfo RegisterSpawnParams(SpawnParams spawnParams)
    {
        if (m_spawnParamsInfo.TryGetValue(spawnParams, out var info))
            return info;

        info = new SpawnInfo(spawnParams);
        foreach (var prefab in spawnParams.prefabs)
        {
            // A template listed twice, to make it commoner, must not be counted twice.
            if (Pool.GetTable(prefab) is { } table && !info.poolTables.Contains(table))
                info.poolTables.Add(table);
        }

        m_spawnParamsInfo.Add(spawnParams, info);
        m_spawnInfoList.Add(info);
        return info;
    }

    public void QueueSpawn(SpawnParams spawnParams, SpawnFlags spawnFlags, int minPosX)
    {
        RegisterSpawnParams(spawnParams);
        int index = 0;
        while (index < m_queuedSpawns.Count && m_queuedSpawns[index].minPosX <= minPosX)
            index++;
        m_queuedSpawns.Insert(index, new QueuedSpawn { spawnParams = spawnParams, spawnFlags = spawnFlags, minPosX = minPosX });
    }

    public void AddSpawnAvoidance(Vector3 startPos, Vector3 endPos)
    {
        if (m_minSpawnPosX < MathF.Floor(endPos.X))
            m_spawnAvoidances.Add(new SpawnAvoidanceInfo(startPos, endPos));
    }

    public int GetActiveCount(SpawnInfo spawnInfo)
    {
        int count = 0;
        foreach (var table in spawnInfo.poolTables)
            count += table.ActiveCount;
        return count;
    }

    /// <summary>Places an object of the rule at a given pose, leaving the cursor alone.</summary>
    /// <returns>The object, or null when the rule refuses.</returns>
    public SceneObject? ManualSpawn(SpawnParams spawnParams, Vector3 position, Quaternion rotation, SpawnFlags spawnFlags)
    {
        var info = RegisterSpawnParams(spawnParams);
        int x = (int)MathF.Round(position.X);
        bool tooClose = spawnParams.minSeparation > x - info.lastSpawnPosX && (spawnFlags & SpawnFlags.IgnoreSeparation) == 0;
        if (!HasRoomFor(info, spawnFlags) || !IsFarEnough(spawnParams, position.X, spawnFlags) || tooClose
            || IsBlackListed(spawnParams, Terrain.GetTerrainForLayer(TerrainLayer.Game), x))
            return null;

        var placed = Place(info, Rng.Range(0, spawnParams.prefabs.Length), position, rotation);
        if (placed?.Tag == StaticTag && spawnParams.Clearance > 0)
            AddSpawnAvoidance(position with { X = position.X - spawnParams.leftClearance },
                position with { X = position.X + spawnParams.rightClearance });
        return placed;
    }

    protected override void OnCreate()
    {
        if (terrainLayer != TerrainLayer.Game || isPrimary)
            s_instances[(int)terrainLayer] = this;

        // Room for more objects than a run ever has out at once, so that a fast run's crowd grows no list in play.
        m_container = new SceneObject(Name + "_container");
        m_container.MakeRoomForChildren(ContainerRoom);
        m_container.SetParent(Owner.Parent);
    }

    protected override void OnEnable()
    {
        if (Pool.Instance == null)
            return;

        foreach (var queued in initialQueuedSpawns)
            QueueSpawn(queued.spawnParams, queued.spawnFlags, queued.minPosX);

        m_availableSpawnParams.Clear();
        m_availableSpawnParams.AddRange(spawnParamsList);
        foreach (var rule in spawnParamsList)
            RegisterSpawnParams(rule);
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < m_spawnInfoList.Count; i++)
        {
            var info = m_spawnInfoList[i];
            foreach (var table in info.poolTables)
            {
                DespawnOutside(table, float.MaxValue, float.MinValue);
                table.FreeDespawned();
            }

            info.separation = 0;
            info.lastSpawnPosX = Nowhere;
            info.lastSpawnedInstance = default;
            info.grouping = false;
        }

        m_minSpawnPosX = 0;
        m_currentPosX = Nowhere;
        m_queuedSpawns.Clear();
        m_spawnAvoidances.Clear();
    }

    protected override void OnFrame()
    {
        if (Terrain.GetTerrainForLayer(terrainLayer) is not { } terrain)
            return;

        int cameraLeft = (int)MathF.Floor(terrain.ViewX(0));
        int cameraRight = (int)MathF.Ceiling(terrain.ViewX(1));
        for (int i = 0; i < m_spawnInfoList.Count; i++)
        {
            var rule = m_spawnInfoList[i].spawnParams;
            int forwardLimit = Math.Max(cameraRight + rule.cullForwardDistance, m_currentPosX);
            foreach (var table in m_spawnInfoList[i].poolTables)
                DespawnOutside(table, cameraLeft - rule.cullBehindDistance, forwardLimit);
        }

        AdvanceCursor(terrain, cameraLeft, cameraRight);
    }

    static void DespawnOutside(PoolTable table, float left, float right)
    {
        var objects = table.ActiveObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i] == null)
                continue;

            float x = objects[i].Position.X;
            if (x < left || x > right)
                Pool.Despawn(objects[i]);
        }
    }

    static bool IsFarEnough(SpawnParams rule, float x, SpawnFlags flags) =>
        x >= rule.requiredDistance || (flags & SpawnFlags.IgnoreDistance) != 0;

    bool HasRoomFor(SpawnInfo info, SpawnFlags flags) =>
        info.spawnParams.prefabs.Length > 0
        && (GetActiveCount(info) < info.spawnParams.maxActiveSpawns || (flags & SpawnFlags.IgnoreSpawnLimit) != 0);

    static bool IsBlackListed(SpawnParams rule, Terrain? terrain, int x) =>
        rule.blackListCurves.Count > 0
        && terrain?.GetCurveChecker(x)?.ContainsAnyCurves(rule.blackListCurves, x, rule.blackListCurveDistance) == true;

    SceneObject? Place(SpawnInfo info, int prefabIndex, Vector3 position, Quaternion rotation)
    {
        var placed = Pool.Spawn(info.spawnParams.prefabs[prefabIndex], position, rotation);
        if (placed is null)
            return null;

        placed.SetParent(m_container);
        info.lastSpawnPosX = (int)MathF.Round(position.X);
        info.lastSpawnedInstance = placed;
        return placed;
    }
}
