namespace Glennor.Game;

/// <summary>Keeps its object's audio source silent until it is told to play.</summary>
public sealed class PreloadedAudioSource : Component
{
    AudioSource m_audio = null!;
    float m_volume;

    /// <summary>From the start, at the volume it was given; like every sound of the world, only while effects are on.</summary>
    public void Play()
    {
        if (!SoundManager.EffectsOn)
            return;

        m_audio.TimeSamples = 0;
        m_audio.Volume = m_volume;
        m_audio.Play();
    }

    protected override void OnCreate()
    {
        m_audio = Owner.Require<AudioSource>();
        m_volume = m_audio.Volume;
        m_audio.Volume = 0;
    }
}
