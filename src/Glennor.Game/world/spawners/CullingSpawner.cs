namespace Glennor.Game;

/// <summary>A spawner that keeps its own list of what it has placed, and takes each back once it is left behind.</summary>
public abstract class CullingSpawner : Component
{
    readonly List<PoolRef> m_instances = [];

    protected int InstanceCount => m_instances.Count;

    protected abstract bool IsLeftBehind(Vector3 position);

    protected void Keep(SceneObject? instance)
    {
        if (instance is not null)
            m_instances.Add(instance);
    }

    protected void Cull(bool everything = false)
    {
        for (int i = m_instances.Count - 1; i >= 0; i--)
        {
            var instance = m_instances[i].Ref;
            if (instance != null)
            {
                if (!everything && !IsLeftBehind(instance.Position))
                    continue;

                // The pool destroys what did not come from it.
                Pool.Despawn(instance);
            }

            m_instances[i] = m_instances[^1];
            m_instances.RemoveAt(m_instances.Count - 1);
        }
    }
}
