namespace Glennor.Game;

/// <summary>
/// Smooths a body between its last two physics steps. It runs first, so that all frame work sees the same position. The turn is
/// blended for drawing only: the rules always find it as they left it.
/// </summary>
[RunOrder(-100)]
sealed class StepBlender : Component
{
    public CircleCollider body = null!;

    Quaternion m_beforeStep;
    Quaternion m_simulated;
    Quaternion? m_drawn;
    bool m_hasStepped;

    protected override void OnEnable() => (m_drawn, m_hasStepped) = (null, false);

    protected override void OnPhysicsStep()
    {
        Restore();
        m_beforeStep = Owner.LocalRotation;
        m_hasStepped = true;
    }

    protected override void OnFrame()
    {
        Restore();
        if (body.IsRunning)
            body.PlaceBetweenSteps();
    }

    protected override void OnAfterFrame()
    {
        if (!m_hasStepped)
            return;

        m_simulated = Owner.LocalRotation;
        Owner.LocalRotation = Rotations.Slerp(m_beforeStep, m_simulated, Time.PhysicsBlend);
        m_drawn = Owner.LocalRotation;
    }

    // A turn that someone has set since the drawing is theirs to keep.
    void Restore()
    {
        if (m_drawn == Owner.LocalRotation)
            Owner.LocalRotation = m_simulated;
        m_drawn = null;
    }
}
