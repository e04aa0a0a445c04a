/*
 * Handles each physics step in which the collider is off the ground; OnPhysicsStep calls StepInAir
 * with the speed along the skis and its share of top speed. The step turns the skier first,
 * because lateral drag and gliding are measured against the new heading. Spin adds up the turn
 * from input, height limit and gravity in degrees a second, positive being anticlockwise. The
 * timers kept here are cleared on the ground by StepOnGround.
 */
namespace Glennor.Game;

// In the air: the held input flips the skier backwards, gravity drops its nose, and the skis carry it like a wing.
public partial class Skier
{
    /// <summary>
    /// At the top of the height band the limiter outweighs full input: for a skier facing right,
    /// 180 - 1.5 * 180 = -90 degrees a second.
    /// </summary>
    const float ClimbLimiterStrength = 1.5f;

    public float minLateralDrag = 5;
    public float maxLateralDrag = 50;
    public float airDrag;
    /// <summary>
    /// Zero or less allows no jumps in the air.
    /// </summary>
    public float timeBetweenAirJumps = -1;
    public bool rotateTowardsVelocity;
    public float airRotationFilter = 20;
    public bool alwaysApplyGravityRotation;
    public float minGravityRotationSpeed = 30;
    public float maxGravityRotationSpeed = 90;
    public float minInputRotationSpeed = 90;
    public float maxInputRotationSpeed = 180;
    public float maxInputRotation = 360;
    public bool maxInputRotationIsRelativeToVelocity;
    public float inputRotationSpeedRampDuration = 0.5f;
    public float minHeightAboveTerrainForInput = -1;
    public float maxHeightAboveTerrainForInput = -1;
    public float minForwardSpeedForGlide = 20;
    public float maxLateralSpeedForGlide = 5;

    float m_airTimer;
    float m_airLiftInputTimer;
    float m_airJumpTimer;

    public bool IsGliding { get; private set; }
    public bool IsRotatingFromInput => m_airLiftInputTimer >= inputRotationSpeedRampDuration;
    /// <summary>
    /// Without a ramp the input works at full strength at once, and nothing is divided by zero.
    /// </summary>
    public float AirInputRatio => inputRotationSpeedRampDuration > 0 ? m_airLiftInputTimer / inputRotationSpeedRampDuration : 1;

    /// <summary>
    /// The sign of the shorter turn to nose down: clockwise when facing right, anticlockwise when
    /// facing left.
    /// </summary>
    float NoseDown => Owner.Right.X >= 0 ? -1 : 1;

    void StepInAir(float forwardSpeed, float speedRatio)
    {
        if (rotateTowardsVelocity)
            Owner.EaseTowards(Rotations.RightAlong(Collider.velocity), airRotationFilter);
        else
            Spin(speedRatio);

        float lateralSpeed = ApplyLateralDrag(speedRatio);
        IsGliding = forwardSpeed > minForwardSpeedForGlide && Math.Abs(lateralSpeed) <= maxLateralSpeedForGlide;

        // Sliding along a ceiling keeps the surface effect alive.
        m_airTimer = Collider.OnCeiling ? 0 : m_airTimer + Time.PhysicsStep;
        // Makes the grip build up from nothing at the next landing.
        m_groundTimer = 0;
        if (timeBetweenAirJumps <= 0)
            return;

        m_airJumpTimer += Time.PhysicsStep;
        // The timer is zeroed on the ground too, so the first air jump also has to wait out the
        // interval after take-off.
        if (m_jumpRequested && m_airJumpTimer > timeBetweenAirJumps)
        {
            Jump(speedRatio);
            m_airJumpTimer = 0;
        }
    }

    void Spin(float speedRatio)
    {
        float rate = 0;
        bool held = m_liftInput > 0;
        if (held)
        {
            m_airLiftInputTimer = Math.Min(m_airLiftInputTimer + Time.PhysicsStep, inputRotationSpeedRampDuration);
            rate = InputRotationSpeed() + ClimbLimit() * maxInputRotationSpeed * ClimbLimiterStrength * NoseDown;
        }

        // Gravity turns a slow skier faster: by default 90 degrees a second at no speed, 60 at
        // half and 30 at full.
        if (alwaysApplyGravityRotation || !held)
        {
            m_airLiftInputTimer = 0;
            rate += NoseDown * float.Lerp(maxGravityRotationSpeed, minGravityRotationSpeed, speedRatio);
        }

        // A NaN turn would spoil the rotation for good, so such a step leaves it alone.
        if (!float.IsNaN(rate))
            Owner.RotateZ(rate * Time.PhysicsStep);
    }

    float InputRotationSpeed()
    {
        float limit = maxInputRotation;
        // A falling skier gets a lower limit: 60 degrees with a heading of -20 leaves 40. Climbing
        // does not raise it.
        if (maxInputRotationIsRelativeToVelocity)
            limit += Math.Min(Planar.Heading(Collider.velocity), 0);

        if (Owner.AngleZ >= 180 || Owner.AngleZ < limit)
            return float.Lerp(minInputRotationSpeed, maxInputRotationSpeed, AirInputRatio);
        // Past the limit the skier is turned back if the limit follows the velocity, and otherwise
        // just stops turning.
        return maxInputRotationIsRelativeToVelocity ? -maxInputRotationSpeed : 0;
    }

    /// <summary>From 0 below the height band to 1 above it.</summary>
    float ClimbLimit()
    {
        if (maxHeightAboveTerrainForInput <= 0
            || Terrain.GetTerrainForLayer(TerrainLayer.Game) is not { } terrain
            || !terrain.GetHeightAndNormal(Owner.Position, out float ground, out _))
            return 0;

        // In a band from 20 to 40, a skier 30 above the ground gets 0.5.
        float excess = Owner.Position.Y - ground - minHeightAboveTerrainForInput;
        return excess > 0 ? Math.Min(excess / (maxHeightAboveTerrainForInput - minHeightAboveTerrainForInput), 1) : 0;
    }

    float ApplyLateralDrag(float speedRatio)
    {
        float lateral = Vector3.Dot(Owner.Up, Collider.velocity);
        // Only sinking against the skis meets drag; motion towards the skier's head is left as it
        // is.
        if (lateral > 0)
            return lateral;

        float drag = float.Lerp(minLateralDrag, maxLateralDrag, speedRatio);
        if (usePlayerSkierModifiers)
            drag *= PlayerSkier.skierLateralDragRatio;

        // Skis that point backwards carry nothing.
        lateral *= Math.Max(Owner.Right.X, 0);
        // The cap stops the push at zero sideways speed: with -0.3 left and a drag of 1 for the
        // step, only 0.3 is added.
        Collider.velocity += Owner.Up * Math.Min(drag * Time.PhysicsStep, -lateral);
        return lateral;
    }
}
