namespace Glennor.Game;

/// <summary>
/// Draws a body's turn between its last two physics steps, while the rules always see the turn as they left it.
/// </summary>
[RunOrder(-100)]
sealed class RotationBlender : Component
{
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

    protected override void OnFrame() => Restore();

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
