/*
 * Queues completed challenges and shows them one at a time. Show adds to the queue and calls
 * ShowNext when no banner stands; ShowNext slides one in and schedules Hide, and Hide slides it
 * out and schedules ShowNext, until an empty queue switches the object off. m_showing is already
 * false while a banner slides out.
 */
namespace Glennor.Game;

/// <summary>The banner that slides in during a run for each completed challenge in turn.</summary>
public sealed class GUIAchievementComplete : Component
{
    public GUIDropShadowText nameText = null!;
    public float showTransitionDuration = 0.5f;
    public float showDuration = 3;
    public float hideTransitionDuration = 0.5f;
    public Vector3 onScreenPos;
    public Vector3 offScreenPos;
    public Sound? sound;

    readonly Queue<Achievement> m_queuedAchievements = [];
    bool m_showing;
    ViewportPlace m_place;

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_hide;
    readonly Action m_showNext;

    public GUIAchievementComplete() => (m_hide, m_showNext) = (Hide, ShowNext);

    public static GUIAchievementComplete Instance { get; private set; } = null!;

    public bool IsShowing => m_showing;

    public void Show(Achievement achievement)
    {
        m_queuedAchievements.Enqueue(achievement);
        if (IsShowing)
            return;
        // A banner still sliding out is active, so it turns back from where it is instead of
        // jumping off screen.
        if (!Owner.ActiveSelf)
            m_place.Snap(Owner, offScreenPos);
        Owner.SetActive(true);
        ShowNext();
        SkiGameManager.Instance.OnShowAchievementComplete();
    }

    public void ShowNext()
    {
        // What the last banner left pending must not cut this one off.
        CancelAllCalls();
        if (!m_queuedAchievements.TryDequeue(out var achievement))
        {
            Owner.SetActive(false);
            return;
        }

        nameText.Write(achievement.Describe());
        nameText.TextScale = achievement.descriptionTextScale;
        SoundManager.Instance.PlaySound(sound);
        SlideTo(onScreenPos, showTransitionDuration);
        Owner.TweenLocalAngles(new Vector3(0, 0, 10), 1).Eased(Ease.Punch);
        // With the default times Hide comes after 0.5 + 3 = 3.5 seconds.
        CallAfter(showTransitionDuration + showDuration, m_hide);
        m_showing = true;
    }

    public void Hide()
    {
        if (!IsShowing)
            return;
        CancelAllCalls();
        SlideTo(offScreenPos, hideTransitionDuration);
        CallAfter(hideTransitionDuration, m_showNext);
        m_showing = false;
    }

    public void ClearAndHide()
    {
        // With the queue emptied, the ShowNext that follows the slide out finds nothing and
        // switches the banner off.
        m_queuedAchievements.Clear();
        Hide();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Owner.SetActive(false);
    }

    protected override void OnAfterFrame() => m_place.FollowResize(Owner);

    void SlideTo(Vector3 screenPos, float duration)
    {
        // The punch lasts a second, so a banner moved on sooner could still be tilted.
        Owner.LocalRotation = Quaternion.Identity;
        m_place.Slide(Owner, screenPos, duration);
    }
}
