/*
 * Turns one glide ratio into the width of the trail and the volume of the sound on the same
 * object. A ratio of 0 or less switches the trail's object off, as does each enabling.
 */
namespace Glennor.Game;

/// <summary>The slipstream and the rush of air of a glide.</summary>
public sealed class FXAirEffect : Component
{
    public FXTrail? glideTrail;
    public float glideTrailMaxStartWidth = 1;

    SoundEffect? m_soundEffect;

    public void SetGlidingRatio(float ratio)
    {
        if (glideTrail == null)
            return;

        glideTrail.Owner.SetActive(ratio > 0);
        if (ratio <= 0)
            return;

        glideTrail.StartWidth = glideTrailMaxStartWidth * ratio;
        m_soundEffect?.AudioSource.Volume = ratio;
    }

    protected override void OnCreate() => m_soundEffect = GetComponent<SoundEffect>();

    protected override void OnEnable() => SetGlidingRatio(0);
}
