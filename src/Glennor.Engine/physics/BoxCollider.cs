namespace Glennor.Engine;

/// <summary>A box that rays can hit. As a trigger it tells its object's components, each physics step, of other boxes inside it.</summary>
public sealed class BoxCollider : Component
{
    static readonly List<BoxCollider> s_running = [];

    public Vector3 center;
    public Vector3 size = Vector3.One;
    public bool isTrigger;

    public Bounds Bounds => Bounds.Around(center, size).Transformed(Owner.LocalToWorld);

    /// <summary>The nearest collider on the mask's layers that the ray meets within a distance.</summary>
    public static BoxCollider? Raycast(Ray ray, float maxDistance, int layerMask = ~0)
    {
        BoxCollider? nearest = null;
        foreach (var collider in s_running)
        {
            var onMask = (layerMask & (1 << collider.Owner.Layer)) != 0;
            if (onMask && collider.Bounds.Intersects(ray, out var distance) && distance <= maxDistance)
                (nearest, maxDistance) = (collider, distance);
        }

        return nearest;
    }

    protected override void OnEnable() => s_running.Add(this);

    protected override void OnDisable() => s_running.Remove(this);

    internal static void ReportTriggers()
    {
        for (var t = 0; t < s_running.Count; t++)
        {
            if (s_running[t].isTrigger)
                s_running[t].ReportVisitors();
        }
    }

    void ReportVisitors()
    {
        var volume = Bounds;
        try
        {
            for (var v = 0; v < s_running.Count; v++)
            {
                var visitor = s_running[v];
                if (visitor.isTrigger || !volume.Intersects(visitor.Bounds))
                    continue;
                for (var c = 0; c < Owner.Components.Count; c++)
                    Owner.Components[c].OnTriggerStay(visitor);
            }
        }
        catch (Exception exception)
        {
            GameLoop.Report(exception);
        }
    }
}
