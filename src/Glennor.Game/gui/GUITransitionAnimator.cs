namespace Glennor.Game;

/// <summary>Slides its object between a place on the screen and one off it, both viewport points of the GUI camera.</summary>
public sealed class GUITransitionAnimator : Component
{
    public enum InitialState { Hidden, Visible, TransitionIn }

    public Vector3 onScreenPos;
    public Vector3 offScreenPos;
    public float transitionInTime = 1;
    public float transitionOutTime = 1;
    public Sound? transitionInSound;
    public Sound? transitionOutSound;

    /// <summary>Applied one tick after every enabling that none of this class's own operations caused.</summary>
    public InitialState initialState = InitialState.Visible;

    public bool destroyOnDeactivate;
    public bool disallowDeactivate;

    bool m_initialising = true;
    ViewportPlace m_place;

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_deactivate;
    readonly Action m_initialise;

    public GUITransitionAnimator() => (m_deactivate, m_initialise) = (Deactivate, Initialise);

    bool m_showing;

    public bool IsShowing => m_showing;

    public void Show()
    {
        if (m_showing)
            return;

        TakeControl();
        SoundManager.Instance.PlaySound(transitionInSound);
        if (!Owner.ActiveInScene)
        {
            Owner.SetActive(true);
            if (initialState != InitialState.Visible)
                m_place.Snap(Owner, offScreenPos);
        }

        m_place.Slide(Owner, onScreenPos, transitionInTime);
        m_showing = true;
    }

    public void Hide()
    {
        if (!m_showing)
            return;

        TakeControl();
        SoundManager.Instance.PlaySound(transitionOutSound);
        m_place.Slide(Owner, offScreenPos, transitionOutTime);

        // Real time, like the slide itself, which goes on during a pause.
        CallAfterRealTime(transitionOutTime, m_deactivate);
        m_showing = false;
    }

    public void SnapShow()
    {
        if (m_showing)
            return;

        TakeControl();
        Owner.SetActive(true);
        m_place.Snap(Owner, onScreenPos);
        m_showing = true;
    }

    public void SnapHide()
    {
        TakeControl();
        m_place.Snap(Owner, offScreenPos);
        Deactivate();
        m_showing = false;
    }

    public void MoveTo(Vector3 screenPos)
    {
        if (m_showing)
            m_place.Slide(Owner, screenPos, transitionInTime);
    }

    public void DebugSnap()
    {
        if (m_showing)
            m_place.Snap(Owner, onScreenPos);
    }

    protected override void OnEnable()
    {
        CancelCall(m_deactivate);
        if (m_initialising)
            CallAfter(0, m_initialise);
    }

    protected override void OnDisable()
    {
        CancelCall(m_initialise);
        m_initialising = true;
        m_showing = false;
    }

    protected override void OnAfterFrame() => m_place.FollowResize(Owner);

    // An explicit call always wins over the initial state and over an earlier hiding.
    void TakeControl()
    {
        m_initialising = false;
        CancelAllCalls();
    }

    void Initialise()
    {
        m_place.Snap(Owner, initialState == InitialState.Visible ? onScreenPos : offScreenPos);
        m_showing = initialState != InitialState.Hidden;
        if (initialState == InitialState.TransitionIn)
            m_place.Slide(Owner, onScreenPos, transitionInTime);
        else if (!m_showing && !disallowDeactivate)
            Owner.SetActive(false);
    }

    void Deactivate()
    {
        if (destroyOnDeactivate)
        {
            Owner.Destroy();
        }
        else if (!disallowDeactivate)
        {
            Owner.StopTweens();
            Owner.SetActive(false);
        }
    }
}
