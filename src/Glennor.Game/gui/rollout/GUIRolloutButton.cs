/*
 * Slides a menu button between off screen, minimised and expanded, carrying its entries and badge
 * along. A press reaches Expand or Minimise through Toggled, and both share SlideInto with Show.
 * m_state holds the place aimed for, while m_place moves the node and places it again after a
 * window resize. Two deferred calls finish the work: m_initialise places the button a tick after
 * enabling, and m_finishHide switches it off after a slide out.
 */
namespace Glennor.Game;

/// <summary>The title's menu: a button at the screen's edge that pulls a row of entries into view behind it.</summary>
public sealed class GUIRolloutButton : GUIToggleButton
{
    public enum State { Hidden, Minimised, Expanded }

    const float BreadcrumbMoveTime = 0.5f;

    public Vector3 offScreenPos;
    public Vector3 minimisedScreenPos;
    public Vector3 expandedOffset;
    public float transitionTime = 0.5f;
    public Sound? expandSound;
    public Sound? minimiseSound;
    public GUIRolloutElementButton[] elements = [];
    public Vector3 elementInitialOffset = new(-1, 1, 0);
    public Vector3 elementOffset = new(-1.5f, 0, 0);
    public SceneObject creditsButton = null!;
    public Vector3 creditsButtonOffset = new(-0.5f, 0, 0);
    public Vector3 endPaddingOffset = new(-2, 0, 0);
    public Renderer promoBreadcrumb = null!;
    public Vector3 promoBreadcrumbMinimisedPosition;
    public Vector3 promoBreadcrumbExpandedPosition;

    State m_state = State.Minimised;
    ViewportPlace m_place;

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_initialise;
    readonly Action m_finishHide;

    public GUIRolloutButton() => (m_initialise, m_finishHide) = (Initialise, FinishHide);

    public bool IsShowing => m_state == State.Expanded;

    protected override bool Toggled
    {
        get => IsShowing;
        set
        {
            if (value)
                Expand();
            else
                Minimise();
        }
    }

    Vector3 BreadcrumbPosition => IsShowing ? promoBreadcrumbExpandedPosition : promoBreadcrumbMinimisedPosition;

    public void Expand()
    {
        if (m_state == State.Expanded)
            return;

        SoundManager.Instance.PlaySound(expandSound);
        SlideInto(State.Expanded);
    }

    public void Minimise()
    {
        if (m_state == State.Minimised)
            return;

        SoundManager.Instance.PlaySound(minimiseSound);
        Session.CloseMenuWindows();
        SlideInto(State.Minimised);
    }

    /// <summary>
    /// Without deactivate the object stays active off screen, in state Hidden. With it, FinishHide
    /// later switches the object off and resets the state to Minimised, so the next enabling places
    /// it on screen with no slide.
    /// </summary>
    public void Hide(bool deactivate)
    {
        if (m_state == State.Hidden)
            return;

        Session.CloseMenuWindows();
        CancelCall(m_initialise);
        m_state = State.Hidden;
        m_place.Slide(Owner, offScreenPos, transitionTime);
        if (deactivate)
            CallAfter(transitionTime, m_finishHide);
        MoveBreadcrumb();
    }

    public void SnapHide()
    {
        if (m_state == State.Hidden)
            return;

        CancelCall(m_initialise);
        m_place.Snap(Owner, offScreenPos);
        FinishHide();
        // Set after FinishHide, which leaves Minimised; otherwise the next Show would return early
        // instead of sliding in.
        m_state = State.Hidden;
    }

    public void Show()
    {
        Owner.SetActive(true);
        if (m_state != State.Hidden)
            return;

        // Enabling may have queued Initialise, whose snap would cut the slide short.
        CancelCall(m_initialise);
        SlideInto(State.Minimised);
    }

    public void SnapShow()
    {
        // Read first, because Show changes the state.
        var wasHidden = m_state == State.Hidden;
        Show();
        if (wasHidden)
            m_place.Snap(Owner, minimisedScreenPos);
    }

    public void UpdateBreadcrumb()
    {
        var textureName = Session.GUIOtherGames?.GetNextBreadcrumbTextureName();
        promoBreadcrumb.Enabled = textureName is not null;
        if (textureName is not null)
            AssetManager.UpdateTexture(promoBreadcrumb.Material, textureName);
        else
            AssetManager.UnloadTexture(promoBreadcrumb);
    }

    protected override void OnCreate()
    {
        var offset = elementInitialOffset;
        foreach (var template in elements.Where(element => element.Available))
        {
            TransformUtils.Instantiate(template, Owner).Owner.LocalPosition = offset;
            offset += elementOffset;
        }

        creditsButton.LocalPosition = offset + creditsButtonOffset;
        // Moves the button far enough to uncover the row. With the default offsets and two
        // available entries, they sit at x -1 and -2.5, offset ends at -4, the credits button
        // lands at -4.5 and X becomes 6.5. Y and Z keep their set values.
        expandedOffset.X = -(offset.X + creditsButtonOffset.X + endPaddingOffset.X);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CancelCall(m_initialise);
        CallAfter(0, m_initialise);
    }

    protected override void OnAfterFrame() => m_place.FollowResize(Owner);

    void SlideInto(State state)
    {
        Owner.SetActive(true);
        // A pending FinishHide would switch the button off during or after this slide.
        CancelCall(m_finishHide);
        // Set before the steps below, which read IsShowing for the offset, the badge's place and
        // the sprites.
        m_state = state;
        m_place.Slide(Owner, minimisedScreenPos, transitionTime, IsShowing ? expandedOffset : Vector3.Zero);
        MoveBreadcrumb();
        UpdateToggled();
    }

    // Expanding carries the badge along as it is; it is looked at again as the menu closes or hides.
    void MoveBreadcrumb()
    {
        if (!IsShowing)
            UpdateBreadcrumb();
        promoBreadcrumb.Owner.StopTweens();
        promoBreadcrumb.Owner.TweenLocalPosition(BreadcrumbPosition, BreadcrumbMoveTime);
    }

    void FinishHide()
    {
        Owner.StopTweens();
        Owner.SetActive(false);
        m_state = State.Minimised;
    }

    void Initialise()
    {
        // A hidden button keeps its place off screen; only its badge is refreshed.
        if (m_state != State.Hidden)
            m_place.Snap(Owner, minimisedScreenPos, IsShowing ? expandedOffset : Vector3.Zero);
        UpdateBreadcrumb();
        promoBreadcrumb.Owner.StopTweens();
        promoBreadcrumb.Owner.LocalPosition = BreadcrumbPosition;
    }
}
