/*
 * Keeps the text being typed and a thank-you flag from one frame to the next; submitting empties
 * the box and raises the flag.
 */
namespace Glennor.Game;

/// <summary>A form for testers' remarks. It has nowhere to send them.</summary>
public sealed class DebugMenu_TestFlightFeedback : DebugMenu
{
    string m_feedbackStr = "";
    bool m_feedbackSubmitted;

    public override string Name => "Feedback";

    /// <summary>
    /// Once open, the form stays available even when the base rule no longer holds.
    /// </summary>
    public override bool IsAvailable() => base.IsAvailable() || Active;

    public override void Draw()
    {
        DebugGui.Label("Enter feedback below (tap to start writing):");
        m_feedbackStr = DebugGui.TextArea(m_feedbackStr, 300, 200);
        // Drops the thanks as soon as the tester types again.
        m_feedbackSubmitted &= m_feedbackStr == "";
        if (DebugGui.Button("Submit") && m_feedbackStr != "")
        {
            m_feedbackSubmitted = true;
            m_feedbackStr = "";
        }

        if (m_feedbackSubmitted)
            DebugGui.Label("Feedback has been submitted, thank you!", Green);
    }
}
