namespace Glennor.Game;

/// <summary>By chance, lays a straight line of objects along its own right axis, during a run only.</summary>
public sealed class TrajectorySpawner : Component
{
    public SpawnParams spawnParams = null!;
    public SpawnManager.SpawnFlags spawnFlags;
    public float totalDistance = 10;
    public float randomChance = 0.5f;

    protected override void OnEnable()
    {
        if (SkiGameManager.Instance is not { Started: true } || Rng.Range(0f, 1f) > randomChance)
            return;

        // A rule that takes no room gets one object rather than an endless heap.
        int step = spawnParams.Clearance;
        float covered = 0;
        do
        {
            var position = Owner.Position + Owner.Right * covered;
            SpawnManager.ForegroundInstance?.ManualSpawn(spawnParams, position, Quaternion.Identity, spawnFlags);
            covered += step;
        }
        while (step > 0 && covered < totalDistance);
    }
}
