namespace Glennor.Game;

/// <summary>Keeps its object's audio source silent until it is told to play.</summary>
public sealed class PreloadedAudioSource : Component
{
    AudioSource m_audio = null!;
    float m_volume;

    public void Play()
    {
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
