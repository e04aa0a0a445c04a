namespace Glennor.Game;

/// <summary>The run's distance, which slides away a while after it came in; with no delay it stays.</summary>
public sealed class GUIDistance : Component
{
    public GUIDropShadowText distanceText = null!;
    public GUITransitionAnimator transitionAnimator = null!;
    public float autoHideDelay;

    int m_lastDistance = -1;
    float m_autoHideTimer;

    protected override void OnEnable() => m_autoHideTimer = autoHideDelay;

    protected override void OnFrame()
    {
        var distance = Maths.FloorToInt(SkiGameManager.Instance.CurrentDistance);
        if (distance != m_lastDistance)
            distanceText.Write($"{m_lastDistance = distance}");
        if (m_autoHideTimer > 0 && (m_autoHideTimer -= Time.Delta) <= 0)
            transitionAnimator.Hide();
    }
}
