/*
 * OnFrame compares Count with the number last shown, and on a change rewrites the text and
 * restarts the auto-hide timer, unless Held puts this off. Subclasses call ShowAddedCount to fly a
 * label from the skier to the total. While that label's timer runs, the auto-hide timer stands
 * still, so the total does not slide away under it.
 */
namespace Glennor.Game;

/// <summary>
/// A currency total, which slides away when it has not changed for a while. An added amount can fly to it from the skier.
/// </summary>
public abstract class GUICurrencyCount : Component
{
    public GUIDropShadowText coinCountText = null!;
    public GUIDropShadowText? addedCountText;
    public GUITransitionAnimator transitionAnimator = null!;
    public float autoHideDelay;
    public float addedCountHideDelay = 2;
    public float addedCountMoveDuration = 1;
    public Vector3 addedCountPlayerOffset;
    public Vector3 addedCountTextOffset = new(0.5f, 0.25f, 0);

    /// <summary>
    /// At -1, even a total of 0 counts as a change and is written.
    /// </summary>
    int m_lastShownCount = -1;
    float m_autoHideTimer;
    float m_addedCountHideTimer;

    /// <summary>The total this counter shows.</summary>
    protected abstract int Count { get; }

    /// <summary>While true the total stays as it was, for an amount that is still on its way here.</summary>
    protected virtual bool Held => false;

    protected void ShowAddedCount(int amount)
    {
        if (addedCountText == null || Player.Instance == null || FollowCamera.Instance == null)
            return;

        // The target moves right by the width of the number, so a longer total is not covered by
        // the label.
        var width = FontUtils.GetNumericStringWidth(coinCountText.TextMesh, Count);
        var target = coinCountText.Owner.LocalPosition + addedCountTextOffset + new Vector3(width, 0, 0);
        // The skier is seen by one camera and the label by another, so the position passes through
        // viewport coordinates, with the depth taken from the total's text.
        var skier = FollowCamera.Instance.Camera.WorldToViewport(Player.Instance.Owner.Position + addedCountPlayerOffset);
        var label = addedCountText.Owner;
        addedCountText.Write($"+{amount:N0}");
        label.SetActive(true);
        label.StopTweens();
        label.Position = SkiGameManager.Instance.guiCamera.ViewportToWorld(skier with { Z = coinCountText.Owner.Position.Z });
        label.LocalScale = new Vector3(0.5f);
        label.TweenScale(1, addedCountMoveDuration).Eased(Ease.QuadIn);
        label.TweenLocalPosition(target, addedCountMoveDuration).Eased(Ease.QuadIn);
        // By default the flight takes 1 second and this timer 2, so the label rests beside the
        // total for a second.
        m_addedCountHideTimer = addedCountHideDelay;
    }

    protected override void OnEnable()
    {
        m_autoHideTimer = autoHideDelay;
        m_addedCountHideTimer = 0;
        addedCountText?.Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Count != m_lastShownCount && !Held)
        {
            m_lastShownCount = Count;
            coinCountText.Write($"{m_lastShownCount:N0}");
            m_autoHideTimer = autoHideDelay;
        }

        if (m_addedCountHideTimer > 0)
        {
            if ((m_addedCountHideTimer -= Time.Delta) <= 0)
                addedCountText?.Owner.SetActive(false);
        }
        else if (m_autoHideTimer > 0 && (m_autoHideTimer -= Time.Delta) <= 0)
        {
            // Reached once per countdown, and not at all when autoHideDelay is 0, which keeps the
            // total on screen.
            transitionAnimator.Hide();
        }
    }
}
