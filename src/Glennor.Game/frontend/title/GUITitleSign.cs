/*
 * On each frame OnFrame keeps the sign on the ground and sets Showing from ShouldShow, which
 * slides the pivot up or down when the answer changes. SnapShowing does the same change at once
 * and without an effect. Both go through SetShowing, which steadies the pivot and then works out
 * the new mark and the wobble again. Tweens on the pivot must therefore be started after
 * SetShowing, not before.
 */
namespace Glennor.Game;

/// <summary>A sign in the snow of the title slope. It flips up while it may be pressed, and wobbles when there is something new behind it.</summary>
public class GUITitleSign : GUIButton
{
    const float FlipTime = 0.5f;
    const float WobbleTime = 2;

    public SceneObject pivot = null!;
    public SceneObject? newSprite;
    public SceneObject? showEffectPrefab;
    public SceneObject? hideEffectPrefab;
    public Vector3 hiddenOffset = new(0, -10, 0);
    public Vector3 flipRotation = new(0, 90, 0);
    public Vector3 wobbleRotation = new(0, 0, 10);
    public bool isshow = true;

    PoolRef m_currentEffect;
    Routine? m_wobble;
    bool m_showing;
    bool m_isNew;
    bool m_hasOtherNew;
    /// <summary>
    /// While false, OnFrame tries again to place the sign on each frame.
    /// </summary>
    bool m_hasSnappedToTerrain;

    /// <summary>
    /// False without a session. A missing achievements screen doesn't stand in the way; only one
    /// that is about to show itself does.
    /// </summary>
    public static bool ShouldShow =>
        Session is { IsMenuWindowOpen: false, AutoStartSkiing: false } && GUIAchievements.Instance is not { AutoShow: true };

    public SceneObject? CurrentEffect
    {
        get => m_currentEffect.Ref;
        set
        {
            // The old effect goes back to the pool before its reference is overwritten, so a sign
            // holds at most one.
            Pool.Despawn(m_currentEffect.Ref);
            m_currentEffect = value;
        }
    }

    public bool Showing
    {
        get => m_showing;
        set
        {
            // OnFrame sets this on every frame, so an unchanged value must not restart the slide
            // or the effect.
            if (m_showing == value)
                return;

            SetShowing(value);
            pivot.TweenLocalPosition(value ? Vector3.Zero : hiddenOffset, FlipTime);
            if ((value ? showEffectPrefab : hideEffectPrefab) is { } effect)
                CurrentEffect = Pool.Spawn(effect, Owner.Position, Owner.Rotation);
        }
    }

    public void SnapShowing(bool showing)
    {
        SetShowing(showing);
        pivot.LocalPosition = showing ? Vector3.Zero : hiddenOffset;
        if (showing)
            pivot.TweenLocalAngles(flipRotation, FlipTime).From();
    }

    /// <summary>Flips up when signs may stand, and otherwise is down at once.</summary>
    public void ShowIfAllowed()
    {
        if (ShouldShow)
            Showing = true;
        else
            SnapShowing(false);
    }

    /// <summary>
    /// A sign with something new starts down even when it may stand, so that OnFrame then raises it
    /// with the full slide and effect.
    /// </summary>
    public void InitialiseShowing() => SnapShowing(!m_isNew && ShouldShow);

    /// <summary>
    /// A sign that is new itself shows newSprite and keeps still; it wobbles only when hasOtherNew
    /// is set and isNew is not. The old wobble is stopped first, so two never run together.
    /// </summary>
    public void UpdateNewState(bool isNew, bool hasOtherNew)
    {
        (m_isNew, m_hasOtherNew) = (isNew, hasOtherNew);
        m_wobble?.Stop();
        newSprite?.SetActive(m_showing && isNew);
        if (m_showing && !isNew && hasOtherNew)
            m_wobble = StartRoutine(UpdateWobble());
    }

    public void SnapToTerrain()
    {
        // Cleared first, so that a try without terrain or height leaves it false.
        m_hasSnappedToTerrain = false;
        var terrain = Terrain.GetTerrainForLayer(TerrainLayer.Game);
        if (terrain == null || !terrain.GetHeightAndNormal(Owner.Position, out var height, out var normal))
            return;

        Owner.Position = Owner.Position with { Y = height };
        Owner.Rotation = Rotations.UpAlong(normal);
        m_hasSnappedToTerrain = true;
    }

    public override void Click(Vector3 position)
    {
        if (!Session.isOnline && isshow && m_showing && Session.TitleScreenActive)
            base.Click(position);
    }

    protected override void OnCreate() => newSprite?.SetActive(false);

    protected override void OnFrame()
    {
        if (Session.Initialising)
        {
            // Until now the ground may still have been the last trail's.
            SnapToTerrain();
            // Showing is left alone until the session has been set up.
            return;
        }

        if (!m_hasSnappedToTerrain)
            SnapToTerrain();
        Showing = ShouldShow;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        pivot.StopTweens();
        // The effect was spawned at the sign's place without being given a parent, so it is sent
        // back here.
        CurrentEffect = null;
    }

    void SetShowing(bool showing)
    {
        // Set before UpdateNewState, which reads it.
        m_showing = showing;
        Steady();
        UpdateNewState(m_isNew, m_hasOtherNew);
    }

    void Steady()
    {
        // Stopped first, or a running tween would turn the pivot away from level again.
        pivot.StopTweens();
        pivot.LocalRotation = Quaternion.Identity;
    }

    IEnumerable<Wait> UpdateWobble()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Cosmetic.Range(1f, 2f));
            // The wait can be shorter than the 2 second wobble. After 1.2 seconds the last one is
            // still running, and since the next is relative, its tilt would be added to what was
            // left.
            Steady();
            pivot.TweenLocalAngles(wobbleRotation, WobbleTime).Relative().Eased(Ease.Punch);
        }
    }
}
