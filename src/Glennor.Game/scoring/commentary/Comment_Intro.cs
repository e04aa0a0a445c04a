namespace Glennor.Game;

/// <summary>A moment into a run.</summary>
public sealed class Comment_Intro : Comment
{
    public float delay = 2;
    public Item? requiredItem;

    /// <summary>Only for a player who has switched off both effects and music.</summary>
    public bool noSoundOnly;

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_showDelayedMessage;
    readonly SkiGameManager.OnStateChangedDelegate m_onStateChanged;

    public Comment_Intro() => (m_showDelayedMessage, m_onStateChanged) = (ShowDelayedMessage, OnStateChanged);

    protected override void OnEnable() => SkiGameManager.Instance.OnStateChanged += m_onStateChanged;

    protected override void OnDisable() => SkiGameManager.Instance?.OnStateChanged -= m_onStateChanged;

    void OnStateChanged(SkiGameManager.State state)
    {
        if (state == SkiGameManager.State.Restarting)
            CancelCall(m_showDelayedMessage);
        if (state != SkiGameManager.State.Spawning || (requiredItem != null && !ItemManager.Instance.IsItemCurrent(requiredItem)))
            return;
        if (!noSoundOnly || SoundManager.Instance is { SFXEnabled: false, MusicEnabled: false })
            CallAfter(delay, m_showDelayedMessage);
    }

    void ShowDelayedMessage() => ShowMessagesAndComplete();
}
