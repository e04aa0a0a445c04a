namespace Glennor.Game;

/// <summary>Plays its object's audio source when it appears ahead of the camera.</summary>
public sealed class SpawnSoundEffect : Component
{
    protected override void OnEnable()
    {
        if (SoundManager.EffectsOn && Owner.Position.X > Camera.Main!.Owner.Position.X)
            Owner.Require<AudioSource>().Play();
        SoundManager.OnSFXChanged += OnSFXChanged;
    }

    protected override void OnDisable() => SoundManager.OnSFXChanged -= OnSFXChanged;

    void OnSFXChanged(bool enabled)
    {
        if (!enabled)
            Owner.Require<AudioSource>().Stop();
    }
}
