/*
 * Swings the object about its starting rotation on a sine wave drawn apart from the base class's
 * two for position.
 */
namespace Glennor.Game;

/// <summary>Rocks to and fro as well as bobbing.</summary>
public sealed class HoverRotate : Hover
{
    /// <summary>Degrees.</summary>
    public float rotateMagnitude = 30;
    public float rotateFrequencyMin = 0.25f;
    public float rotateFrequencyMax = 0.5f;
    public Vector3 rotateAxis = Vector3.UnitZ;

    Quaternion m_startRotation;
    Wave m_rocking;

    protected override void OnStart()
    {
        m_startRotation = Owner.LocalRotation;
        m_rocking = Wave.Draw(rotateFrequencyMin, rotateFrequencyMax);
        base.OnStart();
    }

    protected override void OnAfterFrame()
    {
        if (rotateMagnitude > 0)
        {
            float angle = rotateMagnitude * m_rocking.Now * Maths.DegToRad;
            // Worked from the starting rotation each frame, so turns do not add up: a magnitude of
            // 30 keeps within 30 degrees either way.
            Owner.LocalRotation = m_startRotation * Quaternion.CreateFromAxisAngle(rotateAxis.Normalised(), angle);
        }

        // Outside the test, so that it still bobs when rotateMagnitude is 0.
        base.OnAfterFrame();
    }
}
