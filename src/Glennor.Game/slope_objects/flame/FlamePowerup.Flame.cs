/*
 * Holds one level's settings and the effects built from them. Init must run before the effects can
 * show; Ignite then lights them fully, UpdateFlames scales them as the flame builds or fades, and
 * a ratio of zero puts them out. Particles, trail and audio are each optional.
 */
namespace Glennor.Game;

public sealed partial class FlamePowerup
{
    /// <summary>One level of flame: what it does for the player, and its fire, trail and roar.</summary>
    public sealed class Flame
    {
        const float FaintestTrail = 0.3f;

        /// <summary>
        /// GetFlame answers null for a level that is not available, so FlamePowerup neither builds
        /// its effects nor lights it.
        /// </summary>
        public bool available = true;
        public float duration = 3;
        public float speedIncrease = 5;
        public float minSpeedRatioOnIgnite = 0.65f;
        public float lateralDragIncrease;
        public ParticleSystem? fireParticlesPrefab;
        public FXTrail? fireTrailPrefab;
        public Sound? igniteSound;

        ParticleSystem? m_fireParticles;
        FXTrail? m_fireTrail;
        AudioSource? m_audio;

        public bool IsFlaming { get; private set; }

        public void Init(FlamePowerup flamePowerup, SceneObject pivot)
        {
            m_fireParticles = TransformUtils.Instantiate(fireParticlesPrefab, pivot);
            m_fireTrail = TransformUtils.Instantiate(fireTrailPrefab, pivot);
            m_fireTrail?.Owner.LocalPosition += flamePowerup.flameTrailOffset;
            m_audio = m_fireTrail?.GetComponent<AudioSource>();
        }

        public void Reset()
        {
            // UpdateFlames only stops new particles; the clear below also removes those left from
            // an earlier use.
            UpdateFlames(0);
            m_fireParticles?.Clear();
        }

        public void Ignite()
        {
            m_fireParticles?.emitting = true;
            m_fireTrail?.Owner.SetActive(true);
            if (igniteSound?.clip != null && SoundManager.EffectsOn)
                m_audio?.PlayOneShot(igniteSound.clip);
            UpdateFlames(1);
            IsFlaming = true;
        }

        public void SetRatio(float ratio)
        {
            // A flame that is not yet burning ignores ratios below 1, so a build-up shows nothing
            // here until it is complete.
            if (ratio >= 1)
                Ignite();
            else if (IsFlaming)
                UpdateFlames(ratio);
        }

        public void UpdateFlames(float ratio)
        {
            if (ratio > 0)
            {
                // The width falls slowly at first and faster near the end: at a ratio of 0.5 it is
                // still 0.75 of the prefab's, while the alpha is 0.65.
                m_fireTrail?.StartWidth = (1 - (1 - ratio) * (1 - ratio)) * fireTrailPrefab!.startWidth;
                m_fireTrail?.StartColor = new Color(1, 1, 1, float.Lerp(FaintestTrail, 1, Math.Min(ratio, 1)));
                m_audio?.Volume = ratio;
                return;
            }

            m_fireParticles?.emitting = false;
            m_fireTrail?.Owner.SetActive(false);
            m_audio?.Stop();
            IsFlaming = false;
        }

        internal void PutOut() => UpdateFlames(0);
    }
}
