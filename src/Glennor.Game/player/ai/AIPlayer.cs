/*
 * Sets the body's top speed afresh on each physics step, before the base class takes its own step.
 */
namespace Glennor.Game;

/// <summary>A companion, who may go faster the further it has fallen behind the player.</summary>
public class AIPlayer : AISkier
{
    public float speedMultiplierWhenBehind = 1;
    public float distanceOffsetForSpeedMultiplier;
    public float maxDistanceForSpeedMultiplier;

    /// <summary>
    /// The unscaled speed; starting from it each time keeps the multiplier from compounding.
    /// </summary>
    float m_normalMaxSpeed;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_normalMaxSpeed = Body.maxSpeed;
    }

    protected override void OnPhysicsStep()
    {
        Body.maxSpeed = m_normalMaxSpeed;
        if (maxDistanceForSpeedMultiplier > 0 && Player.Instance != null)
        {
            // With an offset of 10, a maximum of 100 and 40 behind, the share is 0.5, so a
            // multiplier of 1.5 gives 1.25 times the speed.
            float behind = Player.Instance.Owner.Position.X - Owner.Position.X + distanceOffsetForSpeedMultiplier;
            Body.maxSpeed *= float.Lerp(1, speedMultiplierWhenBehind, Maths.Clamp01(behind / maxDistanceForSpeedMultiplier));
        }

        base.OnPhysicsStep();
    }
}
