namespace Glennor.Game;

/// <summary>
/// Reuses objects, keyed by template. An object given back is switched off at once but only becomes free after the frame, so
/// it is never handed out twice in one frame. Without a pool in the scene, spawns give null and despawns do nothing.
/// </summary>
[RunOrder(1000)]
public sealed class Pool : Component
{
    public Preallocation[] preallocations = [];

    readonly List<PoolTable> items = [];
    readonly Dictionary<SceneObject, PoolTable> poolTables = [];
    readonly Dictionary<SceneObject, PoolTable> overriddenPoolTables = [];
    readonly Dictionary<SceneObject, PoolInstance> poolInstances = [];

    public sealed record Preallocation(SceneObject prefab, int count);

    public static Pool? Instance { get => field.OrNull(); private set; }

    public IReadOnlyList<PoolTable> Items => items;

    public static SceneObject Spawn(SceneObject template) => Spawn(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Null only when the scene has no pool.</summary>
    public static SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (Instance is not { } pool)
            return null!;
        pool.Enabled = true;
        return pool.GetOrCreateTable(template).Spawn(position, rotation);
    }

    public static T Spawn<T>(T template) where T : Component => Spawn(template, Vector3.Zero, Quaternion.Identity);

    public static T Spawn<T>(T template, Vector3 position, Quaternion rotation) where T : Component =>
        Spawn(template.Owner, position, rotation)?.GetComponent<T>()!;

    /// <summary>An object that did not come from the pool is destroyed instead.</summary>
    public static void Despawn(SceneObject? instance)
    {
        if (Instance is not { } pool || instance == null)
            return;
        if (pool.GetPoolInstance(instance) is { } use)
            pool.End(use);
        else
            instance.Destroy();
    }

    public static void Despawn(Component? component) => Despawn(component?.Owner);

    public static void DespawnAll() => Instance?.EndAll(of: null);

    /// <summary>Later spawns of a template that has been used before give the other one, as a costume does.</summary>
    public static void Replace(SceneObject template, SceneObject other)
    {
        // A table that was only readied ahead of need stands for a template that has not been used.
        if (Instance is not { } pool || !pool.poolTables.TryGetValue(template, out var old) || old.OnlyReadied
            || old.Prefab == other)
            return;

        pool.EndAll(of: old);
        if (!pool.overriddenPoolTables.Remove(other, out var table))
        {
            table = pool.AddTable(other);
            table.Preallocate(old.ActiveCount + old.FreeCount);
        }

        pool.overriddenPoolTables[old.Prefab] = old;
        pool.poolTables[template] = table;
    }

    public static void Revert(SceneObject template) => Replace(template, template);

    /// <summary>
    /// Tops every table up ahead of need, between runs, and readies one copy of each template that the objects out so far
    /// name, as what they spawn, turn into or carry, so that the first of those in a later run need not be made then either.
    /// </summary>
    public static void TopUp()
    {
        if (Instance is not { } pool)
            return;
        foreach (var table in pool.items)
            table.TopUp();

        List<SceneObject> named = [];
        for (var i = 0; i < pool.items.Count; i++)
        {
            if (pool.items[i].Searched)
                continue;
            pool.items[i].Searched = true;
            named.Clear();
            pool.items[i].Prefab.FindReferencedTemplates(named);
            foreach (var template in named)
            {
                if (pool.poolTables.ContainsKey(template))
                    continue;
                var table = pool.GetOrCreateTable(template);
                table.OnlyReadied = true;
                table.Ready(1);
            }
        }
    }

    public static PoolTable? GetTable(SceneObject template)
    {
        var table = Instance?.GetOrCreateTable(template);
        table?.OnlyReadied = false;
        return table;
    }

    public PoolTable GetOrCreateTable(SceneObject template) =>
        poolTables.TryGetValue(template, out var table) ? table : poolTables[template] = AddTable(template);

    public void DoPreallocate(SceneObject template, int count) => GetOrCreateTable(template).Preallocate(count);

    public int GetActiveCount(SceneObject template) => poolTables.GetValueOrDefault(template)?.ActiveCount ?? 0;

    public PoolInstance? GetPoolInstance(SceneObject instance) => poolInstances.GetValueOrDefault(instance);

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var (prefab, count) in preallocations)
            DoPreallocate(prefab, count);
    }

    protected override void OnAfterFrame()
    {
        foreach (var table in items)
            table.FreeDespawned();
        Enabled = false;
    }

    // An object handed out again keeps its record, so that a spawn costs no garbage.
    internal void BeginUse(SceneObject instance, PoolTable table)
    {
        if (!poolInstances.TryGetValue(instance, out var record))
        {
            poolInstances[instance] = new PoolInstance(instance, table);
            return;
        }

        record.use++;
        record.inUse = true;
        record.table = table;
    }

    internal void Forget(SceneObject instance) => poolInstances.Remove(instance);

    /// <summary>Keeps a record ready for a copy made ahead of need, which reads at its first use as a new one would.</summary>
    internal void Reserve(SceneObject copy, PoolTable table) =>
        poolInstances[copy] = new PoolInstance(copy, table) { inUse = false, use = -1 };

    PoolTable AddTable(SceneObject template)
    {
        items.Add(new PoolTable(this, template));
        return items[^1];
    }

    void End(PoolInstance use)
    {
        if (!use.inUse)
            return;
        use.inUse = false;
        use.table.Despawn(use.instance);
        Enabled = true;
    }

    void EndAll(PoolTable? of)
    {
        foreach (var use in poolInstances.Values.Where(use => of is null || use.table == of).ToList())
            End(use);
    }
}
