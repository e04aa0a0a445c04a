namespace Glennor.Game;

/// <summary>A component that hears when its object is given back to the pool, before it is switched off.</summary>
public interface IDespawned
{
    void OnDespawn();
}

/// <summary>A pooled object's current use, from its spawn until it is given back.</summary>
public sealed class PoolInstance(SceneObject instance, PoolTable table)
{
    public readonly SceneObject instance = instance;
    public PoolTable table = table;
    public bool inUse = true;

    /// <summary>Counts the object's uses, so that one record serves them all and a reference to an earlier use reads as ended.</summary>
    public int use;
}

/// <summary>A reference that reads as empty once this use of its object has ended, even when the object is handed out again.</summary>
public readonly struct PoolRef
{
    readonly SceneObject? cachedObj;
    readonly PoolInstance? ptr;
    readonly int use;

    public PoolRef(SceneObject? instance)
    {
        cachedObj = instance;
        ptr = instance == null ? null : Pool.Instance?.GetPoolInstance(instance);
        use = ptr?.use ?? 0;
    }

    public SceneObject? Ref => ptr is { } record && (!record.inUse || record.use != use) ? null : cachedObj.OrNull();

    public static implicit operator PoolRef(SceneObject? instance) => new(instance);

    public static implicit operator SceneObject?(PoolRef handle) => handle.Ref;

    public static implicit operator bool(PoolRef handle) => handle.Ref is not null;
}
