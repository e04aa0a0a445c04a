namespace Glennor.Game;

/// <summary>A character that nobody steers. The avalanche swallows it.</summary>
public class AI : Component
{
    protected override void OnPhysicsStep()
    {
        if (SkiGameManager.Instance is not { Started: true } || Avalanche.Instance == null)
            return;

        if (Avalanche.Instance.Contains(Owner.Position))
            Pool.Despawn(Owner);
    }
}
