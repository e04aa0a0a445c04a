/*
 * Loads m_wakeTimer on enabling, counts it down in physics steps, and plays "wake" on bed and
 * skier together when it runs out.
 */
namespace Glennor.Game;

/// <summary>A skier who starts the run in bed.</summary>
public class PlayerSkierSleeping : PlayerSkier
{
    public AnimatedSprite? bedSprite;
    public float delayBeforeWake = 2;

    float m_wakeTimer;

    public override string Category => "sleeping";

    /// <summary>
    /// Leaves out the base class's response to a jump.
    /// </summary>
    protected override void OnJump() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_wakeTimer = delayBeforeWake;
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!IsDisabling && Countdown.Elapses(ref m_wakeTimer, Time.PhysicsStep))
        {
            bedSprite?.PlayAnimation("wake");
            sprite?.PlayAnimation("wake");
        }
    }
}
