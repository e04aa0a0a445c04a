/*
 * Splits a touch from its result: the callback only sets a flag, and a later physics step spawns
 * the effect, raises the event and switches the object off.
 */
namespace Glennor.Game;

/// <summary>A harmless prop that turns into an effect, one physics step after it is touched.</summary>
public sealed class EffectTrigger : PlayerTrigger
{
    public string effectCategory = "snowman_hat";
    public SceneObject effectPrefab = null!;

    bool m_triggered;

    public static event Action<Player, EffectTrigger>? OnPlayerTriggerEffect;

    protected override void OnPlayerTrigger(Player player) => m_triggered = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_triggered = false;
    }

    protected override void OnPhysicsStep()
    {
        if (m_triggered)
        {
            SlopeObjectUtils.Spawn(effectPrefab, Owner);
            if (Player.Instance != null)
                OnPlayerTriggerEffect?.Invoke(Player.Instance, this);
            Owner.SetActive(false);
        }

        // Comes after the flag is tested, so that a touch found here waits for the next step.
        base.OnPhysicsStep();
    }
}
