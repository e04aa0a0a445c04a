namespace Glennor.Game;

/// <summary>One use of a pooled object, from its spawn until it is given back.</summary>
public sealed class PoolInstance(SceneObject instance, PoolTable table)
{
    public readonly SceneObject instance = instance;
    public readonly PoolTable table = table;
    public bool inUse = true;
}

/// <summary>A reference that reads as empty once this use of its object has ended, even when the object is handed out again.</summary>
public readonly struct PoolRef(SceneObject? instance)
{
    readonly SceneObject? cachedObj = instance;
    readonly PoolInstance? ptr = instance == null ? null : Pool.Instance?.GetPoolInstance(instance);

    public SceneObject? Ref => ptr is { inUse: false } ? null : cachedObj.OrNull();

    public static implicit operator PoolRef(SceneObject? instance) => new(instance);

    public static implicit operator SceneObject?(PoolRef handle) => handle.Ref;

    public static implicit operator bool(PoolRef handle) => handle.Ref is not null;
}
