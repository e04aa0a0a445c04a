namespace Glennor.Game;

/// <summary>A character that nobody steers. The avalanche swallows it.</summary>
public class AI : Component
{
    protected override void OnPhysicsStep()
    {
        if (SkiGameManager.Instance is { Started: true } && Avalanche.Instance != null && Avalanche.Instance.Contains(Owner.Position))
            Pool.Despawn(Owner);
    }
}
