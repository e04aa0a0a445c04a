/*
 * Shows the reciprocal of a smoothed real frame time.
 */
namespace Glennor.Game;

/// <summary>Writes the frame rate into the text on its object.</summary>
public sealed class GUIDebugText : Component
{
    const float Smoothing = 0.2f;
    const float HighestShown = 100;

    float m_frameTime;

    protected override void OnFrame()
    {
        var text = Owner.Require<TextMesh>();
        // Zero means no sample yet, so the first is taken whole; after that, 0.020 followed by
        // 0.030 gives 0.022.
        m_frameTime = m_frameTime == 0 ? Time.RealDelta : Maths.Lerp(m_frameTime, Time.RealDelta, Smoothing);
        if (Time.Scale <= 0)
            text.Text = "paused";
        else if (1 / m_frameTime < HighestShown)
            text.Text = $"{1 / m_frameTime:0} fps";
    }
}
