namespace Glennor.Game;

/// <summary>The objects of one template. Each is either in use or free; one given back stays in use until the frame is over.</summary>
public sealed class PoolTable
{
    const int FirstRoom = 4;

    readonly Pool m_pool;
    readonly string name;
    // With room for a few from the start, so that a table made in mid-run does not grow them at its first uses.
    readonly List<SceneObject> inUse = new(FirstRoom);
    readonly Queue<SceneObject> free = new(FirstRoom);
    readonly List<SceneObject> despawnQueue = new(FirstRoom);

    // Dormant copies made ahead of need, handed out only where a new object would otherwise be made.
    readonly Stack<SceneObject> reserve = [];

    // Made once, for a method group would make a new delegate at every copy that wakes.
    readonly Action<SceneObject> m_beginUse;

    // The most objects that have been out at once.
    int mostInUse;

    internal PoolTable(Pool pool, SceneObject prefab)
    {
        (m_pool, Prefab, name) = (pool, prefab, prefab.Name);
        m_beginUse = BeginUse;
    }

    public SceneObject Prefab { get; private set; }
    public int ActiveCount => inUse.Count;
    public int FreeCount => free.Count;
    public List<SceneObject> ActiveObjects => inUse;

    public void SetPrefab(SceneObject template)
    {
        Prefab = template;
        reserve.Clear();
    }

    public void Preallocate(int count)
    {
        OnlyReadied = false;
        while (inUse.Count + free.Count < count)
        {
            var instance = CreateNew(Vector3.Zero, Quaternion.Identity);
            instance.SetActive(false);
            instance.SetParent(null);
            free.Enqueue(instance);
        }
    }

    public SceneObject CreateNew(Vector3 position, Quaternion rotation) => CreateNew(position, rotation, beforeWaking: null);

    /// <summary>
    /// Copies the template ahead of need, so that a later run which has more objects out at once than any before still makes
    /// no garbage: half as many again as the most that have been out, and one more. The copies stay dormant until they are
    /// handed out, and then wake just as a new object would have, so the game goes on as without them.
    /// </summary>
    public void TopUp() => Ready(mostInUse > 0 ? mostInUse + mostInUse / 2 + 1 : 0);

    /// <summary>Makes sure of so many objects, out or not, with dormant copies of the template.</summary>
    internal void Ready(int wanted)
    {
        while (inUse.Count + free.Count + reserve.Count < wanted)
        {
            var copy = Prefab.DormantCopy();
            if (copy.GetComponentInChildren<ParticleSystem>(includeInactive: true) is not null)
                PooledParticles.Apply(copy);
            m_pool.Reserve(copy, this);
            reserve.Push(copy);
        }

        inUse.EnsureCapacity(wanted);
        free.EnsureCapacity(wanted);
        despawnQueue.EnsureCapacity(wanted);
    }

    /// <summary>Whether the templates that this one names have been readied.</summary>
    internal bool Searched { get; set; }

    /// <summary>Made only to hold copies ahead of need, for a template that nothing has asked the pool for yet.</summary>
    internal bool OnlyReadied { get; set; }

    /// <summary>A reused object comes back with every child switched on, whatever the template has.</summary>
    public SceneObject Spawn(Vector3 position, Quaternion rotation)
    {
        OnlyReadied = false;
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

        // An object goes out for the first time, as it wakes: the lists make room for all the table's objects then, rather
        // than growing at a later despawn in a frame that meets nothing new.
        var objects = inUse.Count + free.Count + reserve.Count + (reserve.Count > 0 ? 0 : 1);
        inUse.EnsureCapacity(objects);
        free.EnsureCapacity(objects);
        despawnQueue.EnsureCapacity(objects);

        if (reserve.TryPop(out var copy))
            return copy.Wake(position, rotation, m_beginUse);

        return CreateNew(position, rotation, m_beginUse);
    }

    public override string ToString() => name;

    internal void Despawn(SceneObject instance)
    {
        despawnQueue.Add(instance);
        if (instance.IsDestroyed)
            return;
        TellDespawned(instance);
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

    // As a message would reach the object's components, but without the reflection that makes garbage at every despawn.
    static void TellDespawned(SceneObject instance)
    {
        var components = instance.Components;
        for (var i = 0; instance.ActiveInScene && i < components.Count; i++)
        {
            if (components[i] is not IDespawned listener)
                continue;
            try
            {
                listener.OnDespawn();
            }
            catch (Exception exception)
            {
                GameLoop.Report(exception);
            }
        }
    }

    // The use is on record before the object wakes, so that it may give itself back or be referred to at once.
    void BeginUse(SceneObject instance)
    {
        inUse.Add(instance);
        mostInUse = Math.Max(mostInUse, inUse.Count);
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
