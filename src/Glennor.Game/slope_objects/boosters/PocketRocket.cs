/*
 * Runs a short launch sequence each time it is enabled. OnEnable starts the scale tween and the
 * timer together and holds the skier's push limits low; OnFrame plays the unfolding sound once and
 * counts down to Launch, which raises speed and limits and turns on the effects.
 */
namespace Glennor.Game;

/// <summary>The rocket that a booster puts under the skier: it unfolds, then fires.</summary>
public sealed class PocketRocket : Component
{
    const float UnfoldingSpeed = 10;

    public float launchDelay = 0.5f;
    public Sound? unfoldSound;
    public PlayerSkier playerSkier = null!;
    public SceneObject rocketScaleNode = null!;
    public SceneObject effects = null!;
    public float speed = 80;

    float m_launchTimer;
    bool m_playedUnfoldSound;

    protected override void OnEnable()
    {
        (m_launchTimer, m_playedUnfoldSound) = (launchDelay, false);
        rocketScaleNode.StopTweens();
        rocketScaleNode.LocalScale = Vector3.Zero;
        rocketScaleNode.TweenScale(1, launchDelay);
        playerSkier.maxSpeedForAirPush = playerSkier.maxSpeedForPush = UnfoldingSpeed;
        effects.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!m_playedUnfoldSound)
            playerSkier.PlayOwnSound(unfoldSound);
        m_playedUnfoldSound = true;

        if (Countdown.Elapses(ref m_launchTimer, Time.Delta))
            Launch();
    }

    void Launch()
    {
        // The timer and the tween run separately, so the tween is stopped and full size set
        // outright, whichever is ahead.
        rocketScaleNode.StopTweens();
        rocketScaleNode.LocalScale = Vector3.One;
        // Keeps the direction of travel and replaces only the speed: moving at 8 becomes 80 the
        // same way.
        playerSkier.Collider.velocity = playerSkier.Collider.velocity.Normalised() * speed;
        playerSkier.maxSpeedForAirPush = playerSkier.maxSpeedForPush = speed;
        effects.SetActiveRecursively(true);
    }
}
