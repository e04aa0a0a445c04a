/*
 * Each frame picks one of three treatments by how long the circle collider has been off the
 * ground: driving, revving up for airLoopDelay seconds, then flying. They share one looping audio
 * source, created with the component, and tell which loop is in force by comparing its clip with
 * the ground sound's. OnFrame restarts the source whenever it finds it silent, so the treatments
 * only set clip, pitch and volume.
 */
namespace Glennor.Game;

/// <summary>A ride's engine: a ground loop that revs up off the snow, then an air loop whose pitch follows the height.</summary>
public sealed class EngineSounds : Component
{
    public AudioSourceSettings audioSourceSettings = new();
    public Sound? groundLoopSound;
    public Sound? airLoopSound;
    public CircleCollider circleCollider = null!;
    public float groundVolumeFilter = 30;
    public float groundPitchMin = 1;
    public float groundPitchMax = 1.5f;
    public float groundVolumeMin = 0.55f;
    public float groundVolumeMax = 0.85f;
    public float airLoopDelay = 1;
    public float airPitchMin = 0.75f;
    public float airPitchMax = 1.25f;
    public float airHeightMin = 10;
    public float airHeightMax = 100;
    public float airPitchFilter = 5;

    AudioSource m_audio = null!;
    float m_airTimer;
    int m_lastGroundLoopSamples;

    protected override void OnCreate()
    {
        m_audio = audioSourceSettings.CreateSource(Owner);
        m_audio.Loop = true;
    }

    protected override void OnEnable()
    {
        m_airTimer = 0;
        m_lastGroundLoopSamples = 0;
        m_audio.Clip = groundLoopSound?.clip;
        if (SoundManager.EffectsOn)
            m_audio.Play();
    }

    protected override void OnFrame()
    {
        if (!SoundManager.EffectsOn)
        {
            m_audio.Stop();
            return;
        }

        m_airTimer = circleCollider.OnGround ? 0 : m_airTimer + Time.Delta;
        if (circleCollider.OnGround)
            Drive();
        else if (m_airTimer < airLoopDelay)
            RevUp(m_airTimer / airLoopDelay);
        else
            Fly();

        // Starts a loop that was just changed, and brings the engine back when effects are switched on in mid-ride.
        if (!m_audio.IsPlaying)
            m_audio.Play();
    }

    void Drive()
    {
        // True after a flight, but not after a hop shorter than airLoopDelay, which never changed
        // the clip. The ground loop then resumes at the sample where Fly left it.
        if (m_audio.Clip != groundLoopSound?.clip)
        {
            m_audio.Clip = groundLoopSound?.clip;
            m_audio.TimeSamples = m_lastGroundLoopSamples;
        }

        m_audio.Pitch = groundPitchMin;
        m_audio.Volume = Maths.Lerp(m_audio.Volume, groundVolumeMax, groundVolumeFilter * Time.Delta);
    }

    void RevUp(float progress)
    {
        // With the default values, a quarter of the way through the delay gives pitch 1.125 and
        // volume 0.8875.
        m_audio.Pitch = Maths.Lerp(1, groundPitchMax, progress);
        m_audio.Volume = Maths.Lerp(1, groundVolumeMin, progress);
    }

    void Fly()
    {
        if (m_audio.Clip == groundLoopSound?.clip)
        {
            // The position must be read before the clip is replaced, since Drive resumes from it.
            m_lastGroundLoopSamples = m_audio.TimeSamples;
            m_audio.Clip = airLoopSound?.clip;
            m_audio.Pitch = 1;
            m_audio.Volume = 1;
        }

        var position = Owner.Position;
        var terrain = Terrain.GetTerrainForLayer(TerrainLayer.Game);
        // Without a game terrain or a ground height at this x, the height counts as 0. By default
        // a height of 55 is halfway between the limits and asks for pitch 1.
        float height = terrain != null && terrain.GetHeight(position.X, out float ground) ? position.Y - ground : 0;
        float pitch = Maths.Lerp(airPitchMin, airPitchMax, Maths.InverseLerp(airHeightMin, airHeightMax, height));
        m_audio.Pitch = Maths.Lerp(m_audio.Pitch, pitch, airPitchFilter);
    }
}
