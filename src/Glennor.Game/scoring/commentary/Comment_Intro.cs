namespace Glennor.Game;

/// <summary>A moment into a run.</summary>
public sealed class Comment_Intro : Comment
{
    public float delay = 2;
    public Item? requiredItem;

    /// <summary>Only for a player who has switched off both effects and music.</summary>
    public bool noSoundOnly;

    protected override void OnEnable() => SkiGameManager.Instance.OnStateChanged += OnStateChanged;

    protected override void OnDisable() => SkiGameManager.Instance?.OnStateChanged -= OnStateChanged;

    void OnStateChanged(SkiGameManager.State state)
    {
        if (state == SkiGameManager.State.Restarting)
            CancelCall(ShowDelayedMessage);
        if (state != SkiGameManager.State.Spawning || (requiredItem != null && !ItemManager.Instance.IsItemCurrent(requiredItem)))
            return;
        if (!noSoundOnly || SoundManager.Instance is { SFXEnabled: false, MusicEnabled: false })
            CallAfter(delay, ShowDelayedMessage);
    }

    void ShowDelayedMessage() => ShowMessagesAndComplete();
}
