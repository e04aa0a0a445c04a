namespace Glennor.Game;

/// <summary>A trail that fades out and then switches itself off.</summary>
public sealed class FXBoostTrail : FXTrail
{
    /// <summary>At or below 0 it never fades.</summary>
    public float lifeTime = 1;

    float m_timer;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_timer = 0;
    }

    // Its points are laid in the frame itself, once the fade has had its say.
    protected override void OnFrame()
    {
        if (lifeTime > 0)
        {
            m_timer += Time.Delta;
            if (m_timer >= lifeTime)
            {
                Owner.SetActive(false);
                return;
            }

            float alpha = 1 - m_timer / lifeTime;
            (startColor, endColor) = (startColor with { A = alpha }, endColor with { A = alpha });
            ApplyStyle();
        }

        Follow();
    }

    protected override void OnAfterFrame()
    {
    }
}
