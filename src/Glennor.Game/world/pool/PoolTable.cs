namespace Glennor.Game;

/// <summary>The objects of one template. Each is either in use or free; one given back stays in use until the frame is over.</summary>
public sealed class PoolTable
{
    readonly Pool m_pool;
    readonly string name;
    readonly List<SceneObject> inUse = [];
    readonly Queue<SceneObject> free = [];
    readonly List<SceneObject> despawnQueue = [];

    internal PoolTable(Pool pool, SceneObject prefab) => (m_pool, Prefab, name) = (pool, prefab, prefab.Name);

    public SceneObject Prefab { get; private set; }
    public int ActiveCount => inUse.Count;
    public int FreeCount => free.Count;
    public List<SceneObject> ActiveObjects => inUse;

    public void SetPrefab(SceneObject template) => Prefab = template;

    public void Preallocate(int count)
    {
        while (inUse.Count + free.Count < count)
        {
            var instance = CreateNew(Vector3.Zero, Quaternion.Identity);
            instance.SetActive(false);
            instance.SetParent(null);
            free.Enqueue(instance);
        }
    }

    public SceneObject CreateNew(Vector3 position, Quaternion rotation) => CreateNew(position, rotation, beforeWaking: null);

    /// <summary>A reused object comes back with every child switched on, whatever the template has.</summary>
    public SceneObject Spawn(Vector3 position, Quaternion rotation)
    {
        while (free.TryDequeue(out var instance))
        {
            // One given back under an inactive parent stays there, and dies with it.
            if (instance.IsDestroyed)
            {
                m_pool.Forget(instance);
                continue;
            }

            instance.SetParent(null);
            instance.Position = position;
            instance.Rotation = rotation;
            BeginUse(instance);
            instance.SetActiveRecursively(true);
            return instance;
        }

        return CreateNew(position, rotation, BeginUse);
    }

    public override string ToString() => name;

    internal void Despawn(SceneObject instance)
    {
        despawnQueue.Add(instance);
        if (instance.IsDestroyed)
            return;
        instance.SendMessage("OnDespawn");
        if (instance.Parent is { ActiveInScene: true })
            instance.SetParent(null);
        instance.SetActiveRecursively(false);
    }

    internal void FreeDespawned()
    {
        foreach (var instance in despawnQueue)
        {
            inUse.Remove(instance);
            free.Enqueue(instance);
        }

        despawnQueue.Clear();
    }

    // The use is on record before the object wakes, so that it may give itself back or be referred to at once.
    void BeginUse(SceneObject instance)
    {
        inUse.Add(instance);
        m_pool.BeginUse(instance, this);
    }

    SceneObject CreateNew(Vector3 position, Quaternion rotation, Action<SceneObject>? beforeWaking) =>
        Prefab.Instantiate(position, rotation, copy =>
        {
            if (copy.GetComponentInChildren<ParticleSystem>(includeInactive: true) is not null)
                PooledParticles.Apply(copy);
            beforeWaking?.Invoke(copy);
        });
}
