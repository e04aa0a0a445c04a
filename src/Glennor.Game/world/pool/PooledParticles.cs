namespace Glennor.Game;

/// <summary>Restarts a pooled object's emitters on reuse, and gives it back when a self-stopping one on its root runs empty.</summary>
public sealed class PooledParticles : Component
{
    // An emitter has no particles before its first frames, which is not the same as having run out.
    const int FramesToSettle = 3;

    readonly List<ParticleSystem> animators = [];
    readonly List<ParticleSystem> emitOnStart = [];
    int updateCount;

    public static void Apply(SceneObject instance)
    {
        var added = new PooledParticles();
        instance.GetComponentsInChildren(added.animators, includeInactive: true);
        foreach (var system in added.animators)
            system.Reserve();
        added.emitOnStart.AddRange(added.animators.Where(system => system.emitting));
        instance.Add(added);
    }

    protected override void OnEnable()
    {
        foreach (var system in emitOnStart)
            system.emitting = true;
        updateCount = 0;
    }

    protected override void OnFrame()
    {
        // Paused frames emit nothing, so they do not count.
        if (Time.Delta == 0 || ++updateCount < FramesToSettle)
            return;

        foreach (var system in animators)
        {
            if (!system.selfStopping || system.ParticleCount > 0)
                continue;
            system.emitting = false;
            if (system.Owner == Owner)
                Pool.Despawn(Owner);
        }
    }

    protected override void OnDisable()
    {
        foreach (var system in animators)
            system.Clear();
    }
}
