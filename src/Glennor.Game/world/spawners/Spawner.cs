namespace Glennor.Game;

/// <summary>
/// Scatters objects through a box ahead of the player, each a random step from the last. They are for looks, so the draws come
/// from the cosmetic stream, and culling by the camera, which differs with the window, never changes a run.
/// </summary>
public sealed class Spawner : CullingSpawner
{
    public SceneObject[] prefabs = [];
    public int maxObjects = 20;
    public Vector2 cullDistance = new(100, 100);
    public Vector3 minSpawnDistance = new(20, 0, 50);
    public Vector3 maxSpawnDistance = new(50, 0, 100);
    public Vector3 minSeparation = new(5, -10, -10);
    public Vector3 maxSeparation = new(15, 10, 10);

    Vector3 m_lastPos;

    protected override bool IsLeftBehind(Vector3 position)
    {
        var camera = Camera.Main!.Owner.Position;
        return camera.X - position.X > cullDistance.X || MathF.Abs(camera.Y - position.Y) > cullDistance.Y;
    }

    protected override void OnFrame()
    {
        Cull();
        if (Player.Instance == null)
            return;

        var min = Player.Instance.Owner.Position + minSpawnDistance;
        var max = Player.Instance.Owner.Position + maxSpawnDistance;
        for (int free = maxObjects - InstanceCount; free > 0; free--)
        {
            float x = Wander(0);
            if (x >= max.X)
                return;

            m_lastPos = new Vector3(x, Wander(1), Wander(2));
            Keep(Pool.Spawn(prefabs[Rng.Cosmetic.Range(0, prefabs.Length)], m_lastPos, Quaternion.Identity));
        }

        float Wander(int axis) =>
            Math.Clamp(m_lastPos[axis] + Rng.Cosmetic.Range(minSeparation[axis], maxSeparation[axis]), min[axis], max[axis]);
    }
}
