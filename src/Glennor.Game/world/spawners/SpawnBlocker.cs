namespace Glennor.Game;

/// <summary>Keeps the primary spawn manager off the stretch of slope that begins at its object.</summary>
public sealed class SpawnBlocker : Component
{
    public float distance = 10;

    protected override void OnEnable() =>
        SpawnManager.ForegroundInstance?.AddSpawnAvoidance(Owner.Position, Owner.Position + distance * Vector3.UnitX);
}
