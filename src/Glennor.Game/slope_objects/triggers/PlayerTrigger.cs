namespace Glennor.Game;

/// <summary>A circle that fires once each time a player enters it, however often that player changes form inside.</summary>
public abstract class PlayerTrigger : Component
{
    public float radius = 1;

    /// <summary>Taken when the trigger is made, for tests against the square of a distance.</summary>
    protected float m_sqrRadius;

    bool m_playerInsideTrigger;

    public virtual PlayerManager.PlayerGroup PlayerGroup => PlayerManager.PlayerGroup.Human;

    protected abstract void OnPlayerTrigger(Player player);

    protected override void OnCreate() => m_sqrRadius = radius * radius;

    protected override void OnEnable() => m_playerInsideTrigger = false;

    protected override void OnPhysicsStep()
    {
        foreach (var player in PlayerManager.GetPlayers(PlayerGroup))
        {
            if (!player.Touches(Owner, radius))
                continue;

            if (!m_playerInsideTrigger)
                OnPlayerTrigger(player);
            m_playerInsideTrigger = true;
            return;
        }

        m_playerInsideTrigger = false;
    }
}
