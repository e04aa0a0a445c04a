/*
 * Callers only set a target ratio; the step after each frame moves the shown ratio towards it and
 * scales the ribbon's width by it. A higher target is taken over at once, a lower one is
 * approached at a steady rate.
 */
namespace Glennor.Game;

/// <summary>The ribbon of a flip: there at once, and slower to go.</summary>
public sealed class FXBackflipEffect : Component
{
    const float Faintest = 0.01f;

    public FXTrail backflipTrail = null!;
    public float backflipMaxStartWidth = 1;
    public float backflipDecayFilter = 2;

    float m_backflipRatio;
    float m_targetBackflipRatio;

    public void SetBackflipRatio(float ratio) => m_targetBackflipRatio = ratio;

    protected override void OnEnable()
    {
        m_backflipRatio = m_targetBackflipRatio = 0;
        backflipTrail.Owner.SetActive(false);
    }

    protected override void OnAfterFrame()
    {
        float before = m_backflipRatio;
        if (m_backflipRatio < m_targetBackflipRatio)
        {
            if (m_backflipRatio == 0)
                backflipTrail.Owner.SetActive(true);
            m_backflipRatio = m_targetBackflipRatio;
        }
        else if (m_backflipRatio > 0)
        {
            // The ratio falls by a fixed amount per second, not by a share of itself: with a
            // filter of 2, a full ribbon is gone in about half a second.
            m_backflipRatio = Math.Max(m_targetBackflipRatio, m_backflipRatio - backflipDecayFilter * Time.Delta);
            if (m_backflipRatio <= Faintest)
            {
                m_backflipRatio = m_targetBackflipRatio = 0;
                backflipTrail.Owner.SetActive(false);
                return;
            }
        }

        if (m_backflipRatio != before)
            backflipTrail.StartWidth = m_backflipRatio * backflipMaxStartWidth;
    }
}
