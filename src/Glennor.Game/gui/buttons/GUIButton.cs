namespace Glennor.Game;

/// <summary>A control of the game's own screens. While it is active the session tests presses against it and drives it.</summary>
public class GUIButton : Component
{
    const float HeldScale = 0.9f;
    const float SpringBackTime = 0.35f;

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_activate;

    public GUIButton() => m_activate = Activate;

    public delegate void OnClickDelegate();

    public Vector3 center;

    /// <summary>Half the width of the hit area.</summary>
    public float radius = 2;

    /// <summary>Half the height of the hit area; 0 makes it a square.</summary>
    public float height;

    public Sound? clickSound;
    public bool clickOnEnterPress;
    public bool clickOnBackPress;

    /// <summary>Kept for the screens' layouts; no rule reads it.</summary>
    public int focusPriority = -1;

    /// <summary>Kept for the screens' layouts; no rule reads it.</summary>
    public Renderer[] pulseRenderersOverride = [];

    /// <summary>The part that others pulse.</summary>
    public SceneObject? scaleNode;

    /// <summary>The part that gives way under the finger.</summary>
    public SceneObject? face;

    public OnClickDelegate? OnClick;

    bool m_active;

    public bool IsActive => m_active;

    /// <summary>False in a window that is on its way out, where a second press would act on a screen that has moved on.</summary>
    public bool IsOnScreen
    {
        get
        {
            for (var node = Owner; node is not null; node = node.Parent)
            {
                if (node.GetComponent<GUITransitionAnimator>() is { IsShowing: false })
                    return false;
            }

            return true;
        }
    }

    protected static SkiGameManager Session => SkiGameManager.Instance;

    public virtual void Click(Vector3 position)
    {
        SoundManager.Instance.PlaySound(clickSound);
        GameState.UpdateGemlet();
        OnClick?.Invoke();
    }

    public virtual void Drag(Vector3 positionDelta) { }

    public virtual void Release() { }

    public void Activate()
    {
        if (m_active)
            return;

        m_active = true;
        OnActivate();
    }

    public void Deactivate()
    {
        CancelAllCalls();
        if (!m_active)
            return;

        m_active = false;
        OnDeactivate();
    }

    internal void ShowHeld(bool held)
    {
        face?.StopTweens();
        if (held)
            face?.LocalScale = new Vector3(HeldScale);
        else
            face?.TweenScale(1, SpringBackTime).Eased(Ease.BackOut);
    }

    protected virtual void OnActivate() => Session?.AddActiveButton(this);

    protected virtual void OnDeactivate() => Session?.RemoveActiveButton(this);

    protected override void OnEnable()
    {
        var box = Owner.GetOrAdd<BoxCollider>();
        box.size = new Vector3(radius, height != 0 ? height : radius, 1);
        box.center = center;
        CallAfter(0, m_activate);
    }

    protected override void OnDisable() => Deactivate();
}
