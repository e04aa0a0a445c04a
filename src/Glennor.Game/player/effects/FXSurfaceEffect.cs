/*
 * Drives the particles, trail and sounds of one surface from a single on/off state, which its user
 * sets through Active while feeding it position and scale. Switch applies that state to each part,
 * and trail particles alone go off after a delay. The looping move sound also depends on the
 * global sound switch, so both paths meet in OnSFXChanged, which decides between playing and
 * stopping. Jumps and landings are single sounds on the same source.
 */
namespace Glennor.Game;

/// <summary>What sliding on one kind of surface looks and sounds like.</summary>
public sealed class FXSurfaceEffect : Component
{
    public SurfaceType surfaceType;
    public ParticleSystem? particles;
    public ParticleSystem? trailParticles;
    public float trailParticlesDisableDelay = 1;
    public FXTrail? trail;
    public float trailMaxStartWidth = 2;
    public AudioSourceSettings? audioSourceSettings;
    public Sound? moveSound;
    public Sound? jumpSound;
    public Sound? landSound;
    public float minTimeBetweenLands = 0.5f;

    AudioSource? m_audio;
    bool m_active;
    float m_lastLandTime;

    // Made once, for a method group would make a new delegate at every switch.
    readonly Action m_disableTrailParticles;

    public FXSurfaceEffect() => m_disableTrailParticles = DisableTrailParticles;

    public bool Active
    {
        get => m_active;
        set
        {
            if (m_active != value)
                Switch(value);
        }
    }

    public float TrailScale
    {
        set
        {
            trail?.StartWidth = trailMaxStartWidth * value;
            m_audio?.Volume = value;
        }
    }

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    public void Jump() => PlayOnce(jumpSound);

    public void Land(float speedTowardsContact)
    {
        // PlayOnce stands last so that a landing which made no sound does not start the waiting
        // time.
        if (Time.Now - m_lastLandTime > minTimeBetweenLands && PlayOnce(landSound))
            m_lastLandTime = Time.Now;
    }

    public void OnSFXChanged(bool sfxEnabled)
    {
        if (m_audio == null)
            return;

        if (sfxEnabled && m_active && moveSound?.clip != null)
        {
            (m_audio.Clip, m_audio.Loop) = (moveSound.clip, true);
            m_audio.Play();
        }
        else
        {
            m_audio.Stop();
        }
    }

    public void DisableTrailParticles() => trailParticles?.emitting = false;

    protected override void OnCreate()
    {
        m_audio = audioSourceSettings?.CreateSource(Owner);
        SoundManager.OnSFXChanged += OnSFXChanged;
    }

    // The switch is heard from creation to destruction rather than while enabled: a pooled effect that joined and left the event at every
    // use would make garbage each time.
    protected override void OnDestroy() => SoundManager.OnSFXChanged -= OnSFXChanged;

    protected override void OnEnable()
    {
        // Goes round the Active setter, which would do nothing when the state is already off and
        // leave the parts as they were.
        Switch(false);
        DisableTrailParticles();
        // So far back that the first landing after enabling passes the time test.
        m_lastLandTime = float.MinValue;
    }

    protected override void OnDisable() => Active = false;

    void Switch(bool active)
    {
        m_active = active;
        particles?.emitting = active;
        trail?.Owner.SetActive(active);
        // True serves for both directions: the handler looks at m_active, set above, and stops the
        // source when that is false.
        if (m_audio != null && moveSound?.clip != null && SoundManager.EffectsOn)
            OnSFXChanged(true);
        if (trailParticles == null)
            return;

        // A switch-off still waiting from before would otherwise put out the particles of a
        // surface touched again within the delay.
        CancelCall(m_disableTrailParticles);
        if (active)
            trailParticles.emitting = true;
        else
            CallAfter(trailParticlesDisableDelay, m_disableTrailParticles);
    }

    bool PlayOnce(Sound? sound)
    {
        if (m_audio == null || sound?.clip == null || !SoundManager.EffectsOn)
            return false;

        m_audio.PlayOneShot(sound.clip);
        return true;
    }
}
