/*
 * Waits until it touches ground or revertDelay runs out, then spawns revertPrefab in its place,
 * hands over its velocity and returns to the pool. Without a prefab it just disappears.
 */
namespace Glennor.Game;

/// <summary>A character that has been sent flying, and is itself again when it comes down.</summary>
public class AILaunched : AI
{
    public float revertDelay = 4;
    public SceneObject? revertPrefab;
    public Sound? revertSound;

    CircleCollider m_collider = null!;
    float m_lifeTimer;

    protected override void OnCreate() => m_collider = Owner.Require<CircleCollider>();

    /// <summary>
    /// Reset on each enabling, as a pooled object would keep its old time.
    /// </summary>
    protected override void OnEnable() => m_lifeTimer = 0;

    protected override void OnPhysicsStep()
    {
        m_lifeTimer += Time.PhysicsStep;
        // Both must hold to stay in flight, and only then does the base step check the avalanche.
        if (m_lifeTimer <= revertDelay && !m_collider.OnGround)
        {
            base.OnPhysicsStep();
            return;
        }

        if (revertPrefab != null && Pool.Spawn(revertPrefab, Owner.Position, Owner.Rotation) is { } recovered)
        {
            recovered.GetComponent<CircleCollider>()?.velocity = m_collider.velocity;
            recovered.GetComponent<VOSource>()?.PlayOneShotVO(revertSound, true);
        }

        Pool.Despawn(Owner);
    }
}
