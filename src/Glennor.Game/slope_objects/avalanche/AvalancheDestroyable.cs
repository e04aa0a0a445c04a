namespace Glennor.Game;

/// <summary>Scenery that the avalanche smashes when it reaches it near the screen.</summary>
public sealed class AvalancheDestroyable : Component
{
    /// <summary>The tested point, in the object's own space.</summary>
    public Vector3 offset;
    public SceneObject? destroyEffect;

    public void Destroy()
    {
        SlopeObjectUtils.Spawn(destroyEffect, Owner.TransformPoint(offset), Owner.Rotation);
        Pool.Despawn(Owner);
    }

    protected override void OnFrame()
    {
        // A paused game holds the avalanche, and what stands in its way with it.
        if (Time.Delta == 0)
            return;

        var point = Owner.TransformPoint(offset);
        if (Avalanche.Instance is { } avalanche && avalanche.Contains(point) && CameraUtils.IsPointVisible(point))
            Destroy();
    }
}
