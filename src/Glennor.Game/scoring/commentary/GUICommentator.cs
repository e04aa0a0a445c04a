/*
 * Shows one message at a time and queues those that arrive meanwhile. ShowMessage opens the window
 * if needed and hands the message to Display, which starts a timer; when that ends, ClearMessage
 * displays the next message or closes the window. While the window is open the static
 * GUIScore.SupressStyleText holds the stunt texts back, so each way of closing must reset it.
 */
namespace Glennor.Game;

/// <summary>The commentator's window: a face and a speech bubble that show queued messages one at a time.</summary>
public sealed class GUICommentator : Component
{
    public GUITransitionAnimator transitionAnimator = null!;

    /// <summary>Both by <see cref="Expression"/>.</summary>
    public Renderer[] expressionMeshes = [];

    public Sound[] expressionSounds = [];
    public GUIDropShadowText messageText = null!;
    public SceneObject messageWindow = null!;
    public float messageShowDuration = 3;

    Message? m_currentMessage;
    readonly Queue<Message> m_queuedMessages = [];
    /// <summary>
    /// The face now enabled. It outlasts its message, so a following message with the same face
    /// does not play the sound again.
    /// </summary>
    Expression m_lastExpression = Expression.None;
    bool m_awayForPause;

    public enum Expression
    {
        /// <summary>
        /// At -1 the faces count from 0 and can index both arrays: Face_Grrr_blink is 3 and
        /// Face_Talk_wide 11, so each array needs twelve entries in this order.
        /// </summary>
        None = -1,
        Face_Blank_blink, Face_Blank_half, Face_Blank_wide,
        Face_Grrr_blink, Face_Grrr_half, Face_Grrr_wide,
        Face_Roar_blink, Face_Roar_half, Face_Roar_wide,
        Face_Talk_blink, Face_Talk_half, Face_Talk_wide,
    }

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_clearMessage;

    public GUICommentator() => m_clearMessage = ClearMessage;

    public sealed record Message(string text, Expression expression);

    public Message? CurrentMessage => m_currentMessage;

    public void Show()
    {
        transitionAnimator.Show();
        m_currentMessage = null;
    }

    public void Hide()
    {
        // Emptied first, or ClearMessage would display the next message instead of closing.
        m_queuedMessages.Clear();
        ClearMessage();
    }

    public void ShowMessage(Message message)
    {
        if (!transitionAnimator.IsShowing)
        {
            Show();
            GUIScore.SupressStyleText = true;
        }

        if (m_currentMessage is null)
            Display(message);
        else
            m_queuedMessages.Enqueue(message);
    }

    public void ClearMessage()
    {
        m_currentMessage = null;
        if (m_queuedMessages.TryDequeue(out var next))
        {
            Display(next);
            return;
        }

        messageWindow.SetActive(false);
        (m_awayForPause, transitionAnimator.disallowDeactivate) = (false, false);
        transitionAnimator.Hide();
        GUIScore.SupressStyleText = false;
    }

    // The pause screen's buttons stand where the bubble is, so the remark waits off screen until the run goes on.
    protected override void OnFrame()
    {
        var paused = SkiGameManager.Instance is { Paused: true };
        // Goes on only when the pause state has changed, so the animator is called once per
        // change.
        if (paused == m_awayForPause || m_currentMessage is null)
            return;
        (m_awayForPause, transitionAnimator.disallowDeactivate) = (paused, paused);
        if (paused)
            transitionAnimator.Hide();
        else
            transitionAnimator.Show();
    }

    // Leaving the scene in mid-sentence must not silence the next scene's stunts.
    protected override void OnDestroy() => GUIScore.SupressStyleText = false;

    void Display(Message message)
    {
        messageWindow.SetActive(message.text.Length > 0);
        messageText.Text = message.text;
        // A punch cut off by the next message would otherwise leave the bubble at an odd size.
        messageWindow.StopTweens();
        messageWindow.LocalScale = Vector3.One;
        messageWindow.PunchScale(0.2f);
        if (message.expression != Expression.None && message.expression != m_lastExpression)
        {
            if (m_lastExpression != Expression.None)
                expressionMeshes[(int)m_lastExpression].Enabled = false;
            m_lastExpression = message.expression;
            expressionMeshes[(int)m_lastExpression].Enabled = true;
            SoundManager.Instance.PlaySound(expressionSounds[(int)m_lastExpression]);
        }

        m_currentMessage = message;
        // Hide leaves the timer running. With 3 seconds to show, a message hidden after 1 and
        // followed by another at 2 would otherwise take that one away after a single second.
        CancelCall(m_clearMessage);
        CallAfter(messageShowDuration, m_clearMessage);
    }
}
