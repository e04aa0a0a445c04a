namespace Glennor.Game;

/// <summary>Turns a part to trail along the way it has been moving, as a scarf does.</summary>
public sealed class SecondaryMotion : Component
{
    public float movementThreshold = 0.25f;

    /// <summary>Above 0, the most degrees that it may lean away from its parent.</summary>
    public float rotationLimit = -1;
    public float rotationFilter = 5;

    Vector3 m_lastPosition;
    Quaternion m_lastRotation;
    Quaternion m_targetRotation;
    bool m_frozen;

    /// <summary>Holds it still until it is next enabled.</summary>
    public void Freeze() => m_frozen = true;

    protected override void OnEnable()
    {
        m_lastPosition = Owner.Position;
        m_lastRotation = m_targetRotation = Quaternion.Identity;
        m_frozen = false;
    }

    protected override void OnAfterFrame()
    {
        if (m_frozen)
            return;

        var moved = Owner.Position - m_lastPosition;
        if (moved.Length() >= movementThreshold)
        {
            m_targetRotation = Rotations.RightAlong(moved);
            m_lastPosition = Owner.Position;
        }

        if (rotationLimit > 0 && Owner.Parent is { } parent)
        {
            float lean = Maths.DeltaAngle(parent.AngleZ, Rotations.AngleZ(m_targetRotation));
            m_targetRotation = Rotations.AboutZ(parent.AngleZ + Math.Clamp(lean, -rotationLimit, rotationLimit));
        }

        Owner.Rotation = m_lastRotation = Rotations.Lerp(m_lastRotation, m_targetRotation, rotationFilter * Time.Delta);
    }
}
